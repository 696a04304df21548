/*
 * Turns the command line of the mail and notice verbs into an order and has it carried out. Run
 * calls Parse, which collects the options shared by both verbs and then lets Mail or Notice check
 * what belongs to its own verb and build the record. A readable order goes to OperatorDesk, which
 * does the database work and returns an exit code with a line to print. Reading touches no file,
 * so a command that does not read changes nothing.
 */
using System.Globalization;

namespace Hatchery.Server.Operator;

/// <summary>
/// The operator's verbs: "mail" gives players a reward mail, "notice" posts a notice. Both write straight into the
/// server's database file, so they work whether or not the server is running on it.
/// </summary>
public static class OperatorCommand
{
    public const string MailVerb = "mail";
    public const string NoticeVerb = "notice";
    public const int MaxTitleLength = 60;
    public const int MaxCaptionLength = 500;
    /// <summary>
    /// The ceiling for a single --reward option; repeated rewards are not added up against it.
    /// </summary>
    public const int MaxAmount = 1_000_000;

    /// <summary>The reward mail types the mail box names.</summary>
    public static readonly int[] MailTypes = [100, 200, 300, 400, 500, 600, 700, 800, 900];

    public const string Usage =
        "usage: Hatchery.Server mail --db FILE (--to NICKNAME | --all) --title TEXT [--type N] [--reward CODE:AMOUNT]... [--content DIR]\n" +
        "       Hatchery.Server notice --db FILE --title TEXT [--caption TEXT] [--url http(s)://...]\n" +
        "  --type     the mail's kind: 100 surprise event, 200 maintenance, 300 update, 400 event, 500 package,\n" +
        "             600 general (default), 700 monthly, 800 tutorial, 900 tournament ranking\n" +
        "  --reward   a goods code of the static table Goods (shilling, ruby, tournament-ticket, exploration-ticket,\n" +
        "             ad-block-ticket, slime-jewel, exp) and an amount; repeat for more";

    /// <summary>
    /// Checks the first argument, which Parse later takes for granted as the verb: call this before
    /// Run. An empty argument list gives false.
    /// </summary>
    public static bool IsVerb(IReadOnlyList<string> args) => args.Count > 0 && args[0] is MailVerb or NoticeVerb;

    /// <summary>Reads and carries out the verb: exit code 0 when done, 1 when it could not be done, 2 when it does not read.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Parse gives either an order or a problem text, so a null order means there is something
        // to print.
        var order = Parse(args, out var problem);
        if (order == null)
        {
            error.WriteLine("[Operator] " + problem);
            error.WriteLine(Usage);
            return 2;
        }
        try
        {
            // The line goes to the normal output on success and to the error output otherwise, so
            // a script can tell them apart by stream as well as by exit code.
            var (code, line) = OperatorDesk.Run(order, TimeProvider.System);
            (code == 0 ? output : error).WriteLine(line);
            return code;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Failures while carrying out the order, such as a database that cannot be opened,
            // become one line and exit code 1. Line breaks in the message are replaced to keep it
            // on that line.
            error.WriteLine("[Operator] " + failure.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }

    /// <summary>Reads the verb's options; the error says what is wrong when they do not read.</summary>
    public static OperatorOrder? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var rewards = new List<(string, int)>();
        var all = false;
        // Starts at 1 because args[0] is the verb.
        for (var i = 1; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--all")
            {
                all = true;
                continue;
            }
            // Everything from here on takes a value, so a known option in last place is refused
            // together with unknown names.
            if (name is not ("--db" or "--content" or "--to" or "--title" or "--type" or "--reward" or "--caption" or "--url") || i + 1 >= args.Count)
            {
                error = $"{name} is not an option of {args[0]}, or its value is missing";
                return null;
            }
            // The next argument is taken as the value whatever it looks like: "--title --all" sets
            // the title to "--all" and does not choose all players.
            var value = args[++i];
            if (name == "--reward")
            {
                if (!TryReward(value, out var reward))
                {
                    error = $"--reward {value}: give a goods code and an amount from 1 to {MaxAmount}, as ruby:100";
                    return null;
                }
                rewards.Add(reward);
                continue;
            }
            // Rewards may repeat and were handled above; any other valued option counts once, and
            // a second one is refused rather than replacing the first.
            if (!values.TryAdd(name, value))
            {
                error = $"{name} is given twice";
                return null;
            }
        }
        if (!values.TryGetValue("--db", out var db))
            return Fail("--db FILE names the server's database", out error);
        if (!values.TryGetValue("--title", out var title) || !IsText(title, MaxTitleLength))
            return Fail($"--title needs a text of 1 to {MaxTitleLength} characters without control characters", out error);
        values.TryGetValue("--content", out var content);
        return args[0] == MailVerb ? Mail(db, content, values, all, title, rewards, out error) : Notice(db, content, values, title, out error);
    }

