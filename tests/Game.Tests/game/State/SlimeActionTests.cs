/*
 * Plays the slime, nest and egg actions through the Managers singletons against a local server
 * that the rig starts for each test, with a guest already signed up. Actions only queue requests,
 * so a test must keep the rig running until a callback or a state change shows that the answer has
 * arrived. Most egg tests begin with LayFirstEgg, which leaves two named adults at home and one
 * egg in the mating nest. Callbacks that must not run throw.
 */
using Hatchery.Game.State;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Game.State;

/// <summary>The slime, nest and egg actions against the real local server: a new account from its first slimes to a hatched egg.</summary>
public sealed class SlimeActionTests : IDisposable
{
    private readonly GameRig _rig = GameRig.Start();

    public SlimeActionTests() => _rig.SignUpGuest();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Turns a callback action into a blocking step: the action gets a callback that sets a flag,
    /// and the rig runs until the flag is set. It suits only actions whose success is certain,
    /// because a failure leaves the flag unset.
    /// </summary>
    private void Wait(Action<Action> action)
    {
        var done = false;
        action(() => done = true);
        _rig.RunUntil(() => done);
    }

    private SlimeNest FirstMatingNest() => Managers.Game.SlimeNests.Values.First(n => n.nest_type == Define.NestType.Mating);

    /// <summary>The first nests and slimes, then the first mating's wait passed on the server and the egg laid.</summary>
    private SlimeNest LayFirstEgg()
    {
        Wait(done => Managers.Game.PostSlimeInit(done));
        // The clock is moved instead of running the host through the wait. This comes after the
        // init, because the nest whose wait has to pass exists only from then on.
        _rig.ServerClock.Offset += TimeSpan.FromSeconds(15);
        SlimeNest? laid = null;
        Managers.Game.PostMakeEggAuto(FirstMatingNest().id, n => laid = n, () => throw new InvalidOperationException("two adults are at home"));
        _rig.RunUntil(() => laid != null);
        return laid!;
    }

    [Fact]
    public void A_new_account_gets_its_nests_and_two_slimes_named_one_after_the_other()
    {
        var lists = 0;
        Managers.Game.AddOnChangeSlimeList(_ => lists++);
        Wait(done => Managers.Game.PostSlimeInit(() =>
        {
            // Both names are in before the caller hears of it.
            Assert.Equal(["슬라임1", "슬라임2"], Managers.Game.SlimeList.Values.Select(s => s.name).Order());
            done();
        }));

        // The count is exact, so one more list event during loading and naming, or two merged into
        // one, fails here.
        Assert.Equal(3, lists);
        Assert.Contains(Managers.Game.SlimeNests.Values, n => n.nest_type == Define.NestType.Alchemy && n.position == NestLayout.AlchemyPosition);
        Assert.Equal(NestLayout.MatingPositions[0], FirstMatingNest().position);
        Assert.Equal(2, Managers.Game.GetSlimeList(Define.SlimeControllerType.HomeAdult).Count);
    }

    [Fact]
    public void A_yard_with_named_slimes_sends_no_names_and_a_nest_only_reload_keeps_the_slimes()
    {
        Wait(done => Managers.Game.PostSlimeInit(done));
        // The dictionary itself is kept for comparison: a nest-only reload must leave this very
        // instance in place, while a full reload replaces it, even though the names inside are the
        // same.
        var slimes = Managers.Game.SlimeList;
        var nests = 0;
        Managers.Game.AddOnChangeSlimeNests(_ => nests++);

        Wait(done => Managers.Game.GetSlimeYard(done, true));
        Assert.Same(slimes, Managers.Game.SlimeList);
        Assert.Equal(1, nests);

        Wait(done => Managers.Game.GetSlimeYard(done, false));
        Assert.NotSame(slimes, Managers.Game.SlimeList);
        Assert.Equal(["슬라임1", "슬라임2"], Managers.Game.SlimeList.Values.Select(s => s.name).Order());
    }

    [Fact]
    public void Without_two_adults_at_home_no_egg_is_asked_for()
    {
        var failed = false;
        // No init has run, so no adults are at home. The failure callback has to come within the
        // call itself, since the rig is not run before the check, and the empty queue shows that
        // the refusal was made locally.
        Managers.Game.PostMakeEggAuto(1, _ => throw new InvalidOperationException(), () => failed = true);
        Assert.True(failed);
        Assert.Equal(0, _rig.Packets.QueuedCount);
    }

