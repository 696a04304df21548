using System.Diagnostics;
using Hatchery.Core;
using Hatchery.Core.Startup;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Game.Scenes;
using Hatchery.Services.Patch;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;

namespace Hatchery.Bench;

/// <summary>
/// Plays the start-up road on a headless host the way an eager player would: accepts the
/// download, taps the title at once, enters a nickname. Each frame lasts the real time since
/// the last, so every wait the game makes costs what it costs in the window. Notes when each
/// scene loads, when the download runs and when the game initializer's chain completes.
/// </summary>
internal sealed class RoadPlayer
{
    private const string Notice = StartupScreen.NoticeName + "/Panel/";
    private const string Nickname = Notice + "UI_PanelNickname/";
    private readonly HeadlessHost _host;
    private readonly string _nickname;
    private readonly Func<double> _now;
    private readonly Stopwatch _real = Stopwatch.StartNew();
    private readonly Dictionary<string, double> _loaded = new();
    private double _lastFrame;
    private bool _typed;

    public RoadPlayer(HeadlessHost host, string nickname, Func<double> now)
    {
        _host = host;
        _nickname = nickname;
        _now = now;
        host.Scenes.SceneLoaded += scene => _loaded.TryAdd(scene, now());
    }

    public double DownloadStarted { get; private set; } = double.NaN;
    public double DownloadEnded { get; private set; } = double.NaN;
    public double ChainCompleted { get; private set; } = double.NaN;

    /// <summary>Seconds the main thread spent inside frames, and their count: the rest of the start-up it waited.</summary>
    public double BusySeconds { get; private set; }
    public int Frames { get; private set; }

    /// <summary>Told of every frame that took longer than a frame's time, with its number and seconds.</summary>
    public Action<int, double>? LongFrame { get; set; }

    /// <summary>When a scene was first loaded, in seconds from process start.</summary>
    public double LoadedAt(string scene) => _loaded.TryGetValue(scene, out var at) ? at : throw new InvalidOperationException($"{scene} was not loaded.");

    public void PlayUntilHome(TimeSpan limit)
    {
        while (_host.Scenes.ActiveSceneName != HomeSceneLayout.SceneName)
        {
            if (_real.Elapsed > limit) throw new TimeoutException($"No home scene after {limit.TotalSeconds} s; at {_host.Scenes.ActiveSceneName}.");
            Act();
            Step();
            Observe();
        }
    }

    private void Act()
    {
        if (Active(Notice + "RetryButton")) throw new InvalidOperationException("The start-up offered a retry: the server did not answer.");
        if (Active(UI_NeedToUpdatePopup.AcceptPath)) _host.Click(UI_NeedToUpdatePopup.AcceptPath);
        else if (Active(StartupScreen.CanvasName + "/" + GameInitializer.TouchAreaName)) _host.Click(StartupScreen.CanvasName + "/" + GameInitializer.TouchAreaName);
        else if (Active(Nickname + NicknamePanel.FieldName) && !_typed)
        {
            _host.Type(Nickname + NicknamePanel.FieldName, _nickname);
            _host.Click(Nickname + NicknamePanel.ConfirmName);
            _typed = true;
        }
    }

    private void Observe()
    {
        var patch = GameObject.Find(PatchSystem.ObjectName)?.GetComponent<PatchSystem>();
        if (patch?.State == Define.PatchState.Download && double.IsNaN(DownloadStarted)) DownloadStarted = _now();
        if (patch?.State == Define.PatchState.Done && double.IsNaN(DownloadEnded)) DownloadEnded = _now();
        var chain = GameObject.Find(StartupScreen.CanvasName)?.GetComponent<GameInitializer>()?.Chain;
        if (chain is { isInitialized: true } && double.IsNaN(ChainCompleted)) ChainCompleted = _now();
    }

    private bool Active(string path) => _host.World.Find(path) is { ActiveInHierarchy: true };

    // Paced as the desktop paces its frames: on the target rate's beat, or sooner once something arrived for the main
    // loop. A frame lasts the real time since the last; the frames of a tap take none, as the eager player's tap.
    private void Step()
    {
        _host.Pacer.WaitForNextFrame(_host.Application.TargetFrameRate);
        var now = _real.Elapsed.TotalSeconds;
        var length = now - _lastFrame;
        _lastFrame = now;
        var start = Stopwatch.GetTimestamp();
        _host.StepBy(length);
        var busy = Stopwatch.GetElapsedTime(start).TotalSeconds;
        BusySeconds += busy;
        Frames++;
        if (busy > HeadlessHost.FrameSeconds) LongFrame?.Invoke(_host.Time.FrameCount, busy);
    }
}
