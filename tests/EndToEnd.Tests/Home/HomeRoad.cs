using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Game.Scenes;
using Hatchery.Game.World;
using Hatchery.Server.Api;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;
using Nest = Hatchery.Game.World.Nest;
using Hatchery.UI.Panels;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.EndToEnd.Tests.Home;

/// <summary>
/// A player's way into the home world on the start-up road, again after some time away, and what the
/// server holds for that player.
/// </summary>
internal sealed class HomeRoad : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-home-").FullName;

    /// <summary>The server's clock; a player coming back later moves it on.</summary>
    public ShiftedClock ServerClock { get; } = new();
    public RoadRig Rig { get; private set; } = null!;
    public long UserId { get; private set; }

    public static SlimeController Yard => Managers.Game.HomeSlimeController!;
    public static NestController Nests => (NestController)Managers.Game.HomeNestController!;
    public static Nest MatingNest => Nests.Nests.First(n => n.NestData?.nest_type == Define.NestType.Mating);

    /// <summary>Starts the game for the first time, names the player and waits for the home world.</summary>
    public HomeRoad NewPlayer(string nickname)
    {
        Rig = new RoadRig(_dataDir, serverClock: ServerClock);
        Rig.RunToTouch();
        Rig.Click(RoadRig.TouchAreaPath);
        Rig.RunUntil(() => Rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry");
        Rig.FinishTutorialOnServer();
        Rig.EnterNickname(nickname);
        WaitForHome();
        UserId = long.Parse(Managers.Auth.User!.id!, System.Globalization.CultureInfo.InvariantCulture);
        return this;
    }

    /// <summary>Closes the game, changes the player's records on the server, and starts it again <paramref name="later"/> on.</summary>
    public void ComeBackLater(TimeSpan later, Action<DbSession>? change = null)
    {
        // Nothing may still be on its way that would land after the change.
        RunUntilIdle();
        if (change != null) Db.Run(s => change(s));
        Rig.Dispose();
        ServerClock.Offset += later;
        Rig = new RoadRig(_dataDir, serverClock: ServerClock);
        Rig.RunToTouch();
        Rig.Click(RoadRig.TouchAreaPath);
        WaitForHome();
    }

    /// <summary>
    /// Starts the mating nest's wait again from the server's now, as if it had never laid: a slow first start may
    /// already have seen its short first wait run out.
    /// </summary>
    public void RestartMating(DbSession s, TimeSpan wait)
    {
        var nest = NestStore.OfType(s, UserId, Hatchery.Server.Slimes.Nest.Mating);
        if (NestStore.EggIn(s, UserId, nest.Id) is { } egg)
        {
            NestStore.DeleteEgg(s, UserId, egg.Id);
            SlimeStore.Delete(s, UserId, egg.SlimeId);
        }
        nest.LastestHatchingAt = ServerClock.NowMillis();
        nest.MatingTime = (int)wait.TotalSeconds;
        nest.HasLaidOnce = false;
        NestStore.Save(s, UserId, nest);
    }

    /// <summary>Runs until the mating nest holds an egg the server laid.</summary>
    public Nest WaitForEgg()
    {
        Rig.RunUntil(() => MatingNest.CurrentState is Nest.State.Hatching or Nest.State.HatchComplete, "the egg");
        return MatingNest;
    }

    public T Server<T>(Func<DbSession, T> read) => Db.Read(read);

    public void RunUntilIdle() =>
        Rig.RunUntil(() => Managers.PacketManager.InFlightCount == 0 && Managers.PacketManager.QueuedCount == 0, "the server's answers");

    private Database Db => Rig.Server!.Services.GetRequiredService<Database>();

    private void WaitForHome()
    {
        Rig.RunUntilScene(HomeSceneLayout.SceneName);
        Rig.RunUntil(() => Managers.Game.HomeSlimeController != null && Managers.Game.HomeNestController != null && Managers.UI.LoadingUI == null
                && !Rig.IsActive(RoadRig.LoadingScreenPath), "the home world with the loading screen gone");
        RunUntilIdle();
        Rig.Host.Step();
    }

    public void Dispose()
    {
        Rig?.Dispose();
        try
        {
            Directory.Delete(_dataDir, true);
        }
        catch (IOException)
        {
            // A file still held open by a closing server stays for the system's temp clean-up.
        }
    }
}
