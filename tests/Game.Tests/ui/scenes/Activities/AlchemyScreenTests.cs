/*
 * Plays the alchemy room against the real server code, comparing what the screen shows with what
 * the database holds. Slimes are added through the rig, which also makes the game read its lists
 * again, and the wallet is set before the start button is clicked. Refused and failed starts must
 * leave the offered slimes in place, while a successful one uses them up and hands its nest to
 * OnClickStart. ServerState gathers the three server values that such a start changes.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Slimes;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Tests.UI.Scenes.Activities;

/// <summary>The alchemy room and its performance against the real server.</summary>
public sealed class AlchemyScreenTests : IDisposable
{
    private readonly ActivityRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A name that is not found counts as not shown, since the pattern also fails on null.
    /// </summary>
    private static bool Shown(Behaviour screen, string name) => screen.Transform.FindDeep(name) is { GameObject.ActiveInHierarchy: true };

    /// <summary>
    /// Reads the database rather than the game's lists, so a change made only on the client does
    /// not appear here.
    /// </summary>
    private (int Offered, bool Egg, int Tickets) ServerState()
    {
        var user = _rig.UserId;
        return _rig.Db.Run(s => (SlimeStore.List(s, user, SlimeStore.Offered).Count, NestStore.EggIn(s, user, NestStore.OfType(s, user, Nest.Alchemy).Id) != null,
            WalletStore.Load(s, user).AdBlockTicket));
    }

    [Fact]
    public void Nine_offered_slimes_fill_nine_tenths_of_the_gauge_and_the_tenth_offers_the_start()
    {
        _rig.AddAdults(9, SlimeStore.Offered);
        var room = _rig.Show<UI_Alchemy>();
        // Ten slimes fill the gauge, so nine give 9 / 10 = 0.9, compared to three decimals.
        Assert.Equal(0.9f, room.Transform.FindDeep("AlchemyBar")!.GameObject.GetComponent<Engine.UI.Slider>()!.Value, 3);
        Assert.Equal("9/10", room.Transform.FindDeep("AlchemySlimeTMP")!.GameObject.GetComponent<Hatchery.Core.UI.Widgets.TavrinText>()!.Text);
        Assert.False(Shown(room, "StartButton"));

        // The room is already open and is not shown again; it has to follow the list when the rig
        // reloads it.
        _rig.AddAdults(1, SlimeStore.Offered);
        Assert.True(Shown(room, "StartButton"));
    }

    [Fact]
    public void A_full_breeding_area_or_an_egg_still_in_the_alchemy_nest_keeps_the_ad_away()
    {
        _rig.AddAdults(10, SlimeStore.Offered);
        var room = _rig.Show<UI_Alchemy>();
        // Sets the slots to exactly the slimes in the yard plus the nests holding an egg, so there
        // is no room for one more.
        _rig.Slimes.SetWallet(w => (w.AdBlockTicket, w.BreedingSlot) = (1, Managers.Game.YardSlimeList.Count + Managers.Game.SlimeNests.Values.Count(n => n.egg != null)));
        _rig.Host.Click(room.Transform.FindDeep("StartButton")!.GameObject);
        _rig.RunUntilIdle();
        Assert.Contains(UI_Alchemy.HomeFullKey, _rig.Host.Rendered.Texts);
        // Ten still offered, no egg and the ticket unspent: the refusal came before anything was
        // changed on the server.
        Assert.Equal((10, false, 1), ServerState());

        _rig.Slimes.SetWallet(w => w.BreedingSlot = 40);
        // With space available, the egg is placed only in the client's nest. The server state
        // below therefore still reports no egg, and the refusal must come from the client's own
        // check.
        Managers.Game.SlimeNests.Values.Single(n => n.nest_type == Define.NestType.Alchemy).egg = new Data.SlimeEgg { id = 7 };
        _rig.Host.Click(room.Transform.FindDeep("StartButton")!.GameObject);
        _rig.RunUntilIdle();
        Assert.Contains(UI_Alchemy.EggWaitingKey, _rig.Host.Rendered.Texts);
        Assert.Equal((10, false, 1), ServerState());
    }

    [Fact]
    public void A_run_by_ticket_makes_the_alchemy_nests_egg_once_and_the_performance_drops_the_ten_taken()
    {
        var offered = _rig.AddAdults(10, SlimeStore.Offered);
        _rig.Slimes.SetWallet(w => w.AdBlockTicket = 2);
        var room = _rig.Show<UI_Alchemy>();
        var doing = _rig.Show<UI_AlchemyDoing>();
        Data.SlimeNest? started = null;
        room.OnClickStart = nest =>
        {
            started = nest;
            doing.SetSlimeAnimation();
        };
        // The point is taken once, so the second tap lands on the same spot even if the button is
        // gone after the first.
        var start = _rig.Host.ScreenPointOf(room.Transform.FindDeep("StartButton")!.GameObject);
        _rig.Host.ClickAt(start);
        _rig.Host.ClickAt(start);
        _rig.RunUntil(() => started != null);
        _rig.RunUntilIdle();

        // One of the two tickets is left, so the double tap paid for a single run.
        Assert.Equal((0, true, 1), ServerState());
        Assert.Equal(Define.NestType.Alchemy, started!.nest_type);
        Assert.Empty(Managers.Game.AlchemySlimeList);
        // The offer list is already empty, so the performance draws from this separate list, which
        // keeps the ten slimes in their order.
        Assert.Equal(offered.Select(s => s.id), Managers.Game.alchemySlimeListToRender.Select(s => s.id));
        Assert.Equal(Enumerable.Repeat(true, 10), Enumerable.Range(1, 10).Select(i => Shown(doing, "UI_Slime" + i)));
        _rig.Host.AdvanceSeconds(1.2);
        Assert.Equal(10, doing.DroppedCount);
    }

    [Fact]
    public void A_run_the_server_refuses_toasts_and_keeps_the_offer()
    {
        var offered = _rig.AddAdults(10, SlimeStore.Offered);
        _rig.Slimes.SetWallet(w => w.AdBlockTicket = 1);
        var room = _rig.Show<UI_Alchemy>();
        var user = _rig.UserId;
        // Deletes one slime on the server only. The client still counts ten and offers the start,
        // but the server has nine.
        _rig.Db.Run(s => SlimeStore.Delete(s, user, offered[0].id));
        var started = false;
        room.OnClickStart = _ => started = true;
        _rig.Host.Click(room.Transform.FindDeep("StartButton")!.GameObject);
        _rig.RunUntilIdle();
        _rig.Host.Step();
        Assert.False(started);
        Assert.Contains("실패", _rig.Host.Rendered.Texts);
        // The client's list is kept after the failure, so the start button remains available.
        Assert.Equal(10, Managers.Game.AlchemySlimeList.Count);
        Assert.True(Shown(room, "StartButton"));
    }
}
