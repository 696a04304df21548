/*
 * Splits the arguments into plain words and option values, opens the database named by --db, and
 * lets the first word choose between listing, adding and removing board events. Results go to the
 * output writer and refusals to the error writer through Fail. Run returns 0 on success and 2 on a
 * refusal, and the caught exceptions end the same way.
 */
using System.Globalization;
using Hatchery.Server.Api;
using Hatchery.Server.Hosting;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Board;

/// <summary>
/// The operator's command for the event board of a database, run instead of the server:
/// "events list", "events add --banner NAME.png|URL [--url PAGE] [--start TIME] [--end TIME]", "events remove ID",
/// each with "--db FILE" (and "--content DIR" where the content folder is not found by itself).
/// </summary>
public static class EventCommand
{
    public const string Name = "events";

    public const string Usage =
        "usage: Hatchery.Server events list --db FILE\n" +
        "       Hatchery.Server events add --db FILE --banner NAME.png|URL [--url PAGE] [--start TIME] [--end TIME]\n" +
        "       Hatchery.Server events remove ID --db FILE\n" +
        "  NAME.png is a picture of content/board; PAGE is an http(s) address or a path of the server; TIME is ISO 8601 (UTC without an offset)";

    /// <summary>
    /// Options that take the next argument as their value. Split refuses an option missing from
    /// this list, so a new one must be added here as well as read in Run.
    /// </summary>
    private static readonly string[] Valued = ["--db", "--content", "--banner", "--url", "--start", "--end"];

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var (words, values) = Split(args);
        // Null words mean Split met a bad option. The database path is required by all three
        // commands, so it is checked before the content folder is looked for.
        if (words == null || words.Count == 0 || !values.TryGetValue("--db", out var dbPath))
            return Fail(error, Usage);
        var content = ContentRootLocator.Locate(values.GetValueOrDefault("--content"));
        if (content == null)
            return Fail(error, "content folder not found; pass --content DIR");
        try
        {
            using var db = new Database(dbPath);
            var board = new EventBoard(db, Path.Combine(content, "board"));
            switch (words[0])
            {
                case "list" when words.Count == 1:
                    foreach (var e in board.All())
                        output.WriteLine(string.Join('\t', e.Id, e.Banner, e.Url, TimeText.OrEmpty(e.StartAt), TimeText.OrEmpty(e.EndAt)));
                    return 0;
                case "add" when words.Count == 1 && values.TryGetValue("--banner", out var banner):
                    // Only a banner that counts as a picture name is looked up in the board
                    // folder. Other text skips this check and goes straight to Add.
                    if (EventBoard.IsBannerName(banner) && board.PicturePath(banner) == null)
                        return Fail(error, $"no picture {banner} in {board.Folder}");
                    var id = board.Add(banner, values.GetValueOrDefault("--url", ""), Time(values, "--start"), Time(values, "--end"));
                    output.WriteLine(id.ToString(CultureInfo.InvariantCulture));
                    return 0;
                // NumberStyles.None takes digits only, so "remove 12" parses while "remove -5" or
                // "remove +5" falls through to the usage text.
                case "remove" when words.Count == 2 && int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var removed):
                    return board.Remove(removed) ? 0 : Fail(error, $"no event {removed}");
                default:
                    return Fail(error, Usage);
            }
        }
        catch (Exception e) when (e is ArgumentException or FormatException or Microsoft.Data.Sqlite.SqliteException)
        {
            // Bad times from Time and database errors become one line and code 2. Exception types
            // outside the filter still leave Run.
            return Fail(error, e.Message);
        }
    }

    /// <summary>
    /// Returns null words for an unknown option or one at the end with no value. The argument after
    /// an option is taken whatever it looks like, so "--url --start" stores "--start" as the URL. A
    /// repeated option keeps its last value.
    /// </summary>
    private static (List<string>? Words, Dictionary<string, string> Values) Split(IReadOnlyList<string> args)
    {
        var words = new List<string>();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
                words.Add(args[i]);
            else if (Valued.Contains(args[i]) && i + 1 < args.Count)
                values[args[i]] = args[++i];
            else
                return (null, values);
        }
        return (words, values);
    }

    /// <summary>
    /// Unix milliseconds, or null when the option is absent. "1970-01-01T00:00:01" counts as UTC
    /// and gives 1000; an offset written in the text is respected. Unreadable text throws
    /// FormatException, which Run catches.
    /// </summary>
    private static long? Time(Dictionary<string, string> values, string name) =>
        values.TryGetValue(name, out var text)
            ? DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).ToUnixTimeMilliseconds()
            : null;

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine("[Server] " + message);
        return 2;
    }
}