    private static OperatorOrder? Mail(string db, string? content, Dictionary<string, string> values, bool all, string title,
        List<(string, int)> rewards, out string? error)
    {
        error = null;
        var to = values.GetValueOrDefault("--to");
        // Both sides are equal in the two wrong cases: neither option given (true and true) or
        // both given (false and false).
        if ((to == null) == !all)
            return Fail("give either --to NICKNAME or --all", out error);
        if (values.ContainsKey("--caption") || values.ContainsKey("--url"))
            return Fail("--caption and --url belong to notices", out error);
        // Stays 600 when --type is absent. When it is present, TryParse overwrites it, and a
        // number outside MailTypes, such as 650, is refused.
        var type = 600;
        if (values.TryGetValue("--type", out var typeText) &&
            (!int.TryParse(typeText, NumberStyles.None, CultureInfo.InvariantCulture, out type) || !MailTypes.Contains(type)))
            return Fail("--type is one of " + string.Join(", ", MailTypes), out error);
        return new MailOrder(db, content, to, title, type, rewards);
    }

    private static OperatorOrder? Notice(string db, string? content, Dictionary<string, string> values, string title, out string? error)
    {
        error = null;
        if (values.ContainsKey("--to") || values.ContainsKey("--type"))
            return Fail("--to and --type belong to mails", out error);
        // A missing or empty caption is allowed and stored as empty text, but one made of blanks
        // alone fails IsText. The address below is optional in the same way.
        var caption = values.GetValueOrDefault("--caption", "");
        if (caption.Length > 0 && !IsText(caption, MaxCaptionLength, allowNewLines: true))
            return Fail($"--caption is at most {MaxCaptionLength} characters without control characters", out error);
        var url = values.GetValueOrDefault("--url", "");
        if (url.Length > 0 && !IsWebAddress(url))
            return Fail("--url must be an http or https address", out error);
        return new NoticeOrder(db, content, title, caption, url);
    }

    /// <summary>Only addresses a browser opens as a page: the client opens a notice's link as it is.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Splits at the last colon: "ruby:100" gives the code "ruby" and the amount 100. No colon, an
    /// empty code, a sign, a blank or a number too large for an int all give false. Whether the
    /// code exists is left to OperatorDesk, which has the goods table.
    /// </summary>
    private static bool TryReward(string text, out (string Code, int Amount) reward)
    {
        reward = default;
        var colon = text.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
            || amount < 1 || amount > MaxAmount)
            return false;
        reward = (text[..colon], amount);
        return true;
    }

    /// <summary>
    /// The text must hold more than white space, yet its length is measured untrimmed, so
    /// surrounding blanks count towards the limit. With allowNewLines a line feed passes; a
    /// carriage return is still a control character and is refused.
    /// </summary>
    private static bool IsText(string text, int maxLength, bool allowNewLines = false) =>
        text.Trim().Length > 0 && text.Length <= maxLength && !text.Any(c => char.IsControl(c) && !(allowNewLines && c == '\n'));

    /// <summary>
    /// Sets the error and returns null in one expression, which keeps the two together: callers
    /// rely on a null order coming with a message.
    /// </summary>
    private static OperatorOrder? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