    [Fact]
    public void A_mating_nest_lays_its_egg_and_an_early_hatch_costs_shillings_for_the_time_left()
    {
        var laid = LayFirstEgg();
        Assert.NotNull(laid.egg);
        Assert.Same(laid, Managers.Game.SlimeNests[laid.id]);
        // Wallet and price are read before the hatch, because afterwards the nest holds no egg to
        // take the remaining time from and the wallet has already paid.
        var shillings = Managers.Auth.User!.userwallet!.shilling;
        var price = Utils.GetShillingCost(laid.egg!.HatchingRemainTime);
        Assert.True(price > 0);

        SlimeHatchingPacket? hatched = null;
        Managers.Game.PostEggHatching(laid.id, r => hatched = r, () => throw new InvalidOperationException("hatch failed"));
        _rig.RunUntil(() => hatched != null);

        var slime = hatched!.data!.slime!;
        // The two first slimes took the numbers 1 and 2, so the hatched one is named with 3.
        Assert.Equal("슬라임3", slime.name);
        Assert.Same(slime, Managers.Game.SlimeList[slime.id]);
        Assert.Null(Managers.Game.SlimeNests[laid.id].egg);
        Assert.Equal(shillings - price, Managers.Auth.User!.userwallet!.shilling);
    }

    [Fact]
    public void Shortening_an_egg_after_an_ad_returns_the_shorter_egg_and_a_second_one_too_soon_is_refused()
    {
        var laid = LayFirstEgg();
        var egg = laid.egg!;

        SlimeEgg? shorter = null;
        Managers.Game.PostEggTimeShorten(egg.id, false, e => shorter = e, p => throw new InvalidOperationException(p?.message));
        _rig.RunUntil(() => shorter != null);
        Assert.Equal(egg.remain_shorten_count - 1, shorter!.remain_shorten_count);
        // The second half covers a shortening that uses up all the time left, where the remaining
        // time is the thing to look at.
        Assert.True(shorter.hatching_time < egg.hatching_time || shorter.HatchingRemainTime == 0);
        // The hatching panel puts the new egg into its nest, not the action.
        Assert.Same(egg, Managers.Game.SlimeNests[laid.id].egg);

        BasePacket? refusal = null;
        var failed = false;
        // Sent at once, with no clock moved in between, so the server refuses it. The wait ends on
        // a separate flag because the envelope may be null, and its code is checked afterwards.
        Managers.Game.PostEggTimeShorten(egg.id, false, _ => throw new InvalidOperationException("too soon"), p => { refusal = p; failed = true; });
        _rig.RunUntil(() => failed);
        Assert.False(string.IsNullOrEmpty(refusal?.message_code));
    }

    [Fact]
    public void Hatching_in_a_nest_that_is_not_known_sends_nothing_and_calls_nothing()
    {
        Managers.Game.PostEggHatching(12345, _ => throw new InvalidOperationException(), () => throw new InvalidOperationException());
        Assert.Equal(0, _rig.Packets.QueuedCount);
    }

    [Fact]
    public void A_hatch_whose_nest_is_not_known_stores_the_named_slime_but_reports_no_success()
    {
        var laid = LayFirstEgg();
        var egg = laid.egg!;
        // Emptying the nests after the egg is laid leaves a valid egg on the server that no nest
        // on the client holds. The egg is then passed directly, since a lookup by nest id would
        // send nothing.
        Managers.Game.SlimeNests = new Dictionary<int, SlimeNest>();

        var succeeded = false;
        Managers.Game.PostEggHatchingEgg(egg, _ => succeeded = true, () => throw new InvalidOperationException());
        _rig.RunUntil(() => Managers.Game.SlimeList.Count == 3);
        // The slime is in the list before everything has finished. Running until idle lets the
        // naming and any late success callback happen, without which the check for no success
        // would prove nothing.
        _rig.RunUntilIdle();

        Assert.False(succeeded);
        Assert.Contains(Managers.Game.SlimeList.Values, s => s.name == "슬라임3");
    }

