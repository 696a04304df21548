using Hatchery.Server.Config;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Operator;

/// <summary>
/// The operator's maintenance switch, run instead of the server on its database file, whether or not the server runs
/// on it: "maintenance on [--message-ko TEXT] [--message-en TEXT]", "maintenance off" and "maintenance status", each
/// with "--db FILE". A running server sees the change within a second; players see the notice at their next request or
/// configuration poll.
/// </summary>
public static class MaintenanceCommand
{
    public const string Name = "maintenance";
    public const int MaxMessageLength = 300;

    public const string Usage =
        "usage: Hatchery.Server maintenance on --db FILE [--message-ko TEXT] [--message-en TEXT]\n" +
        "       Hatchery.Server maintenance off --db FILE\n" +
        "       Hatchery.Server maintenance status --db FILE\n" +
        "  the notice shows the player's language, else the other one; texts left out stay as they were";

    private static readonly string[] Valued = ["--db", "--message-ko", "--message-en"];

    /// <summary>Exit code 0 when done, 1 when the database could not be changed, 2 when the command does not read.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        string? verb = null;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            if (Valued.Contains(args[i]) && i + 1 < args.Count && values.TryAdd(args[i], args[i + 1]))
                i++;
            else if (verb == null && args[i] is "on" or "off" or "status")
                verb = args[i];
            else
                return Fail(error, $"{args[i]} does not read here");
        }
        if (verb == null || !values.TryGetValue("--db", out var dbPath))
            return Fail(error, "give on, off or status, and --db FILE");
        if (verb != "on" && (values.ContainsKey("--message-ko") || values.ContainsKey("--message-en")))
            return Fail(error, "the messages belong to \"maintenance on\"");
        foreach (var name in new[] { "--message-ko", "--message-en" })
            if (values.TryGetValue(name, out var text) && !IsMessage(text))
                return Fail(error, $"{name} is at most {MaxMessageLength} characters without control characters but line breaks");
        try
        {
            using var db = new Database(dbPath);
            var state = db.Run(s =>
            {
                var now = MaintenanceState.Read(s);
                if (verb == "status") return now;
                var next = new MaintenanceState(verb == "on",
                    values.GetValueOrDefault("--message-ko", now.Korean), values.GetValueOrDefault("--message-en", now.English));
                MaintenanceState.Write(s, next);
                return next;
            });
            output.WriteLine($"[Operator] maintenance {(state.On ? "on" : "off")}; ko: {state.Korean}; en: {state.English}");
            return 0;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            error.WriteLine("[Operator] " + failure.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }

    private static bool IsMessage(string text) => text.Length <= MaxMessageLength && !text.Any(c => char.IsControl(c) && c != '\n');

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine("[Operator] " + message);
        error.WriteLine(Usage);
        return 2;
    }
}
