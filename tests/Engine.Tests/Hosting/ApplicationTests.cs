/*
 * Checks what the host's Application and Prefs do for the game: opening links, passing on pause
 * and focus changes, and saving preferences. xUnit creates the class anew for each case, so every
 * case has its own host, disposed afterwards. The preferences test makes its own hosts instead,
 * because it needs two in turn on one data folder.
 */
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Tests.Hosting;

public sealed class ApplicationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The http and https links open; other schemes, text that is no link and the empty string are
    /// refused. The recorded count must agree with the returned flag.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/notice?id=3", true)]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_links_are_opened(string url, bool opened)
    {
        Assert.Equal(opened, _host.Application.OpenURL(url));
        Assert.Equal(opened ? 1 : 0, _host.OpenedUrls.Opened.Count);
    }

    /// <summary>
    /// The second SetPaused(true) changes nothing and so adds no entry. The listener on the
    /// inactive object hears nothing at all.
    /// </summary>
    [Fact]
    public void Pause_and_focus_changes_reach_enabled_behaviours_once_per_change()
    {
        var listener = new GameObject("Listener").AddComponent<PauseListener>();
        var hidden = new GameObject("Hidden").AddComponent<PauseListener>();
        hidden.GameObject.SetActive(false);

        _host.Application.SetPaused(true);
        _host.Application.SetPaused(true);
        _host.Application.SetFocused(false);
        _host.Application.SetPaused(false);

        Assert.Equal(new[] { "pause True", "focus False", "pause False" }, listener.Seen);
        Assert.Empty(hidden.Seen);
    }

    [Fact]
    public void Prefs_changed_in_a_frame_are_saved_at_its_end()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "hatchery-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(dataPath))
            {
                host.Prefs.SetInt("launches", 3);
                host.Step();
                // Checked before the host is disposed, which shows that the Step did the saving
                // and not the disposal.
                Assert.False(host.Prefs.IsDirty);
            }
            using var again = new HeadlessHost(dataPath);
            Assert.Equal(3, again.Prefs.GetInt("launches"));
        }
        finally
        {
            // Both hosts are already disposed here, since their using scopes end inside the try
            // block.
            Directory.Delete(dataPath, recursive: true);
        }
    }

    private sealed class PauseListener : Behaviour
    {
        public List<string> Seen { get; } = new();

        protected internal override void OnApplicationPause(bool paused) => Seen.Add($"pause {paused}");
        protected internal override void OnApplicationFocus(bool focused) => Seen.Add($"focus {focused}");
    }
}