    [Fact]
    public void A_slime_hatched_while_its_name_cannot_be_set_still_arrives_unnamed()
    {
        var laid = LayFirstEgg();
        // The name request is held back while the hatch request goes through, so the failure hits
        // only the second half of the action.
        _rig.Handler.Stall(GameManager.NamePath);
        SlimeHatchingPacket? hatched = null;
        Managers.Game.PostEggHatching(laid.id, r => hatched = r, () => throw new InvalidOperationException());
        _rig.RunUntil(() => _rig.Handler.StalledCount == 1);
        // One second past the packet timeout makes the held request fail. The wait before it
        // matters: the time must pass while the request is already on its way.
        _rig.Host.AdvanceSeconds(_rig.Packets.timeoutTime + 1);
        _rig.RunUntil(() => hatched != null);

        var slime = hatched!.data!.slime!;
        Assert.True(string.IsNullOrEmpty(slime.name));
        Assert.Same(slime, Managers.Game.SlimeList[slime.id]);
        Assert.Null(Managers.Game.SlimeNests[laid.id].egg);
    }

    [Fact]
    public void A_hatch_while_the_player_renames_another_slime_still_names_its_slime_and_finishes()
    {
        var laid = LayFirstEgg();
        var other = Managers.Game.SlimeList.Values.First();
        // Only one request is held, and that is the player's own rename, sent first. The naming
        // that belongs to the hatch uses the same path and gets its answer.
        _rig.Handler.Stall(GameManager.NamePath, count: 1);
        Managers.Game.PostSlimeNameChange(other.id, "이름표", null, null);
        _rig.RunUntil(() => _rig.Handler.StalledCount == 1);

        SlimeHatchingPacket? hatched = null;
        Managers.Game.PostEggHatching(laid.id, r => hatched = r, () => throw new InvalidOperationException());
        _rig.RunUntil(() => hatched != null);

        var slime = hatched!.data!.slime!;
        Assert.Equal("슬라임3", slime.name);
        Assert.Same(slime, Managers.Game.SlimeList[slime.id]);
        Assert.Null(Managers.Game.SlimeNests[laid.id].egg);
        // Still one held request: the rename is unanswered at the end, so the hatch finished
        // without waiting for it.
        Assert.Equal(1, _rig.Handler.StalledCount);
    }

    [Fact]
    public void Care_pin_and_name_store_the_servers_slime()
    {
        Wait(done => Managers.Game.PostSlimeInit(done));
        var slime = Managers.Game.SlimeList.Values.First();
        // Cleared first, so that the true found below can only come from the care.
        Managers.Game.IsNeedUpdateParts = false;

        SlimeReward? reward = null;
        Managers.Game.PostSlimeCare(slime.id, 1, slime.CareRemainTime, 1, r => reward = r, p => throw new InvalidOperationException(p?.message));
        _rig.RunUntil(() => reward != null);
        // The slime from the reply replaces the stored one, so the variable above is out of date
        // from here on and only its id is still used.
        Assert.Same(reward!.slime, Managers.Game.SlimeList[slime.id]);
        Assert.False(string.IsNullOrEmpty(reward.slime!.lastest_care_at));
        Assert.True(Managers.Game.IsNeedUpdateParts);

        Slime? pinned = null;
        Managers.Game.PostSlimePin(slime.id, s => pinned = s, null);
        _rig.RunUntil(() => pinned != null);
        Assert.True(Managers.Game.SlimeList[slime.id].is_pinned);

        Slime? renamed = null;
        // The quote mark in the name has to reach the server and come back unchanged, which a
        // request body built without escaping would not allow.
        Managers.Game.PostSlimeNameChange(slime.id, "말랑\"이", s => renamed = s, null);
        _rig.RunUntil(() => renamed != null);
        Assert.Equal("말랑\"이", Managers.Game.SlimeList[slime.id].name);
    }

    [Fact]
    public void A_refused_care_shortening_shows_its_toast_and_passes_its_envelope_on()
    {
        _rig.LoadScreens();
        Wait(done => Managers.Game.PostSlimeInit(done));
        // Read after the init, so a toast shown while loading does not count; the refusal has to
        // add exactly one.
        var toasts = Managers.Toast.order;
        var slime = Managers.Game.SlimeList.Values.First();
        BasePacket? refusal = null;
        Managers.Game.PostSlimeCareShorten(slime.id, false, _ => throw new InvalidOperationException("no care runs"), p => refusal = p);
        _rig.RunUntil(() => refusal != null);
        Assert.Equal(GameManager.CodeCareShortenRefused, refusal!.message_code);
        Assert.Equal(toasts + 1, Managers.Toast.order);
    }
}
