/*
 * Drives the tournament from the lobby to the result and ranking, pressing the game's own buttons
 * and polling its status. The coroutines build on one another: EnterLobby prepares slimes and
 * opponents, TapOpponent picks a row, SelectTeam fills the team, StartMatch begins the match, and
 * Match, Fight and Result take it further. They share the loaded scene, Managers.Tournament.Status
 * and the host's TimeScale. Vs and HoldAt set that scale to 0 for the picture, and Release sets it
 * back to 1 a little later.
 */
using Hatchery.Core;
using Hatchery.Engine.UI;
using Hatchery.Server.Pvp;
using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Status = Hatchery.Core.Define.TournamentStatus;

namespace Hatchery.Gallery.Areas;

/// <summary>
/// The tournament, in the order a player meets it: the lobby, the VS introduction, the team picker, the paid refresh,
/// the missing ticket, then one match at each status of the battle, its result and the ranking. The states go on from
/// one another in the one tournament scene.
/// </summary>
public sealed class TournamentStates : IGalleryArea
{
    private const string Lobby = "@UI_Root/UI_Tournament";

    public IEnumerable<GalleryState> States() =>
    [
        new("tournament/lobby", ctx => EnterLobby(ctx)),
        new("tournament/vs", Vs),
        new("tournament/select-team", SelectTeam),
        new("tournament/refresh-paid", PaidRefresh),
        new("tournament/no-ticket", NoTicket, new PlayerSeed(w => w.TournamentTicket = 0)),
        new("tournament/battle-choose-parts", ctx => Match(ctx, Status.ChooseBattleItem, 1.8f), Tickets),
        new("tournament/battle-round-start", ctx => Match(ctx, Status.RoundStart, 0.3f), Tickets),
        new("tournament/battle-select-slime", ctx => Match(ctx, Status.SelectSlime, 0.5f), Tickets),
        new("tournament/battle-fight", ctx => Fight(ctx, Status.Battle, 2.1f), Tickets),
        new("tournament/battle-round-result", ctx => Fight(ctx, Status.Result, 0.4f), Tickets),
        new("tournament/result", Result, Tickets),
        new("tournament/ranking", Ranking),
    ];

    private static readonly PlayerSeed Tickets = new(w => w.TournamentTicket = 3);

    /// <summary>
    /// Looked up afresh on each use and null while the object or its component is missing, so a
    /// wait can poll it across a scene load.
    /// </summary>
    private static UI_Tournament? LobbyScreen => Hatchery.Engine.Hosting.EngineHost.Current.World.Find(Lobby)?.GetComponent<UI_Tournament>();
    private static UI_TournamentPlaying? BattleScreen => Hatchery.Engine.Hosting.EngineHost.Current.World.Find("@UI_Root/UI_TournamentPlaying")?.GetComponent<UI_TournamentPlaying>();

