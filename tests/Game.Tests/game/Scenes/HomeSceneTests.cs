/*
 * Clicks the cellar's sign in the home yard at its place on the screen and checks which scene
 * follows and whether the alchemy badge shows, both decided by the tutorial mark in the user's
 * wallet.
 */
using System.Numerics;
using Hatchery.Core.Hub;
using Hatchery.Game.Scenes;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Game.Scenes;

public class HomeSceneTests : IDisposable
{
    private readonly WorldRig _rig = new WorldRig().LoadAssets();

    public HomeSceneTests() => GameScenes.Register(_rig.Host);

    [Theory]
    [InlineData(true, "Alchemy")]
    [InlineData(false, "Home")]
    public void The_cellar_leads_down_to_the_alchemy_room_and_shows_its_badge_only_after_the_tutorial(bool tutorialDone, string scene)
    {
        Managers.Auth.User = new Data.User { nickname = "말랑", userwallet = new Data.UserWallet { is_complete_tutorial = tutorialDone, breeding_slot = 25 } };
        _rig.Host.Scenes.Load(HomeSceneLayout.SceneName);
        _rig.Pump(() => Managers.Game.HomeSlimeController != null);
        var home = Engine.Objects.GameObject.Find("HomeScene")!.GetComponent<HomeScene>()!;
        Assert.Equal(tutorialDone, home.AlchemyRedDot!.ActiveSelf);

        var sign = new Vector3(HomeSceneLayout.CellarAt + HomeSceneLayout.SignOffset, 0);
        // Turns world units into screen pixels: 192 pixels a unit from the centre (540, 960), with
        // y turned over. A sign at (1, -2) would be clicked at (732, 1344).
        _rig.Host.ClickAt(new Vector2(540 + sign.X * 192, 960 - sign.Y * 192));
        // In one case the scene stays Home, so there is no change of name to wait for in both;
        // time is advanced instead.
        _rig.Host.AdvanceSeconds(3);
        _rig.Pump(() => !Managers.Scene.is_running_loading);

        Assert.Equal(scene, _rig.Host.Scenes.ActiveSceneName);
    }

    public void Dispose() => _rig.Dispose();
}
