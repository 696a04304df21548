using System.Globalization;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Server.Pvp;
using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Hatchery.UI.Widgets;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>A player with adult slimes taken to the tournament and through its matches by clicking, with the server's records at hand.</summary>
public sealed class TournamentRig(PlayRig play)
{
    public const string Lobby = "@UI_Root/UI_Tournament";
    public const string Battle = "@UI_Root/UI_TournamentPlaying";

    /// <summary>Adults on the server until the player has <paramref name="count"/>, each part at <paramref name="mana"/>, read back into the game.</summary>
    public void Adults(int count, int mana)
    {
        var breeder = (SlimeBreeder)play.Rig.Server!.Services.GetRequiredService(typeof(SlimeBreeder));
        var stages = (GrowthStages)play.Rig.Server!.Services.GetRequiredService(typeof(GrowthStages));
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        play.ServerDb.Run(s =>
        {
            var owned = SlimeStore.List(s, play.UserId, SlimeStore.Owned).Where(x => stages.IsAdult(x.GrowthStage)).ToList();
            for (var i = owned.Count; i < count; i++) owned.Add(SlimeStore.Add(s, play.UserId, SlimeStore.Owned, breeder.StartingAdults(now).First()));
            foreach (var slime in owned)
            {
                slime.Mana = Plain(mana);
                slime.Happiness = 50;
                slime.HappinessUpdatedAt = now;
                SlimeStore.Save(s, play.UserId, SlimeStore.Owned, slime);
            }
        });
        var done = false;
        Managers.Game.GetAllSlimeList(() => done = true);
        play.RunUntil(() => done, "the slime list");
    }

    /// <summary>Every offered team's slimes at one mana, so the rounds the server decides are known.</summary>
    public void OpponentsMana(int mana) => play.ServerDb.Run(s =>
    {
        var state = UserState.Load<TournamentState>(s, play.UserId, TournamentState.Kind)!;
        foreach (var slime in state.Opponents.SelectMany(o => o.Slimes)) slime.Mana = Plain(mana);
        UserState.Save(s, play.UserId, TournamentState.Kind, state);
    });

    public TournamentState State() => play.ServerDb.Run(s => UserState.Load<TournamentState>(s, play.UserId, TournamentState.Kind)) ?? new TournamentState();

    /// <summary>From home into the lobby; the first visit's explanation is closed as a player would.</summary>
    public void EnterLobby()
    {
        play.Click("@UI_Root/Tournament");
        play.Rig.RunUntilScene("Tournament");
        play.RunUntil(() => play.Host.FindByPath("@UI_Root/UI_PanelBigImageInfo") != null && play.Settled(), "the tournament explanation");
        play.Click("@UI_Root/UI_SmallPopup/PopupBackground/CloseButton");
        play.RunUntil(() => Rows().Count > 0 && play.Idle(), "the opponents");
    }

    public UI_Tournament LobbyScreen => play.Host.World.FindByName(nameof(UI_Tournament), true)!.GetComponent<UI_Tournament>()!;
    public UI_TournamentPlaying BattleScreen => play.Host.World.FindByName(nameof(UI_TournamentPlaying), true)!.GetComponent<UI_TournamentPlaying>()!;

    public List<ListBasic> Rows() => play.Host.FindByPath(Lobby) is { } lobby ? lobby.GetComponent<UI_Tournament>()!.Rows.ToList() : [];

    /// <summary>Taps an opponent's row; after the VS introduction the team picker opens.</summary>
    public UI_PanelGardenSlimeSelect? ChooseOpponent(int row)
    {
        play.Click(Rows()[row].Transform.FindDeep("RightButton")!.GameObject);
        play.RunUntil(() => Picker() != null || play.Host.FindByPath("@UI_Root/UI_PanelSimpleInfo") != null, "the team picker");
        play.Host.Step(2);
        return Picker();
    }

    public UI_PanelGardenSlimeSelect? Picker() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelGardenSlimeSelect>();

    public void PickStrongestAndConfirm(UI_PanelGardenSlimeSelect picker)
    {
        play.Click(picker.Transform.FindDeep("TournamentAutoSelectButton")!.GameObject);
        play.Click(picker.Transform.FindDeep("Button")!.GameObject);
    }

    /// <summary>Waits for the round to be chosen, then sends the player's first card into it.</summary>
    public void PlayRound()
    {
        play.RunUntil(() => Managers.Tournament.Status == Define.TournamentStatus.SelectSlime && BattleScreen.MyCards.Count > 0 && !BattleScreen.IsClickBlocked, "a round to choose a slime for", 60);
        play.Click(BattleScreen.MyCards[0].GameObject);
        play.RunUntil(() => Managers.Tournament.Status is Define.TournamentStatus.Result or Define.TournamentStatus.TournamentEnd, "the round's result", 60);
    }

    /// <summary>Rounds until the server's result popup shows.</summary>
    public UI_PopupRewardTournament PlayToEnd()
    {
        while (Managers.Tournament.Status != Define.TournamentStatus.TournamentEnd) PlayRound();
        play.RunUntil(() => ResultPopup() != null && play.Idle(), "the result popup", 60);
        play.Host.Step(2);
        return ResultPopup()!;
    }

    public UI_PopupRewardTournament? ResultPopup() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupRewardTournament>();

    public static SlimeParts Plain(int mana) => new() { Color = mana, Eye = mana, Mouth = mana, Head = mana, Body = mana, Tail = mana };

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
