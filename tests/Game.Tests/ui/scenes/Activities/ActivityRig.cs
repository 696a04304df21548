using Hatchery.Game.Tests.Support;
using Hatchery.Server.Slimes;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Widgets;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Game.Tests.UI.Scenes.Activities;

/// <summary>
/// A player past the tutorial on the real server with the screen templates, for the kitchen, alchemy and exploration
/// screens: adult slimes put on the server, a screen shown as its scene shows it, the multi-select panel clicked.
/// </summary>
internal sealed class ActivityRig : IDisposable
{
    public ActivityRig()
    {
        Slimes = new SlimeRig();
        Host.Scenes.Register("Home", () => new EmptyScene());
    }

    public SlimeRig Slimes { get; }
    public HeadlessHost Host => Slimes.Host;
    public long UserId => Slimes.UserId;
    public Server.Storage.Database Db => Slimes.Db;
    public long ServerNow => Slimes.Game.ServerClock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Adults put on the server at home (or offered to the alchemy), then the game's lists read again.</summary>
    public List<Data.Slime> AddAdults(int count, int place = SlimeStore.Owned)
    {
        var breeder = Slimes.Game.Server.Services.GetRequiredService<SlimeBreeder>();
        var now = ServerNow;
        var user = UserId;
        var ids = Db.Run(s => Enumerable.Range(0, count).Select(_ => (int)SlimeStore.Add(s, user, place, breeder.StartingAdults(now).First()).Id).ToList());
        Slimes.Wait(done => Managers.Game.GetAllSlimeList(done));
        Slimes.Wait(done => Managers.Game.GetSlimeAlchemy(done));
        return ids.Select(id => Managers.Game.FindSlime(id)!).ToList();
    }

    public T Show<T>() where T : Hatchery.Core.UI.Screens.UI_Scene, new()
    {
        var screen = Managers.UI.ShowSceneUI<T>()!;
        Host.Step();
        // A first visit opens the screen's help over it.
        Managers.UI.CloseAllPopupUI();
        Host.Step();
        return screen;
    }

    public static T? Popup<T>() where T : Behaviour => Managers.UI.PopupRoot.GetComponentInChildren<T>();

    /// <summary>Taps the slimes in the open multi-select panel, then its confirm button.</summary>
    public void Select(IEnumerable<int> ids, bool confirm = true)
    {
        var panel = Popup<UI_PanelGardenSlimeSelect>() ?? throw new InvalidOperationException("no slime selection is open");
        var grid = panel.GetComponentInChildren<ScrollGridview>()!;
        foreach (var id in ids)
        {
            var index = panel.Cells.ToList().FindIndex(c => c.SlimeData!.id == id);
            Host.Click(grid.GridView.ShownItemByIndex(index)!.GameObject);
        }
        if (confirm) Host.Click(panel.Transform.FindDeep("Button")!.GameObject);
    }

    public bool WentHome => Managers.Scene.CurrentScene == "Home";

    public void RunUntil(Func<bool> condition) => Slimes.RunUntil(condition);

    public void RunUntilIdle() => Slimes.Game.RunUntilIdle();

    public void Dispose() => Slimes.Dispose();
}
