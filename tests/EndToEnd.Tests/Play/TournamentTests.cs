/*
 * Plays tournament matches by clicking in a client joined to a local server, then compares what
 * the client shows and holds with what the server has stored. Each test first brings the player to
 * five adult slimes through TournamentRig and enters the lobby, since the opponents must be listed
 * before one can be chosen. The rig does the clicking and waiting, while the tests fix the mana of
 * both sides where the outcome matters and check tickets, rating and saved match. The client side
 * is read through the static Managers, so those values belong to whichever PlayRig is running.
 */
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Game.Tournament;
using Hatchery.Server.Accounts;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>The tournament played by clicking against the real local server: the server decides every round and the match.</summary>
[Collection(RoadCollection.Name)]
public sealed class TournamentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own rig
    /// and no match or ticket count carries over.
    /// </summary>
    private readonly PlayRig _play = new();
    /// <summary>
    /// Set in the constructor because a field initializer cannot refer to another instance field
    /// such as _play.
    /// </summary>
    private readonly TournamentRig _t;

    public TournamentTests() => _t = new TournamentRig(_play);

    /// <summary>
    /// xUnit calls this after each case, also when an assertion has failed.
    /// </summary>
    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Asks the rig again on each call; a test that compares before and after keeps the first
    /// result in a local.
    /// </summary>
    private Wallet Wallet() => _play.Wallet();

    /// <summary>
    /// The opponents are set to 50 mana, so the player's mana picks the outcome: 90 wins three
    /// rounds in a row and ends the match at round 3, 50 draws all five rounds, and 10 loses three.
    /// The rating moves from 1000 by +20, +5 or -10.
    /// </summary>
    [Theory]
    [InlineData(90, 100, 3, 1020, "대결 승리")]
    [InlineData(50, 200, 5, 1005, "무승부")]
    [InlineData(10, 300, 3, 990, "대결 패배")]
    public void A_match_against_an_opponent_is_played_to_the_servers_result_then_the_result_and_the_ranking_and_back_to_the_lobby(
        int mana, int result, int rounds, int rating, string title)
    {
        _t.Adults(5, mana);
        var before = Wallet();
        _t.EnterLobby();
        Assert.Equal(5, _t.Rows().Count);
        // Must come after the lobby has listed its opponents, because it edits the tournament
        // state already stored for the player, and before the match, whose rounds depend on these
        // values.
        _t.OpponentsMana(50);
        // Kept now because the stored Battle, which also names the opponent, is null once the
        // match is over.
        var opponent = _t.State().Opponents[0].Id;

        _t.PickStrongestAndConfirm(_t.ChooseOpponent(0)!);
        _play.RunUntil(() => _t.BattleScreen.GameObject.ActiveSelf && _t.BattleScreen.MyCards.Count == 5, "the battle screen");
        // The ticket is spent when the match starts, so this is checked before any round is
        // played.
        Assert.Equal(before.TournamentTicket - 1, Wallet().TournamentTicket);
        Assert.Equal(opponent, _t.State().Battle!.OpponentId);
        // Compares the sequences in order: each round's part must be the same on both sides.
        Assert.Equal(_t.State().Battle!.PartsTypes, Managers.Tournament.TournamentPartsTypes.Select(p => (int)p));

        var popup = _t.PlayToEnd();

        var played = _t.State();
        Assert.Null(played.Battle);
        Assert.Equal(result, played.Opponents.Single(o => o.Id == opponent).Result);
        Assert.Equal(rating, played.RankScore);
        Assert.Contains(title, _play.Host.Rendered.Texts);
        // Only a gain needs an explicit sign: 1020 gives "+20", while 990 gives "-10" from the
        // number itself.
        Assert.Contains(string.Format(Managers.Localization.GetString("대결점수n", "UITable"), (rating - 1000 > 0 ? "+" : "") + (rating - 1000)), _play.Host.Rendered.Texts);
        Assert.Equal(rounds, Managers.Tournament.Round);
        Assert.True(Wallet().Shilling > before.Shilling);
        // With the match finished there is nothing left to resume; the restart test sees true here
        // after one round.
        Assert.False(Managers.Tournament.CheckSaveData());
        Assert.False(popup.Transform.FindDeep("AdDoubleButton")!.GameObject.ActiveSelf);

        _play.Click(popup.Transform.FindDeep("ConfirmButton")!.GameObject);
        // Waits for entries as well as for the popup, so the count below is not taken from a list
        // still empty.
        _play.RunUntil(() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupTournamentRanking>() is { } r && r.Listed.Count > 0, "the ranking");
        var ranking = Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupTournamentRanking>()!;
        Assert.Equal(6, ranking.Listed.Count);
        Assert.Contains(ranking.Listed.Cast<Hatchery.Services.Data.TournamentRanking>(), r => r.rank_score == rating && r.user?.nickname == "말랑");
        // The player's own entry is known by the player's own id, which turns its row pink.
        Assert.Single(ranking.Listed.Cast<Hatchery.Services.Data.TournamentRanking>(), r => r.user?.uuid == Managers.Auth.User!.uuid);

        _play.Click(ranking.Transform.FindDeep("CloseButton")!.GameObject);
        // Rows is empty while the lobby object cannot be found, so the count of five also shows
        // that the list is filled again.
        _play.RunUntil(() => _t.LobbyScreen.GameObject.ActiveSelf && _play.Settled() && _t.Rows().Count == 5, "the lobby again");
        Assert.False(_t.BattleScreen.GameObject.ActiveSelf);
        var fought = _t.Rows()[0];
        // An opponent already fought stays in the list, but its button no longer starts a match.
        Assert.False(fought.Transform.FindDeep("RightButton")!.GetComponent<Engine.UI.Button>()!.Interactable);
        Assert.Equal(Define.TournamentStatus.None, Managers.Tournament.Status);
    }

    /// <summary>
    /// Mana 90 against 50 wins every round, so the counts are known: one win before the restart and
    /// two after it make the three that end the match.
    /// </summary>
    [Fact]
    public void A_match_closed_after_a_round_goes_on_at_the_next_start_from_the_servers_rounds_counted_once()
    {
        _t.Adults(5, 90);
        _t.EnterLobby();
        _t.OpponentsMana(50);
        _t.PickStrongestAndConfirm(_t.ChooseOpponent(1)!);
        _t.PlayRound();
        Assert.Single(_t.State().Battle!.Rounds);
        // This is what lets the next start pick the match up again.
        Assert.True(Managers.Tournament.CheckSaveData());

        _play.RestartInto("Tournament");
        _play.RunUntil(() => Managers.Tournament.Status == Define.TournamentStatus.SelectSlime && _t.BattleScreen.MyCards.Count > 0, "the saved match going on", 60);

        Assert.True(_t.BattleScreen.GameObject.ActiveSelf);
        // One round was played, so round 2 is next with one win to none; counting the stored round
        // twice would show here as a second win. Each side has also used one slime of five, which
        // leaves four.
        Assert.Equal((2, 1, 0), (Managers.Tournament.Round, Managers.Tournament.MyWinCount, Managers.Tournament.EnemyWinCount));
        Assert.Equal(4, _t.BattleScreen.MyCards.Count);
        Assert.Equal(4, Managers.Tournament.EnemySlimes.Count);
        _t.PlayToEnd();
        var state = _t.State();
        Assert.Equal(1020, state.RankScore);
        Assert.Null(state.Battle);
        Assert.Equal(3, Managers.Tournament.MyWinCount);
        Assert.False(Managers.Tournament.CheckSaveData());
    }

    [Fact]
    public void A_team_of_fewer_than_five_cannot_be_confirmed_and_without_five_adults_the_lobby_sends_the_player_home()
    {
        _t.Adults(5, 50);
        _t.EnterLobby();
        var picker = _t.ChooseOpponent(0)!;
        var grid = picker.GetComponentInChildren<ScrollGridview>()!;
        // Stops one short of the five a team needs.
        for (var i = 0; i < 4; i++) _play.Click(grid.GridView.ShownItemByIndex(i)!.GameObject);
        Assert.Equal(4, picker.SelectedSlimeList.Count);
        var confirm = picker.Transform.FindDeep("Button")!.GetComponent<Engine.UI.Button>()!;
        Assert.False(confirm.Interactable);
        // Clicks the disabled button anyway, to show that no match is stored and no ticket is
        // spent.
        _play.Click(confirm.GameObject);
        Assert.Null(_t.State().Battle);
        Assert.Equal(3, Wallet().TournamentTicket);

        _play.Click("@UI_Root/UI_SmallPopup/PopupBackground/CloseButton");
        _play.Click("@UI_Root/UI_Tournament/SafeArea/HeaderSceneTitle/BackButton");
        _play.RunUntil(() => _play.Rig.Scene == "Home", "home", 60);
        _play.WaitForHome();
        // Removes the player's slime with the highest id straight from the database, leaving fewer
        // than five adults. The client does not learn of it by itself, hence the list request that
        // follows.
        _play.ServerDb.Run(s => s.Execute("DELETE FROM slimes WHERE user_id = $u AND id = (SELECT MAX(id) FROM slimes WHERE user_id = $u)", ("$u", _play.UserId)));
        var done = false;
        Managers.Game.GetAllSlimeList(() => done = true);
        _play.RunUntil(() => done, "the slime list");

        _play.Rig.Click("@UI_Root/Tournament");
        // The scene is still Home right after the click, so without this wait the next one could
        // pass before the tournament was ever entered.
        _play.RunUntil(() => _play.Rig.Scene == "Tournament", "the tournament scene", 60);
        _play.RunUntil(() => _play.Rig.Scene == "Home", "the way back home", 60);
        Assert.Null(_t.State().Battle);
        Assert.Equal(3, Wallet().TournamentTicket);
    }

    [Fact]
    public void Without_a_ticket_the_server_refuses_the_match_and_the_ticket_popup_leads_to_the_store()
    {
        _t.Adults(5, 50);
        _t.EnterLobby();
        _play.SetWallet(w => w.TournamentTicket = 0);

        // The picker opens even with no ticket; the refusal comes only once the team is confirmed.
        _t.PickStrongestAndConfirm(_t.ChooseOpponent(0)!);
        _play.RunUntil(() => _play.Host.FindByPath("@UI_Root/UI_PanelSimpleInfo") != null, "the ticket popup");

        Assert.Null(_t.State().Battle);
        // Still 0: a refused match must not take the count below zero.
        Assert.Equal(0, Wallet().TournamentTicket);
        Assert.False(_t.BattleScreen.GameObject.ActiveSelf);
        Assert.Contains(Managers.Localization.GetString("티켓 부족 설명", "UITable"), _play.Host.Rendered.Texts);
        _play.Click(_play.Host.FindByPath("@UI_Root/UI_PanelSimpleInfo")!.Transform.FindDeep("Button1")!.GameObject);
        _play.RunUntil(() => _play.Host.FindByPath("@UI_Root/UI_PanelStore") != null, "the store");
    }
}
