/*
 * Turns the command line into an immutable record, or throws a DesktopOptionsException whose
 * message names the trouble. Parse walks the arguments once: Split separates a name from an inline
 * value, a local function fetches the value from there or from the next argument, and a Parse
 * helper for the option checks it. Rules that involve two options are tested after the walk, so
 * the order of the arguments does not matter. Defaults sit on the properties and hold for whatever
 * was not given.
 */
using System.Globalization;

namespace Hatchery.Desktop;

/// <summary>How the desktop program was asked to run, read from its command line.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Written by hand: an option added to the switch in Parse, or a changed default below, must be
    /// entered here too.
    /// </summary>
    public const string Usage = """
        Usage: Hatchery [options]
          --server URL          play against this game server instead of starting one in-process
          --data-dir DIR        where saves, caches and logs go (default: the user's data folder for Hatchery)
          --headless            run without a window, on the real clock
          --frames N            exit after N frames
          --screenshot FILE     draw offscreen when there is no display, write the game area to FILE (PNG) and exit
          --after SECONDS       with --screenshot: how long to run first (default 1), counted after --script ends
          --script FILE         play the actions in FILE, one a line: "click PATH", "type PATH TEXT", "slide PATH VALUE" or "wait SECONDS"
          --dev TOOL            open a developer tool or test scene after the start-up instead of home (--dev list names them)
          --platform-account NAME   the stand-in platform game account signed in on this machine (sign-in and account link)
          --platform-email ADDRESS  with --platform-account: the e-mail address of that account
          --help                show this text
        """;

    public Uri? Server { get; init; }
    public string DataDir { get; init; } = DefaultDataDir();
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// The default looks the same as an explicit "--after 1", which is why Parse keeps a separate
    /// flag for whether the option was given.
    /// </summary>
    public double ScreenshotAfterSeconds { get; init; } = 1;
    public bool ShowHelp { get; init; }
    public string? ScriptPath { get; init; }
    public string? DevScene { get; init; }
    public string? PlatformAccount { get; init; }
    /// <summary>
    /// Empty means that no address was given; Parse relies on this when it checks that an account
    /// goes with it.
    /// </summary>
    public string PlatformEmail { get; init; } = "";

    /// <summary>The user's data folder for Hatchery (~/.local/share/Hatchery on Linux).</summary>
    public static string DefaultDataDir()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // GetFolderPath returns an empty string when the system has no such folder. The user name
        // then keeps the data of several users apart in the shared temporary folder.
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), Environment.UserName);
        return Path.Combine(root, "Hatchery");
    }

    /// <summary>Reads "--name value" and "--name=value" options; throws <see cref="DesktopOptionsException"/> on anything else.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Holds names without their values, so "--frames=5 --frames 6" is refused as a repeat.
        // "--help" and "-h" count as different names and may appear together.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var afterGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            if (!seen.Add(name)) throw new DesktopOptionsException($"{name} was given more than once.");
            // Must be called at most once per option, because it moves the loop's index past a
            // value it takes from the next argument. With "--frames 10 --headless" it returns "10"
            // and the loop goes on at "--headless". An empty inline value, as in "--frames=", is
            // refused, and so is a next argument starting with "--"; such a value has to be
            // written inline.
            string Value(string what)
            {
                if (inlineValue != null) return inlineValue.Length > 0 ? inlineValue : throw new DesktopOptionsException($"{name} needs {what}.");
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new DesktopOptionsException($"{name} needs {what}.");
                return args[++i];
            }
            // Switches call this so that "--headless=false" is an error instead of quietly turning
            // the switch on.
            void NoValue()
            {
                if (inlineValue != null) throw new DesktopOptionsException($"{name} takes no value.");
            }
            switch (name)
            {
                case "--server":
                    options = options with { Server = ParseServer(Value("a server address (http://host:port)")) };
                    break;
                case "--data-dir":
                    options = options with { DataDir = ParseFolder(Value("a folder")) };
                    break;
                case "--headless":
                    NoValue();
                    options = options with { Headless = true };
                    break;
                case "--frames":
                    options = options with { Frames = ParseFrames(Value("a number of frames")) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = ParseFile(Value("a file to write")) };
                    break;
                case "--after":
                    options = options with { ScreenshotAfterSeconds = ParseSeconds(Value("a number of seconds")) };
                    afterGiven = true;
                    break;
                case "--script":
                    options = options with { ScriptPath = ParseScript(Value("a script file")) };
                    break;
                case "--dev":
                    options = options with { DevScene = ParseDevScene(Value("a developer tool (--dev list names them)")) };
                    break;
                case "--platform-account":
                    options = options with { PlatformAccount = ParseAccount(Value("an account name")) };
                    break;
                case "--platform-email":
                    options = options with { PlatformEmail = ParseEmail(Value("an e-mail address")) };
                    break;
                case "--help" or "-h":
                    NoValue();
                    options = options with { ShowHelp = true };
                    break;
                default:
                    // A leading dash decides the wording: "-x" is an unknown option, while "x" is
                    // a stray argument.
                    throw new DesktopOptionsException(name.StartsWith('-') ? $"Unknown option {name}." : $"Unexpected argument '{name}'.");
            }
        }
        // These checks need the final state of several options, so they stay after the loop. They
        // also apply when --help is among the arguments.
        if (options.PlatformEmail.Length > 0 && options.PlatformAccount == null)
            throw new DesktopOptionsException("--platform-email only goes with --platform-account.");
        if (afterGiven && options.ScreenshotPath == null) throw new DesktopOptionsException("--after only goes with --screenshot.");
        if (options.ScreenshotPath != null && options.Headless)
            throw new DesktopOptionsException("--screenshot draws the game, so it cannot go with --headless.");
        if (options.ScreenshotPath != null && options.Frames != null)
            throw new DesktopOptionsException("--frames and --screenshot both decide when to exit; give one of them.");
        return options;
    }

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
        return equals < 0 ? (arg, null) : (arg[..equals], arg[(equals + 1)..]);
    }

    /// <summary>
    /// The scheme test matters because "localhost:5080" parses as an absolute address whose scheme
    /// is "localhost"; without it that text would get through.
    /// </summary>
    private static Uri ParseServer(string text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host))
            return uri;
        throw new DesktopOptionsException($"--server needs an http or https address such as http://127.0.0.1:5080, not '{text}'.");
    }

    /// <summary>
    /// The folder need not exist yet; a relative path is resolved against the current directory.
    /// </summary>
    private static string ParseFolder(string text) => FullPath(text, "--data-dir");

    /// <summary>
    /// An existing file is accepted, and so is a path whose folder is missing; just a path that is
    /// already a folder is turned down.
    /// </summary>
    private static string ParseFile(string text)
    {
        var path = FullPath(text, "--screenshot");
        if (Directory.Exists(path)) throw new DesktopOptionsException($"--screenshot needs a file name, but '{text}' is a folder.");
        return path;
    }

    /// <summary>
    /// Translates the path errors of the framework into the one exception type used for bad
    /// arguments, naming the option. An empty argument given separately gets past the value check
    /// and is caught here.
    /// </summary>
    private static string FullPath(string text, string option)
    {
        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DesktopOptionsException($"{option}: '{text}' is not a usable path ({e.Message}).");
        }
    }

    /// <summary>
    /// Checks at start-up that the file exists, so a mistyped name fails before the game runs. The
    /// actions inside are not read here.
    /// </summary>
    private static string ParseScript(string text)
    {
        var path = FullPath(text, "--script");
        return File.Exists(path) ? path : throw new DesktopOptionsException($"--script: there is no file '{text}'.");
    }

    /// <summary>
    /// Names must match in case. "list" is let through although it is a request to print the names,
    /// not a tool.
    /// </summary>
    private static string ParseDevScene(string text) =>
        text == "list" || Dev.DevScenes.Names.Contains(text, StringComparer.Ordinal)
            ? text
            : throw new DesktopOptionsException($"--dev: there is no tool '{text}'; there are {string.Join(", ", Dev.DevScenes.Names)}.");

    /// <summary>
    /// The length is measured after trimming and the trimmed name is returned, so spaces around a
    /// name neither count nor survive. A name of spaces alone is refused.
    /// </summary>
    private static string ParseAccount(string text)
    {
        var account = text.Trim();
        return account.Length is > 0 and <= 64 && !account.Any(char.IsControl)
            ? account
            : throw new DesktopOptionsException($"--platform-account needs a name of 1 to 64 printable characters, not '{text}'.");
    }

    // The game's own rule for an e-mail address, so the server takes what the option took.
    private static string ParseEmail(string text) =>
        new Services.Data.LoginData { email = text }.HasValidEmail()
            ? text
            : throw new DesktopOptionsException($"--platform-email needs an e-mail address such as slime@hatchery.kr, not '{text}'.");

    /// <summary>
    /// NumberStyles.None allows digits only, so "-5", "+5", " 5" and "1,000" fail, as does a number
    /// too large for an int. Zero parses and is refused by the second test.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0
            ? frames
            : throw new DesktopOptionsException($"--frames needs a whole number above zero, not '{text}'.");

    /// <summary>
    /// A decimal point is the one extra allowed: "0" and "1.5" pass, while "-1" and "1e3" fail. The
    /// invariant culture makes "1.5" mean the same on every machine. The finite test is still
    /// needed, since TryParse accepts "NaN" and "Infinity" whatever the style.
    /// </summary>
    private static double ParseSeconds(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds)
            ? seconds
            : throw new DesktopOptionsException($"--after needs a number of seconds (0 or more), not '{text}'.");
}