    /// <summary>Five strong adults and the lobby with its offer; the first visit's explanation is closed.</summary>
    private static IEnumerator EnterLobby(GalleryContext ctx)
    {
        // With the tournament scene active and its rows listed, all the preparation below is
        // skipped and the state goes on from where the last one stopped.
        if (ctx.Host.Scenes.ActiveSceneName == "Tournament" && LobbyScreen is { } shown && shown.Rows.Any()) yield break;
        var stages = ctx.Server.Services.GetRequiredService<GrowthStages>();
        var user = ctx.UserId;
        var fresh = ctx.NamedAdults(5);
        ctx.Db.Run(s =>
        {
            var adults = SlimeStore.List(s, user, SlimeStore.Owned).Where(x => stages.IsAdult(x.GrowthStage)).ToList();
            // Only the shortfall is added: with 3 adults, i runs over 3 and 4 and adds fresh[3]
            // and fresh[4]; with 5 or more, nothing is added.
            for (var i = adults.Count; i < 5; i++) adults.Add(SlimeStore.Add(s, user, SlimeStore.Owned, fresh[i]));
            foreach (var slime in adults)
            {
                // Old and new adults alike get these values, 463 in total, against the 300 that
                // EvenOpponents gives each opposing slime.
                slime.Mana = new SlimeParts { Color = 80, Eye = 72, Mouth = 66, Head = 90, Body = 85, Tail = 70 };
                SlimeStore.Save(s, user, SlimeStore.Owned, slime);
            }
        });
        // Vs and HoldAt stop the clock, so it is set running again before the scene has to load.
        ctx.Host.Time.TimeScale = 1;
        EvenOpponents(ctx, user);
        var listed = false;
        // The slimes were written straight to the database, so the game has to fetch its list
        // again before the tournament uses it.
        Managers.Game.GetAllSlimeList(() => listed = true);
        yield return ctx.WaitUntil(() => listed, "the slime list");
        Managers.Scene.LoadScene("Tournament");
        yield return ctx.WaitUntil(() => ctx.Host.Scenes.ActiveSceneName == "Tournament" && Managers.UI.LoadingUI == null, "the tournament scene", 60);
        // Either may show up first. An explanation is closed by its own button, and only then are
        // the rows required.
        yield return ctx.WaitUntil(() => Explanation() != null || LobbyScreen?.Rows.Any() == true, "the explanation or the lobby");
        if (Explanation()?.ThisPopup is { } frame) frame.Transform.FindDeep("CloseButton")!.GetComponent<Button>()!.OnClick.Invoke();
        yield return ctx.WaitUntil(() => LobbyScreen?.Rows.Any() == true, "the opponents");
        // Run a second time because the state may have been missing, or its opponents replaced,
        // when the first call ran before the lobby opened.
        EvenOpponents(ctx, user);
    }

    /// <summary>Every offered team unfought and of an even strength, so each state can start a match of its own.</summary>
    private static void EvenOpponents(GalleryContext ctx, long user) => ctx.Db.Run(s =>
    {
        // With no tournament state saved for this player there is nothing to even out, and nothing
        // is written.
        if (UserState.Load<TournamentState>(s, user, TournamentState.Kind) is not { } state) return;
        foreach (var opponent in state.Opponents)
        {
            opponent.Result = null;
            foreach (var slime in opponent.Slimes) slime.Mana = new SlimeParts { Color = 50, Eye = 50, Mouth = 50, Head = 50, Body = 50, Tail = 50 };
        }
        UserState.Save(s, user, TournamentState.Kind, state);
    });

    private static IEnumerator TapOpponent(GalleryContext ctx)
    {
        yield return EnterLobby(ctx);
        // Takes the first row whose button can still be pressed. First throws if none can, so at
        // least one opponent has to be open.
        var row = LobbyScreen!.Rows.First(r => r.Transform.FindDeep("RightButton")!.GetComponent<Button>()!.Interactable);
        row.Transform.FindDeep("RightButton")!.GetComponent<Button>()!.OnClick.Invoke();
    }

    private static IEnumerator Vs(GalleryContext ctx)
    {
        yield return TapOpponent(ctx);
        yield return ctx.Wait(0.6f);
        ctx.Host.Time.TimeScale = 0;
        // Started as a coroutine of its own, so this one can end with the clock stopped while the
        // release waits in the background.
        CoroutineHelper.StartCoroutine(Release(ctx));
    }

    private static IEnumerator SelectTeam(GalleryContext ctx)
    {
        yield return TapOpponent(ctx);
        yield return ctx.WaitUntil(() => Picker() != null, "the team picker");
        // The path is read from the button that was found, so the click works wherever the picker
        // sits in the tree.
        ctx.Click(Picker()!.Transform.FindDeep("TournamentAutoSelectButton")!.GameObject.Path);
    }

    private static UI.Panels.UI_PanelBigImageInfo? Explanation() => Managers.UI.PopupRoot.GetComponentInChildren<UI.Panels.UI_PanelBigImageInfo>();

    private static UI_PanelGardenSlimeSelect? Picker() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelGardenSlimeSelect>();

    private static IEnumerator PaidRefresh(GalleryContext ctx)
    {
        yield return EnterLobby(ctx);
        ctx.Click(Lobby + "/SafeArea/Contents/RefreshButton");
    }

    private static IEnumerator NoTicket(GalleryContext ctx)
    {
        // The same tap as in the other states; the seed's zero tickets are what set this one
        // apart.
        yield return TapOpponent(ctx);
    }

