/*
 * Plays the home yard through simulated clicks and drags, then checks each outcome twice: in the
 * game's own state and in the server's stores. Each test first creates a player through `_road`.
 * The tests that need time to pass or a prepared wallet go through `ComeBackLater`, whose callback
 * edits the server's records before play goes on. `OpenHatchPanel` and `BreakEgg` carry the
 * hatching steps and must run in that order, with a hatch button clicked in between. xUnit builds
 * a new instance for each test, so `_road` is not shared, while `Managers` is static and the
 * common collection keeps these classes from running in parallel.
 */
using System.Numerics;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Game.World;
using Hatchery.Server.Accounts;
using Hatchery.Server.Slimes;
using Hatchery.Engine.Objects;
using Nest = Hatchery.Game.World.Nest;
using Hatchery.UI.Panels;

namespace Hatchery.EndToEnd.Tests.Home;

/// <summary>The home world played by clicking, against the real local server.</summary>
[Collection(RoadCollection.Name)]
public sealed class HomeWorldTests : IDisposable
{
    private const string HatchPanel = "@UI_Root/UI_PanelHatch/ButtonRow/";
    private const string EggToBreak = "@UI_Root/UI_PanelHatchEgg/Stage/EggImage";
    /// <summary>
    /// The mating test advances the host by this plus one, 6 seconds, and expects the ad to be over
    /// by then.
    /// </summary>
    private const float AdStandInSeconds = 5;
    /// <summary>
    /// Tests restart the mating with this wait and come back one second after it, at 61 seconds, so
    /// the egg is already due.
    /// </summary>
    private static readonly TimeSpan MatingWait = TimeSpan.FromMinutes(1);

    private readonly HomeRoad _road = new();

    private RoadRig Rig => _road.Rig;

    /// <summary>
    /// Leaves out stored and exploring slimes, because the result is compared with the slimes
    /// standing active in the yard.
    /// </summary>
    private List<Server.Slimes.Slime> ServerYard() =>
        _road.Server(s => SlimeStore.List(s, _road.UserId, SlimeStore.Owned)).Where(s => !s.IsStored && !s.IsExploration).ToList();

    /// <summary>
    /// Loads the wallet anew on each call, so a value kept from before an action can be compared
    /// with one read after it.
    /// </summary>
    private int ServerShillings() => _road.Server(s => WalletStore.Load(s, _road.UserId).Shilling);

    private void OpenHatchPanel(Nest nest)
    {
        // The nest is clicked by its path in the scene, and the panel is awaited because callers
        // click its buttons at once.
        Rig.Click(nest.GameObject.Path);
        Rig.RunUntil(() => Rig.Host.FindByPath("@UI_Root/UI_PanelHatch") != null, "the hatch panel");
        Rig.Host.Step();
    }

    /// <summary>Taps the egg open and waits until the game holds one slime more.</summary>
    private void BreakEgg(int slimesBefore)
    {
        // `slimesBefore` has to be counted before the hatch button is clicked, since the wait
        // below is for exactly one slime more than that.
        Rig.RunUntil(() => Rig.Host.FindByPath(EggToBreak) != null, "the egg to break");
        // The number of taps and the delay come from the panel's own constants, so the test
        // follows when they change.
        for (var i = 0; i < UI_PanelHatchEgg.MaxClickCount; i++) Rig.Click(EggToBreak);
        Rig.Host.AdvanceSeconds(UI_PanelHatchEgg.HatchDelay);
        Rig.RunUntil(() => Managers.Game.SlimeList.Count == slimesBefore + 1, "the new slime");
        // Callers read the server and the yard straight afterwards, so the road is run until idle
        // first.
        _road.RunUntilIdle();
    }

    /// <summary>
    /// Matches what is drawn beneath the object, not an entry for the object itself. The added
    /// slash keeps a path ending in `Nest1` from matching something under `Nest10`.
    /// </summary>
    private static bool Drawn(RoadRig rig, GameObject go) =>
        rig.Host.Rendered.Drawn.Any(d => d.Path.StartsWith(go.Path + "/", StringComparison.Ordinal));

