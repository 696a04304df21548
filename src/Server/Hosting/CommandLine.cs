/*
 * Turns the argument list into a ServerOptions in one left-to-right pass. The two flags set
 * booleans, the four named options collect their values in a dictionary, and the defaults fill in
 * afterwards. Parse reports a bad line only by returning null, without printing Usage.
 */
namespace Hatchery.Server.Hosting;

/// <summary>The server's command line: --urls, --db, --content and --config, each followed by its value, and the --provider-stand-in and --seed-events flags.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The events, mail, notice and maintenance verbs are listed here, but Parse does not know them
    /// and returns null for them.
    /// </summary>
    public const string Usage =
        "usage: Hatchery.Server [--urls http://127.0.0.1:5080] [--db FILE] [--content DIR] [--config FILE] [--provider-stand-in] [--seed-events]\n" +
        "  --provider-stand-in  also serve the stand-in platform sign-in, which gives a code for any account name: for one machine only\n" +
        "  --seed-events        start the database once with the default event banners of content/board\n" +
        "       Hatchery.Server events list|add|remove ... (see \"events\" without arguments)\n" +
        "       Hatchery.Server mail|notice --db FILE ...  give players a reward mail or post a notice (run the verb alone for its options)\n" +
        "       Hatchery.Server maintenance on|off|status --db FILE [--message-ko TEXT] [--message-en TEXT]  switch maintenance";

    private const string ProviderFlag = "--provider-stand-in";
    private const string SeedEventsFlag = "--seed-events";

    /// <summary>The options, or null when the command line does not read.</summary>
    public static ServerOptions? Parse(IReadOnlyList<string> args)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var providerStandIn = false;
        var seedEvents = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == ProviderFlag)
            {
                providerStandIn = true;
                continue;
            }
            if (name == SeedEventsFlag)
            {
                seedEvents = true;
                continue;
            }
            // An unknown name, or a named option in last place, rejects the whole line: for
            // ["--db"], i + 1 is 1 and the count is 1.
            if (name is not ("--urls" or "--db" or "--content" or "--config") || i + 1 >= args.Count)
                return null;
            // Stepping i here keeps the loop from reading the value as an option. A repeated
            // option keeps its last value.
            values[name] = args[++i];
        }
        // A fresh ServerOptions supplies the defaults, so they are written only in its
        // initializers.
        var defaults = new ServerOptions();
        return new ServerOptions
        {
            Urls = values.GetValueOrDefault("--urls", defaults.Urls),
            DbPath = values.GetValueOrDefault("--db", defaults.DbPath),
            ContentRoot = values.GetValueOrDefault("--content"),
            ConfigPath = values.GetValueOrDefault("--config"),
            ProviderStandIn = providerStandIn,
            SeedEvents = seedEvents,
        };
    }
}
