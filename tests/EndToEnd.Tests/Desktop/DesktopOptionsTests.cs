/*
 * Checks how DesktopOptions.Parse turns a command line into options or refuses it. One table pairs
 * argument arrays with the whole options value they must give; a second pairs bad command lines
 * with a piece of the message they must raise. The last test covers what a fixed table cannot
 * hold: paths that depend on the working folder and on the user running the tests.
 */
using Hatchery.Desktop;

namespace Hatchery.EndToEnd.Tests.Desktop;

public class DesktopOptionsTests
{
    /// <summary>
    /// Each expected value sets only what its row is about, so an option the command line leaves
    /// out must equal its default. The rows also fix some less obvious rules: "--name value" and
    /// "--name=value" mean the same, a screenshot without --after waits 1 second, --after may come
    /// before --screenshot and may be 0, and the account name loses its outer spaces but keeps the
    /// inner one.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> Accepted => new()
    {
        { [], new DesktopOptions() },
        { ["--server", "http://127.0.0.1:5080"], new DesktopOptions { Server = new Uri("http://127.0.0.1:5080") } },
        { ["--server=https://example.test/api/"], new DesktopOptions { Server = new Uri("https://example.test/api/") } },
        { ["--data-dir", "/tmp/hatch"], new DesktopOptions { DataDir = "/tmp/hatch" } },
        { ["--data-dir=/tmp/a b"], new DesktopOptions { DataDir = "/tmp/a b" } },
        { ["--headless"], new DesktopOptions { Headless = true } },
        { ["--headless", "--frames", "120"], new DesktopOptions { Headless = true, Frames = 120 } },
        { ["--frames=1"], new DesktopOptions { Frames = 1 } },
        { ["--screenshot", "/tmp/title.png"], new DesktopOptions { ScreenshotPath = "/tmp/title.png", ScreenshotAfterSeconds = 1 } },
        { ["--screenshot", "/tmp/t.png", "--after", "2.5"], new DesktopOptions { ScreenshotPath = "/tmp/t.png", ScreenshotAfterSeconds = 2.5 } },
        { ["--after", "0", "--screenshot", "/tmp/t.png"], new DesktopOptions { ScreenshotPath = "/tmp/t.png", ScreenshotAfterSeconds = 0 } },
        { ["--help"], new DesktopOptions { ShowHelp = true } },
        { ["--dev", "HomeSceneTest"], new DesktopOptions { DevScene = "HomeSceneTest" } },
        { ["--dev=list"], new DesktopOptions { DevScene = "list" } },
        { ["-h"], new DesktopOptions { ShowHelp = true } },
        { ["--platform-account", " slime keeper "], new DesktopOptions { PlatformAccount = "slime keeper" } },
        { ["--platform-account=me", "--platform-email", "me@hatchery.kr"], new DesktopOptions { PlatformAccount = "me", PlatformEmail = "me@hatchery.kr" } },
    };

    /// <summary>
    /// Runs once per row. The two sides are separate objects, so the comparison relies on
    /// DesktopOptions comparing by value; a new option has to take part in that equality or these
    /// rows will not notice it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepted_command_lines_give_their_options(string[] args, DesktopOptions expected) =>
        Assert.Equal(expected, DesktopOptions.Parse(args));

    /// <summary>
    /// A word starting with "--" is not taken as a value, so "--server --headless" lacks its
    /// address, while "-3" and "-1" are read as values and then refused for their range.
    /// 99999999999 is refused as too large for a 32-bit integer, and "--frames 1 --frames=2" counts
    /// as a repeat although the spellings differ. The "/tmp" row needs a folder of that name on the
    /// machine.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option --bogus")]
    [InlineData(new[] { "play" }, "Unexpected argument 'play'")]
    [InlineData(new[] { "--server" }, "--server needs a server address")]
    [InlineData(new[] { "--server", "--headless" }, "--server needs a server address")]
    [InlineData(new[] { "--server", "127.0.0.1:5080" }, "--server needs an http or https address")]
    [InlineData(new[] { "--server", "ftp://127.0.0.1/" }, "--server needs an http or https address")]
    [InlineData(new[] { "--server", "file:///etc/passwd" }, "--server needs an http or https address")]
    [InlineData(new[] { "--server=" }, "--server needs a server address")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir", "a\0b" }, "--data-dir: 'a\0b' is not a usable path")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number above zero, not '0'")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number above zero")]
    [InlineData(new[] { "--dev", "Tetris" }, "--dev: there is no tool 'Tetris'; there are HomeSceneTest, TotalTest")]
    [InlineData(new[] { "--frames", "2.5" }, "--frames needs a whole number above zero")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs a whole number above zero")]
    [InlineData(new[] { "--screenshot", "/tmp/t.png", "--after", "soon" }, "--after needs a number of seconds")]
    [InlineData(new[] { "--screenshot", "/tmp/t.png", "--after", "-1" }, "--after needs a number of seconds")]
    [InlineData(new[] { "--screenshot", "/tmp/t.png", "--after", "NaN" }, "--after needs a number of seconds")]
    [InlineData(new[] { "--screenshot", "/tmp" }, "--screenshot needs a file name, but '/tmp' is a folder")]
    [InlineData(new[] { "--after", "1" }, "--after only goes with --screenshot")]
    [InlineData(new[] { "--headless", "--screenshot", "/tmp/t.png" }, "cannot go with --headless")]
    [InlineData(new[] { "--frames", "5", "--screenshot", "/tmp/t.png" }, "give one of them")]
    [InlineData(new[] { "--headless", "--headless" }, "--headless was given more than once")]
    [InlineData(new[] { "--frames", "1", "--frames=2" }, "--frames was given more than once")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--platform-account", "   " }, "--platform-account needs a name of 1 to 64 printable characters")]
    [InlineData(new[] { "--platform-account", "me", "--platform-email", "me@hatchery" }, "--platform-email needs an e-mail address")]
    [InlineData(new[] { "--platform-email", "me@hatchery.kr" }, "--platform-email only goes with --platform-account")]
    public void Bad_command_lines_say_what_is_wrong(string[] args, string message)
    {
        // Throws accepts exactly this type, so a FormatException or UriFormatException escaping
        // from the parser fails the row.
        var error = Assert.Throws<DesktopOptionsException>(() => DesktopOptions.Parse(args));
        // Only a fragment is compared, which leaves the rest of the wording free, as with "give
        // one of them".
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Relative_paths_are_made_absolute_and_the_default_data_folder_is_the_users()
    {
        // Relative paths are resolved against the process's current folder, the same base
        // Path.GetFullPath uses below.
        var options = DesktopOptions.Parse(["--data-dir", "saves", "--screenshot", "shots/title.png"]);

        Assert.Equal(Path.GetFullPath("saves"), options.DataDir);
        Assert.Equal(Path.GetFullPath("shots/title.png"), options.ScreenshotPath);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // The expected folder is worked out at run time because it differs by user and operating
        // system.
        Assert.Equal(Path.Combine(local, "Hatchery"), DesktopOptions.Parse([]).DataDir);
    }
}
