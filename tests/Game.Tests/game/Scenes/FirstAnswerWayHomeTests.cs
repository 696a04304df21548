using Hatchery.Game.Scenes;
using Hatchery.Game.Tests.Support;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;
using Hatchery.UI.Popups;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Game.Tests.Game.Scenes;

/// <summary>
/// Screens that send the player home on their first answer (or its failure), entered as the player enters them, against
/// the real local server: however early the answer comes in, the player ends at home. The ranking is opened with the
/// change into the lobby's scene, so its refusal comes in while that change still runs.
/// </summary>
public sealed class FirstAnswerWayHomeTests : IDisposable
{
    private readonly WorldRig _rig = new WorldRig(server: true, handler: new RefusingHandler(Hatchery.Game.Tournament.TournamentManager.RankingPath)).LoadAssets();

    public FirstAnswerWayHomeTests()
    {
        GameScenes.Register(_rig.Host);
        _rig.SignUpGuest();
        // First visits open help whose closing the lobby waits for.
        Managers.RedDot.VisitedScene(Define.RedDotStatus.First_Tournament);
    }

    public void Dispose() => _rig.Dispose();

    public enum Case { KitchenClosed, GardenWithoutOffer, TeamTooSmall, RankingRefused }

    [Theory]
    [InlineData(Case.KitchenClosed, KitchenSceneLayout.SceneName)]
    [InlineData(Case.GardenWithoutOffer, GardenSceneLayout.SceneName)]
    [InlineData(Case.TeamTooSmall, TournamentSceneLayout.SceneName)]
    [InlineData(Case.RankingRefused, TournamentSceneLayout.SceneName)]
    public void The_player_ends_at_home_also_when_the_first_answer_comes_in_before_the_change_into_the_scene_is_over(Case which, string scene)
    {
        Arrange(which);

        Managers.Scene.LoadScene(scene);
        if (which == Case.RankingRefused) Managers.UI.ShowPopupUI<UI_PopupTournamentRanking>();
        _rig.Pump(() => _rig.Host.Scenes.ActiveSceneName == scene);

        _rig.Pump(() => _rig.Host.Scenes.ActiveSceneName == HomeSceneLayout.SceneName && !Managers.Scene.is_running_loading);
    }

    private void Arrange(Case which)
    {
        switch (which)
        {
            case Case.KitchenClosed:
                Managers.Game.KitchenUseCount = 5;
                break;
            case Case.GardenWithoutOffer:
                // A language without the offer's picture.
                Managers.Game.UserSetting = new Data.UserSetting("xx-XX");
                break;
            case Case.RankingRefused:
                AddAdults();
                break;
        }
    }

    // A full team, so that the lobby itself stays.
    private void AddAdults()
    {
        var server = _rig.Server!.Services;
        var breeder = server.GetRequiredService<SlimeBreeder>();
        var now = _rig.ServerClock.GetUtcNow().ToUnixTimeMilliseconds();
        var user = long.Parse(Managers.Auth.User!.id!, System.Globalization.CultureInfo.InvariantCulture);
        server.GetRequiredService<Database>().Run(s =>
        {
            for (var i = 0; i < Hatchery.UI.Scenes.UI_Tournament.TeamSize; i++) SlimeStore.Add(s, user, SlimeStore.Owned, breeder.StartingAdults(now).First());
        });
        var read = false;
        Managers.Game.GetAllSlimeList(() => read = true);
        _rig.Pump(() => read);
    }
}