    /// <summary>
    /// A match of its own: the one an earlier state left behind is given up first. The server counts that one lost when
    /// this one starts, so the player's rating is read again, for the result to show this match's change alone.
    /// </summary>
    private static IEnumerator StartMatch(GalleryContext ctx)
    {
        // Cleared before anything else, because the wait after the click takes any status but None
        // as the new match. A status left from an earlier match would end that wait at once.
        Managers.Tournament.Status = Status.None;
        yield return SelectTeam(ctx);
        ctx.Click(Picker()!.Transform.FindDeep("Button")!.GameObject.Path);
        yield return ctx.WaitUntil(() => Managers.Tournament.Status != Status.None, "the match to start");
        var read = false;
        Managers.Tournament.GetTournamentMyTeam(_ => read = true, _ => read = true);
        yield return ctx.WaitUntil(() => read, "the player's rating");
    }

    private static IEnumerator Match(GalleryContext ctx, Status status, float after)
    {
        yield return StartMatch(ctx);
        yield return HoldAt(ctx, status, after);
    }

    private static IEnumerator Fight(GalleryContext ctx, Status status, float after)
    {
        yield return StartMatch(ctx);
        // The screen must accept clicks and hold at least one card, since MyCards[0] is pressed
        // next.
        yield return ctx.WaitUntil(() => Managers.Tournament.Status == Status.SelectSlime && BattleScreen is { IsClickBlocked: false, MyCards.Count: > 0 }, "a card to send");
        BattleScreen!.MyCards[0].GetComponent<Button>()!.OnClick.Invoke();
        yield return HoldAt(ctx, status, after);
    }

    /// <summary>Lets the match go on to a status, then holds the game still for the picture and lets it go on afterwards.</summary>
    private static IEnumerator HoldAt(GalleryContext ctx, Status status, float after)
    {
        yield return ctx.WaitUntil(() => Managers.Tournament.Status == status, "the status " + status);
        // The delay runs while the clock still does, so the picture shows the status some way in:
        // the fight state, for one, is held 2.1 after Battle begins.
        yield return ctx.Wait(after);
        ctx.Host.Time.TimeScale = 0;
        CoroutineHelper.StartCoroutine(Release(ctx));
    }

    private static IEnumerator Release(GalleryContext ctx)
    {
        // Counted in real seconds, since a wait on game time would not end at a TimeScale of 0.
        // The extra 0.8 keeps the game still beyond the gallery's settle time.
        yield return new WaitRealSeconds(GalleryDirector.SettleSeconds + 0.8f);
        ctx.Host.Time.TimeScale = 1;
    }

    /// <summary>The match played on to its end; the server's result popup.</summary>
    private static IEnumerator Result(GalleryContext ctx)
    {
        yield return StartMatch(ctx);
        while (Managers.Tournament.Status != Status.TournamentEnd)
        {
            // The two statuses are tested together before the &&, so the screen has to be
            // unblocked for either of them.
            yield return ctx.WaitUntil(() => Managers.Tournament.Status is Status.SelectSlime or Status.TournamentEnd && BattleScreen?.IsClickBlocked == false,
                "a round to play", 60);
            // The wait may also have ended on TournamentEnd, when there is no card to send.
            if (Managers.Tournament.Status == Status.SelectSlime && BattleScreen!.MyCards.Count > 0)
                BattleScreen.MyCards[0].GetComponent<Button>()!.OnClick.Invoke();
            // Waiting for the round's result keeps the loop from meeting the same SelectSlime
            // again and sending a second card in one round.
            yield return ctx.WaitUntil(() => Managers.Tournament.Status is Status.Result or Status.TournamentEnd, "the round's result", 60);
        }
        yield return ctx.WaitUntil(() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupRewardTournament>() != null, "the result popup", 60);
    }

    private static IEnumerator Ranking(GalleryContext ctx)
    {
        yield return EnterLobby(ctx);
        var ranking = Managers.UI.ShowPopupUI<UI_PopupTournamentRanking>();
        // An empty ranking counts as loaded too. If the popup is null, both comparisons are false
        // and the wait goes on.
        yield return ctx.WaitUntil(() => ranking?.Listed.Count > 0 || ranking?.IsEmptyShown == true, "the ranking");
    }
}
