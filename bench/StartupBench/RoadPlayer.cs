using System.Diagnostics;
using Hatchery.Core.Startup;
using Hatchery.Engine.Hosting;
using Hatchery.Game.Scenes;
using Hatchery.UI.Panels;
using Hatchery.UI.Scenes;

namespace Hatchery.Bench;

/// <summary>
/// Plays the start-up road on a headless host the way an eager player would: accepts the
/// download, taps the title at once, enters a nickname. Game time never runs ahead of real
/// time, so every wait the game makes costs what it costs in the window.
/// </summary>
internal sealed class RoadPlayer(HeadlessHost host, string nickname)
{
    private const string Notice = StartupScreen.NoticeName + "/Panel/";
    private const string Nickname = Notice + "UI_PanelNickname/";
    private readonly Stopwatch _real = Stopwatch.StartNew();
    private double _game;
    private bool _typed;

    public void PlayUntilHome(TimeSpan limit)
    {
        while (host.Scenes.ActiveSceneName != HomePlaceholderScene.SceneName)
        {
            if (_real.Elapsed > limit) throw new TimeoutException($"No home scene after {limit.TotalSeconds} s; at {host.Scenes.ActiveSceneName}.");
            Act();
            Step();
        }
    }

    private void Act()
    {
        if (Active(Notice + "RetryButton")) throw new InvalidOperationException("The start-up offered a retry: the server did not answer.");
        if (Active(Notice + "AcceptButton")) host.Click(Notice + "AcceptButton");
        else if (Active(StartupScreen.CanvasName + "/" + GameInitializer.TouchAreaName)) host.Click(StartupScreen.CanvasName + "/" + GameInitializer.TouchAreaName);
        else if (Active(Nickname + NicknamePanel.FieldName) && !_typed)
        {
            host.Type(Nickname + NicknamePanel.FieldName, nickname);
            host.Click(Nickname + NicknamePanel.ConfirmName);
            _typed = true;
        }
    }

    private bool Active(string path) => host.World.Find(path) is { ActiveInHierarchy: true };

    private void Step()
    {
        _game += HeadlessHost.FrameSeconds;
        var ahead = _game - _real.Elapsed.TotalSeconds;
        if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        host.Step();
    }
}