    [Fact]
    public void A_new_player_reaches_home_and_sees_the_slimes_and_nests_the_server_gave_her()
    {
        _road.NewPlayer("말랑공주");

        var yard = ServerYard();
        // Two empty lists would also compare equal below, so the server must have given at least
        // one slime.
        Assert.NotEmpty(yard);
        var shown = HomeRoad.Yard.Pool.Where(s => s.GameObject.ActiveSelf).ToList();
        // Server ids are cast down to the game's `int` ids. Both sides are sorted, so order is
        // free, but a missing, extra or duplicate slime fails.
        Assert.Equal(yard.Select(s => (int)s.Id).Order(), shown.Select(s => s.SlimeData!.id).Order());
        Assert.All(shown, s => Assert.True(Drawn(Rig, s.GameObject), s.GameObject.Path + " is not drawn"));

        var nests = _road.Server(s => NestStore.All(s, _road.UserId));
        Assert.Equal(nests.Select(n => (int)n.Id).Order(), HomeRoad.Nests.Nests.Select(n => n.NestId).Order());
        // Mating nests stand in the yard; the alchemy and kitchen ones show only an egg they hold.
        Assert.All(HomeRoad.Nests.Nests, n => Assert.Equal(n.NestData!.nest_type == Define.NestType.Mating, Drawn(Rig, n.GameObject)));
        // The check above also passes when there is no mating nest at all, so one has to be
        // present.
        Assert.Contains(HomeRoad.Nests.Nests, n => n.NestData!.nest_type == Define.NestType.Mating);
        Assert.Contains("말랑공주", Rig.Host.Rendered.Texts);
    }

    [Fact]
    public void The_mating_nest_lays_an_egg_once_the_servers_wait_is_over_an_ad_shortens_it_and_the_next_one_hatches_for_shillings()
    {
        _road.NewPlayer("알부자");
        _road.ComeBackLater(MatingWait + TimeSpan.FromSeconds(1), s =>
        {
            _road.RestartMating(s, MatingWait);
            // With no egg at this point, the one found afterwards must come from the restarted
            // mating.
            Assert.Empty(NestStore.AllEggs(s, _road.UserId));
        });
        var nest = _road.WaitForEgg();
        // This copy is read before the ad and keeps the original `HatchingTime` for the comparison
        // further down.
        var egg = Assert.Single(_road.Server(s => NestStore.AllEggs(s, _road.UserId)));
        Assert.Equal(nest.NestId, (int)egg.NestId);
        Assert.Contains(Rig.Host.Rendered.Drawn, d => d.Path.StartsWith(nest.GameObject.Path + "/MotionEgg/", StringComparison.Ordinal));

        // The first egg: its time taken off by the stand-in ad, then hatched for nothing.
        var shillings = ServerShillings();
        OpenHatchPanel(nest);
        Rig.Click(HatchPanel + "AdsButton");
        Rig.Host.AdvanceSeconds(AdStandInSeconds + 1);
        Rig.RunUntil(() => Rig.Host.FindByPath(HatchPanel + "HatchButton") != null, "the free hatch");
        // The egg is read again from the server, so an earlier time there proves the reduction was
        // stored and not only shown.
        Assert.True(_road.Server(s => NestStore.AllEggs(s, _road.UserId)).Single().HatchingTime < egg.HatchingTime);
        var slimes = Managers.Game.SlimeList.Count;
        Rig.Click(HatchPanel + "HatchButton");
        BreakEgg(slimes);

        // Picks the new slime as the one with the highest id, which relies on later slimes getting
        // larger ids.
        var hatched = Managers.Game.SlimeList.Keys.Max();
        Assert.Contains(ServerYard(), s => s.Id == hatched);
        Assert.Contains(HomeRoad.Yard.Pool, s => s.GameObject.ActiveSelf && s.SlimeData!.id == hatched);
        Assert.Empty(_road.Server(s => NestStore.AllEggs(s, _road.UserId)));
        Assert.Equal(shillings, ServerShillings());

        // The next egg comes after the server's mating time and is hatched at once for its price.
        _road.ComeBackLater(TimeSpan.FromSeconds(NestApi.MatingSeconds + 60), s =>
        {
            // Loading, changing and saving keeps the other wallet fields, and the round balance
            // makes the later charge easy to check.
            var wallet = WalletStore.Load(s, _road.UserId);
            wallet.Shilling = 100_000;
            WalletStore.Save(s, _road.UserId, wallet);
        });
        nest = _road.WaitForEgg();
        OpenHatchPanel(nest);
        var panel = nest.HatchPanel!;
        // The price is read before the click, while the panel is open, and serves as the expected
        // charge.
        var price = panel.HatchingCostShilling;
        // At a price of zero the balance checks below would pass without anything having been
        // charged.
        Assert.True(price > 0);
        Assert.Contains(Utils.FormatNumber(price), Rig.Host.Rendered.Texts);
        slimes = Managers.Game.SlimeList.Count;
        Rig.Click(HatchPanel + "HatchButtonTwoLine");
        BreakEgg(slimes);

        hatched = Managers.Game.SlimeList.Keys.Max();
        Assert.Contains(ServerYard(), s => s.Id == hatched);
        Assert.Empty(_road.Server(s => NestStore.AllEggs(s, _road.UserId)));
        // Server and game must agree on the charge: with a price of 250, both would hold 99,750.
        Assert.Equal(100_000 - price, ServerShillings());
        Assert.Equal(100_000 - price, Managers.Auth.User!.userwallet!.shilling);
    }

