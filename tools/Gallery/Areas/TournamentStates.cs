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
        new("tournament/battle-choose-parts", ctx => StartMatch(ctx), new PlayerSeed(w => w.TournamentTicket = 3)),
        new("tournament/battle-round-start", ctx => WaitFor(ctx, Status.RoundStart, 0.1f)),
        new("tournament/battle-select-slime", ctx => WaitFor(ctx, Status.SelectSlime, 0.3f)),
        new("tournament/battle-fight", Fight),
        new("tournament/battle-round-result", ctx => WaitFor(ctx, Status.Result, 0f)),
        new("tournament/result", Result),
        new("tournament/ranking", Ranking),
    ];

    private static UI_Tournament? LobbyScreen => Hatchery.Engine.Hosting.EngineHost.Current.World.Find(Lobby)?.GetComponent<UI_Tournament>();
    private static UI_TournamentPlaying? BattleScreen => Hatchery.Engine.Hosting.EngineHost.Current.World.Find("@UI_Root/UI_TournamentPlaying")?.GetComponent<UI_TournamentPlaying>();

    /// <summary>Five strong adults and the lobby with its offer; the first visit's explanation is closed.</summary>
    private static IEnumerator EnterLobby(GalleryContext ctx)
    {
        if (ctx.Host.Scenes.ActiveSceneName == "Tournament" && LobbyScreen is { } shown && shown.Rows.Any()) yield break;
        var breeder = ctx.Server.Services.GetRequiredService<SlimeBreeder>();
        var stages = ctx.Server.Services.GetRequiredService<GrowthStages>();
        var user = ctx.UserId;
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        ctx.Db.Run(s =>
        {
            var adults = SlimeStore.List(s, user, SlimeStore.Owned).Where(x => stages.IsAdult(x.GrowthStage)).ToList();
            for (var i = adults.Count; i < 5; i++) adults.Add(SlimeStore.Add(s, user, SlimeStore.Owned, breeder.StartingAdults(now).First()));
            foreach (var slime in adults)
            {
                slime.Mana = new SlimeParts { Color = 80, Eye = 72, Mouth = 66, Head = 90, Body = 85, Tail = 70 };
                SlimeStore.Save(s, user, SlimeStore.Owned, slime);
            }
        });
        var listed = false;
        Managers.Game.GetAllSlimeList(() => listed = true);
        yield return ctx.WaitUntil(() => listed, "the slime list");
        Managers.Scene.LoadScene("Tournament");
        yield return ctx.WaitUntil(() => ctx.Host.Scenes.ActiveSceneName == "Tournament" && Managers.UI.LoadingUI == null, "the tournament scene", 60);
        yield return ctx.WaitUntil(() => ctx.Find("@UI_Root/UI_PanelBigImageInfo") != null || LobbyScreen?.Rows.Any() == true, "the explanation or the lobby");
        if (ctx.Find("@UI_Root/UI_PanelBigImageInfo") != null) ctx.Click("@UI_Root/UI_SmallPopup/PopupBackground/CloseButton");
        yield return ctx.WaitUntil(() => LobbyScreen?.Rows.Any() == true, "the opponents");
        ctx.Db.Run(s =>
        {
            var state = UserState.Load<TournamentState>(s, user, TournamentState.Kind)!;
            foreach (var slime in state.Opponents.SelectMany(o => o.Slimes))
                slime.Mana = new SlimeParts { Color = 50, Eye = 50, Mouth = 50, Head = 50, Body = 50, Tail = 50 };
            UserState.Save(s, user, TournamentState.Kind, state);
        });
    }

    private static IEnumerator TapOpponent(GalleryContext ctx)
    {
        yield return EnterLobby(ctx);
        var row = LobbyScreen!.Rows.First(r => r.Transform.FindDeep("RightButton")!.GetComponent<Button>()!.Interactable);
        row.Transform.FindDeep("RightButton")!.GetComponent<Button>()!.OnClick.Invoke();
    }

    private static IEnumerator Vs(GalleryContext ctx)
    {
        yield return TapOpponent(ctx);
        yield return ctx.Wait(0.2f);
    }

    private static IEnumerator SelectTeam(GalleryContext ctx)
    {
        yield return TapOpponent(ctx);
        yield return ctx.WaitUntil(() => Picker() != null, "the team picker");
        ctx.Click(Picker()!.Transform.FindDeep("TournamentAutoSelectButton")!.GameObject.Path);
    }

    private static UI_PanelGardenSlimeSelect? Picker() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelGardenSlimeSelect>();

    private static IEnumerator PaidRefresh(GalleryContext ctx)
    {
        yield return EnterLobby(ctx);
        ctx.Click(Lobby + "/SafeArea/Contents/RefreshButton");
    }

    private static IEnumerator NoTicket(GalleryContext ctx)
    {
        yield return TapOpponent(ctx);
    }

    private static IEnumerator StartMatch(GalleryContext ctx)
    {
        yield return SelectTeam(ctx);
        ctx.Click(Picker()!.Transform.FindDeep("Button")!.GameObject.Path);
        yield return ctx.WaitUntil(() => Managers.Tournament.Status == Status.ChooseBattleItem, "the match to start");
        yield return ctx.Wait(0.2f);
    }

    private static IEnumerator WaitFor(GalleryContext ctx, Status status, float after)
    {
        yield return ctx.WaitUntil(() => Managers.Tournament.Status == status, "the status " + status);
        yield return ctx.Wait(after);
    }

    private static IEnumerator Fight(GalleryContext ctx)
    {
        yield return WaitFor(ctx, Status.SelectSlime, 0.3f);
        yield return ctx.WaitUntil(() => BattleScreen is { IsClickBlocked: false, MyCards.Count: > 0 }, "a card to send");
        BattleScreen!.MyCards[0].GetComponent<Button>()!.OnClick.Invoke();
        yield return WaitFor(ctx, Status.Battle, 0.6f);
    }

    /// <summary>The match played on to its end; the server's result popup.</summary>
    private static IEnumerator Result(GalleryContext ctx)
    {
        while (Managers.Tournament.Status != Status.TournamentEnd)
        {
            yield return ctx.WaitUntil(() => Managers.Tournament.Status is Status.SelectSlime or Status.TournamentEnd && BattleScreen?.IsClickBlocked == false,
                "a round to play", 60);
            if (Managers.Tournament.Status == Status.SelectSlime && BattleScreen!.MyCards.Count > 0)
                BattleScreen.MyCards[0].GetComponent<Button>()!.OnClick.Invoke();
            yield return ctx.WaitUntil(() => Managers.Tournament.Status is Status.Result or Status.TournamentEnd, "the round's result", 60);
        }
        yield return ctx.WaitUntil(() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupRewardTournament>() != null, "the result popup", 60);
    }

    private static IEnumerator Ranking(GalleryContext ctx)
    {
        var ranking = Managers.UI.ShowPopupUI<UI_PopupTournamentRanking>();
        yield return ctx.WaitUntil(() => ranking?.Listed.Count > 0 || ranking?.IsEmptyShown == true, "the ranking");
    }
}
