/*
 * Plays the tournament's lobby, battle screen, popups and price panel on a SlimeRig, which joins
 * the client to a server and its database. Tests that need a real battle add slimes with
 * AddAdults, fetch opponents with Opponents and post the start before opening the screen through
 * Battle. The others hand made-up data straight to a widget or popup. Animations and countdowns
 * are moved by advancing the host, and server answers are awaited.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Hatchery.UI.Widgets;
using Microsoft.Extensions.DependencyInjection;
using Status = Hatchery.Core.Define.TournamentStatus;
using Parts = Hatchery.Core.Define.SlimePartsType;

namespace Hatchery.Game.Tests.UI.Scenes;

/// <summary>The tournament's widgets, popups and battle screen from the committed templates, against the real server.</summary>
public sealed class TournamentScreenTests : IDisposable
{
    private readonly SlimeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Init is called here by hand, and one step lets the screen settle before a test reaches into
    /// it.
    /// </summary>
    private UI_TournamentPlaying Battle()
    {
        var screen = Managers.UI.ShowSceneUI<UI_TournamentPlaying>()!;
        screen.Init();
        _rig.Host.Step();
        return screen;
    }

    [Fact]
    public void A_team_too_small_goes_home_also_when_the_lobby_hears_the_opponents_before_the_change_into_its_scene_is_over()
    {
        // Empty scenes are enough, because the test is about which scene becomes active and not
        // about what it holds.
        _rig.Host.Scenes.Register("Home", () => new EmptyScene());
        _rig.Host.Scenes.Register("Tournament", () => new EmptyScene());
        // States the precondition: with five or more slimes the lobby would have no reason to send
        // the player home.
        Assert.True(Managers.Game.GetSlimeList(Define.SlimeControllerType.Tournament).Count < 5);
        var lobby = Managers.UI.ShowSceneUI<UI_Tournament>()!;
        _rig.Host.Step();

        // The change into the lobby's scene still runs when the server's answer comes in.
        Managers.Scene.LoadScene("Tournament");
        lobby.InitData();
        _rig.Game.RunUntilIdle();
        // Makes sure the answer really came during the scene change. Otherwise the test would pass
        // without touching the case in its name.
        Assert.True(Managers.Scene.is_running_loading);

        // The move home has to happen although another change was under way when it was asked for.
        _rig.RunUntil(() => _rig.Host.Scenes.ActiveSceneName == "Home");
    }

    [Fact]
    public void The_reels_stop_on_their_types_together_and_call_back_once()
    {
        var machine = Battle().GetComponentInChildren<SlotMachine>()!;
        var reels = machine._slots;
        // A counter and not a flag, so that a callback from each of the three reels would be seen
        // as 3.
        var calls = 0;

        machine.SetData([Parts.color, Parts.tail, Parts.head], () => calls++);
        // The positions are multiples of 167: 6 times for color, once for tail, 3 times for head.
        // The reels have these values right after SetData and must be back on them once they have
        // spun.
        Assert.Equal([1002f, 167f, 501f], reels.Select(r => r.slotTransform!.AnchoredPosition.Y));
        _rig.Host.AdvanceSeconds(1.65);
        // Rounded, because a tween can end a fraction off. All three stand on their types by now,
        // but the callback is still to come.
        Assert.Equal([1002f, 167f, 501f], reels.Select(r => MathF.Round(r.slotTransform!.AnchoredPosition.Y)));
        Assert.Equal(0, calls);
        // 2.75 seconds in all, by which time the callback must have run exactly once.
        _rig.Host.AdvanceSeconds(1.1);

        Assert.Equal(1, calls);
    }

    /// <summary>
    /// At happiness 30 the player's card shows 22 for a mana of 25 and 14 for 15, while the
    /// opponent's card shows 25 and 15. The head has no mana set and shows 0 on both.
    /// </summary>
    [Fact]
    public void The_players_card_shows_the_mana_its_happiness_gives_and_the_opponents_the_plain_mana()
    {
        var template = Battle().Transform.FindDeep("TournamentCard")!.GameObject;
        var slime = TestSlimes.Make(1, happiness: 30);
        slime.eye_parts_mana = 25;
        slime.tail_parts_mana = 15;
        string[] Shown(bool isMe)
        {
            // Works on a copy beside the template, so the first card's data cannot leak into the
            // second. The copy is switched on in case the template is not.
            var copy = EngineObject.Instantiate(template, template.Transform.Parent);
            copy.SetActive(true);
            var card = copy.GetComponent<TournamentCard>()!;
            card.SetData(slime, [Parts.eye, Parts.tail, Parts.head], isMe, null);
            return card.tavrinTexts.Select(t => t!.Text).ToArray();
        }

        Assert.Equal(["22", "14", "0"], Shown(true));
        Assert.Equal(["25", "15", "0"], Shown(false));
    }

    [Fact]
    public void Tweens_of_a_round_stop_with_the_screen_so_nothing_moves_the_run_on_afterwards()
    {
        var ids = AddAdults(5);
        var opponent = Opponents()[0];
        Data.TournamentBattle? battle = null;
        // The battle has to be accepted by the server before the screen can play it. A refusal
        // throws, so the test stops there and does not go on with a null battle.
        _rig.Wait(done => Managers.Tournament.PostBattleStart(ids, opponent, b => { battle = b; done(); }, _ => throw new InvalidOperationException()));
        var screen = Battle();
        screen.StartTournament(Managers.Game.GetSlimeList(Define.SlimeControllerType.Tournament).Where(s => ids.Contains(s.id)).ToList(), battle!.opposing_team!);
        _rig.Host.AdvanceSeconds(4);
        Assert.Equal(Status.SelectSlime, Managers.Tournament.Status);
        _rig.Host.Click(screen.MyCards[0].GameObject);
        _rig.RunUntil(() => Managers.Tournament.Status == Status.Battle);
        // Proves that tweens are running at the moment the screen is destroyed; without any, the
        // check after the wait would say nothing.
        Assert.True(screen.PlayingTweens > 0);

        EngineObject.Destroy(screen.GameObject);
        // Long enough for a tween left alive to end and push the status on from Battle.
        _rig.Host.AdvanceSeconds(6);

        Assert.Equal(Status.Battle, Managers.Tournament.Status);
        // The status is held by Managers and not by the destroyed screen, so it is put back by
        // hand.
        Managers.Tournament.Status = Status.None;
    }

    /// <summary>
    /// A gain gets a plus sign, a loss keeps its minus and zero has neither.
    /// </summary>
    [Theory]
    [InlineData(12, "+12")]
    [InlineData(0, "0")]
    [InlineData(-7, "-7")]
    public void The_result_shows_the_score_change_and_one_cell_per_reward_code_with_the_summed_amounts(int diff, string shown)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupRewardTournament>()!;
        popup.SetData(diff, [Reward("shilling", 100), Reward("exp", 5), Reward("shilling", 50)], "", isMultipleReward: true, () => { });
        _rig.Host.Step();

        Assert.Equal(shown, UI_PopupRewardTournament.Signed(diff));
        // The two shilling rewards are summed, 100 + 50 = 150, in one cell. Sorting by code takes
        // the order of the cells out of the check.
        Assert.Equal([("shilling", 150), ("exp", 5)], popup.Items.Select(c => (c.ImageCode, c.GetNumber())).OrderByDescending(c => c.ImageCode));
        // A reward that is already multiplied offers no doubling by ad and shows the triple icon
        // instead.
        Assert.False(popup.Transform.FindDeep("AdDoubleButton")!.GameObject.ActiveSelf);
        Assert.True(popup.Transform.FindDeep("TripleRewardIcon")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_reward_list_still_shows_the_result()
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupRewardTournament>()!;
        popup.SetData(5, [], "", false, () => { });
        _rig.Host.Step();

        Assert.Empty(popup.Items);
        Assert.Contains(Managers.Localization.GetString("무승부", "UITable"), _rig.Host.Rendered.Texts);
        Assert.True(popup.Transform.FindDeep("AdDoubleButton")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_ranking_numbers_the_servers_order_and_fills_only_as_much_podium_as_there_are_players()
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupTournamentRanking>()!;
        // Lets the popup's own loading finish first, so a late answer cannot replace the lists
        // rendered below.
        _rig.Game.RunUntilIdle();

        popup.RenderList([]);
        Assert.True(popup.IsEmptyShown);

        var two = new List<Data.TournamentRanking> { new() { rank_score = 1200 }, new() { rank_score = 1100 } };
        popup.RenderList(two);
        Assert.False(popup.IsEmptyShown);
        // RenderList writes the places into the records it is given, following their order in the
        // list; it does not sort them.
        Assert.Equal([1, 2], two.Select(r => r.ranking));
        // Inactive places are included in the search, since the third one is switched off and
        // would otherwise be missing from the result.
        Assert.Equal([true, true, false], popup.GetComponentsInChildren<ItemRating>(includeInactive: true).Select(p => p.GameObject.ActiveSelf));
        Assert.Equal(2, popup.Listed.Count);
    }

    /// <summary>
    /// A started minute counts as a whole one: 61 seconds are two minutes and cost 20, while 60
    /// seconds and 1 second are both one minute and cost 10.
    /// </summary>
    [Theory]
    [InlineData(61, 20)]
    [InlineData(60, 10)]
    [InlineData(1, 10)]
    public void A_paid_refresh_shows_ten_shillings_a_started_minute(float remain, int price)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelTournamentTimerInfo>(UI_PanelTournamentTimerInfo.TitleKey)!;
        panel.SetData(remain, () => { });
        Assert.Equal(price, panel.ShillingCost);
    }

    /// <summary>
    /// The callback stands for the paid refresh. When the two seconds are up the panel closes by
    /// itself, and the callback must not have run.
    /// </summary>
    [Fact]
    public void The_countdown_running_out_closes_the_paid_refresh_without_paying()
    {
        var paid = false;
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelTournamentTimerInfo>(UI_PanelTournamentTimerInfo.TitleKey)!;
        panel.SetData(2, () => paid = true);
        _rig.Host.AdvanceSeconds(3);

        Assert.Equal(0, Managers.UI.PopupCount);
        Assert.False(paid);
    }

    /// <summary>
    /// No start time and a wait of zero both give a full slider. A wait of 10800 seconds that began
    /// just now gives 0, and the tolerance of 0.01 absorbs the moment that passes before the call.
    /// </summary>
    [Theory]
    [InlineData("", 10800, 1f)]
    [InlineData("now", 0, 1f)]
    [InlineData("now", 10800, 0f)]
    public void The_refresh_slider_is_full_without_a_wait_and_never_divides_by_a_zero_wait(string refreshAt, int refreshTime, float fill)
    {
        var offer = new Data.TournamentOpposingTeam
        {
            refresh_at = refreshAt == "now" ? Managers.Game.ServerTime.ToString("o", System.Globalization.CultureInfo.InvariantCulture) : "",
            refresh_time = refreshTime,
        };

        Assert.Equal(fill, UI_Tournament.RefreshFill(offer), 0.01f);
    }

    /// <summary>
    /// Equal minimum and maximum make the amount certain, so the sums can be checked.
    /// </summary>
    private static Data.Reward Reward(string code, int amount) => new() { item_code = code, min_quantity = amount, max_quantity = amount };

    /// <summary>
    /// Writes the slimes straight into the database, dated by the server's clock, and then has the
    /// client reload its list. Without the reload the client would not know the returned ids.
    /// </summary>
    private List<int> AddAdults(int count)
    {
        var breeder = _rig.Game.Server.Services.GetRequiredService<SlimeBreeder>();
        var now = _rig.Game.ServerClock.GetUtcNow().ToUnixTimeMilliseconds();
        var user = _rig.UserId;
        var ids = _rig.Db.Run(s => Enumerable.Range(0, count).Select(_ => (int)SlimeStore.Add(s, user, SlimeStore.Owned, breeder.StartingAdults(now).First()).Id).ToList());
        _rig.Wait(done => Managers.Game.GetAllSlimeList(done));
        return ids;
    }

    /// <summary>
    /// Wait returns after done has been called, and the offer is stored just before that, so the
    /// result is set on return. A failed request throws.
    /// </summary>
    private List<Data.TournamentOpposingDefendTeam> Opponents()
    {
        List<Data.TournamentOpposingDefendTeam>? offer = null;
        _rig.Wait(done => Managers.Tournament.GetOpponentsList(d => { offer = d.teams!.opposing_teams; done(); }, _ => throw new InvalidOperationException()));
        return offer!;
    }
}
