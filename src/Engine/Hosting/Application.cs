using Hatchery.Engine.Logging;

namespace Hatchery.Engine.Hosting;

/// <summary>The running program as the game sees it: quitting, links, version, data folder, pause and focus.</summary>
public sealed class Application
{
    private readonly EngineHost _host;
    private readonly IUrlOpener _urlOpener;

    internal Application(EngineHost host, EngineHostOptions options)
    {
        _host = host;
        _urlOpener = options.UrlOpener;
        Version = options.Version;
        PersistentDataPath = options.DataPath;
    }

    public string Version { get; }
    /// <summary>The platform name the game reports to its server.</summary>
    public string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";
    public string PersistentDataPath { get; }
    public int TargetFrameRate { get; set; } = 60;
    public bool IsPaused { get; private set; }
    public bool IsFocused { get; private set; } = true;
    public bool QuitRequested { get; private set; }

    public event Action? Quitting;

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("Application", "Quit requested");
        Quitting?.Invoke();
    }

    /// <summary>Opens a web page. Only http and https addresses are opened; anything else is refused.</summary>
    public bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Application", "Refused to open a link that is not http or https.");
            return false;
        }
        _urlOpener.Open(uri);
        return true;
    }

    /// <summary>The window went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        _host.World.Broadcast(b => b.OnApplicationPause(paused), nameof(Objects.Behaviour.OnApplicationPause));
    }

    public void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        _host.World.Broadcast(b => b.OnApplicationFocus(focused), nameof(Objects.Behaviour.OnApplicationFocus));
    }
}