    [Fact]
    public void A_hatch_for_shillings_the_player_cannot_pay_shows_the_no_money_panel_and_keeps_the_egg()
    {
        _road.NewPlayer("빈털터리");
        _road.ComeBackLater(MatingWait + TimeSpan.FromSeconds(1), s =>
        {
            _road.RestartMating(s, MatingWait);
            var wallet = WalletStore.Load(s, _road.UserId);
            // An empty wallet rules out paying for any hatch that has a price, while the restarted
            // mating still provides an egg to try it on.
            wallet.Shilling = 0;
            WalletStore.Save(s, _road.UserId, wallet);
        });
        var nest = _road.WaitForEgg();
        OpenHatchPanel(nest);
        var slimes = Managers.Game.SlimeList.Count;

        Rig.Click(HatchPanel + "HatchButtonTwoLine");
        Rig.RunUntil(() => Rig.Host.FindByPath("@UI_Root/UI_PanelNoMoney") != null, "the no-money panel");
        Rig.Host.Step();

        Assert.Contains(Managers.Localization.GetString("재화가 부족합니다.", "UITable"), Rig.Host.Rendered.Texts);
        // The refusal must come before the egg-breaking panel opens. The egg, the balance and the
        // slime count then have to be unchanged.
        Assert.Null(Rig.Host.FindByPath("@UI_Root/UI_PanelHatchEgg"));
        Assert.Single(_road.Server(s => NestStore.AllEggs(s, _road.UserId)));
        Assert.Equal(0, ServerShillings());
        Assert.Equal(slimes, Managers.Game.SlimeList.Count);
    }

    [Fact]
    public void A_slime_is_dragged_across_the_yard_and_a_tap_opens_the_slime_info()
    {
        _road.NewPlayer("끌어보기");
        // Taps open the info once the tutorial is over, so the player comes back with it done.
        _road.ComeBackLater(TimeSpan.FromSeconds(1), s =>
        {
            var wallet = WalletStore.Load(s, _road.UserId);
            wallet.IsCompleteTutorial = true;
            WalletStore.Save(s, _road.UserId, wallet);
        });
        var slime = HomeRoad.Yard.Pool.First(s => s.GameObject.ActiveSelf);
        var before = slime.Transform.Position;
        var camera = Engine.Rendering.Camera.Main(Rig.Host)!;
        var delta = new Vector2(0, -150);

        Rig.Host.Drag(slime.GameObject.Path, delta);

        // Converts two screen points and subtracts them, (540, 810) minus (540, 960), so that only
        // the displacement in world units is left to compare with the slime's movement.
        var worldDelta = camera.ScreenToWorldPoint(new Vector2(540, 960) + delta) - camera.ScreenToWorldPoint(new Vector2(540, 960));
        var moved = slime.Transform.Position - before;
        Assert.InRange(moved.Y, worldDelta.Y - 0.2f, worldDelta.Y + 0.2f);
        // A drag must not count as a tap as well, which would have opened the slime's info.
        Assert.Equal(0, Managers.UI.PopupCount);

        // The tap opens the info frame; the info panel placed in it comes with its own screen.
        Rig.Click(slime.GameObject.Path);
        Rig.RunUntil(() => Rig.Host.FindByPath("@UI_Root/UI_SmallPopup") != null, "the slime's info");
        Assert.Equal(1, Managers.UI.PopupCount);
    }

    public void Dispose() => _road.Dispose();
}
