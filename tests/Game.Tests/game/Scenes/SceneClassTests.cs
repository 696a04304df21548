/*
 * Loads single scenes and checks what reaches the screen: backdrop and title, the bar's place
 * under a banner, the garden's lower fence, and the reward popup after an alchemy. A scene is not
 * ready when Load returns, so each test pumps the host until some sign of it is there, such as a
 * drawn title or a slime controller, and looks objects up only then. Tests that go back home wait
 * in the same way for the active scene's name.
 */
using Hatchery.Core.Hub;
using Hatchery.Game.Scenes;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Game.Scenes;

public class SceneClassTests : IDisposable
{
    private readonly WorldRig _rig = new WorldRig().LoadAssets();

    public SceneClassTests() => GameScenes.Register(_rig.Host);

    [Theory]
    [InlineData("Garden", "UI_Garden", "나무의 정원", "Backgrounds/Garden.png")]
    [InlineData("Alchemy", "UI_Alchemy", "지하 연금술의 방", "Backgrounds/Alchemy.png")]
    [InlineData("Kitchen", "UI_Kitchen", "마녀의 주방", "Backgrounds/Kitchen.png")]
    [InlineData("Exploration", "UI_Exploration", "탐사", "Backgrounds/Exploration.png")]
    [InlineData("EggDraw", "UI_EggDraw", "뽑기", "Backgrounds/EggDraw.png")]
    [InlineData("Collection", "UI_Collection", "도감", "Backgrounds/Collection.png")]
    [InlineData("Tournament", "UI_Tournament", "토너먼트", "Backgrounds/Tournament.png")]
    public void Every_scene_shows_its_world_and_its_title_bar_whose_back_button_leads_home(string scene, string screen, string title, string backdrop)
    {
        _rig.Host.Scenes.Load(scene);
        // Drawn sprites are listed by bare name, so Backgrounds/Garden.png is looked for as
        // Garden.
        var picture = System.IO.Path.GetFileNameWithoutExtension(backdrop);
        _rig.Pump(() => _rig.Host.Rendered.Texts.Contains(title) && _rig.Host.Rendered.Sprites.Contains(picture));
        // A garden not bought yet offers itself once its picture is in.
        if (scene == GardenSceneLayout.SceneName) _rig.Pump(() => Managers.UI.PopupCount > 0);

        Assert.NotNull(_rig.Host.FindByPath("@UI_Root/" + screen));
        // A first visit may open the screen's help over it.
        Managers.UI.CloseAllPopupUI();
        // Lets the closing of the popups take effect, so that none of them is in the way of the
        // click on the back button.
        _rig.Host.Step();
        _rig.Host.Click("@UI_Root/HeaderSceneTitle/BackButton");
        _rig.Pump(() => _rig.Host.Scenes.ActiveSceneName == HomeSceneLayout.SceneName);
        // Loading may still be running here, but only if the change under way is the one to home.
        Assert.False(Managers.Scene.is_running_loading && Managers.Scene.CurrentScene != HomeSceneLayout.SceneName);
    }

    [Theory]
    [InlineData("Garden", false, 0)]
    [InlineData("Garden", true, 140.5f)]
    // The book's title bar is in an area that keeps clear of the banner by itself.
    [InlineData("Collection", true, 0)]
    public void A_scenes_title_bar_sits_below_the_banner_ad_while_it_shows(string scene, bool banner, float below)
    {
        Managers.Game.BannerShow = banner;
        _rig.Host.Scenes.Load(scene);
        // Waits for the header as well as for the screen, because the lines below use both without
        // a null check.
        _rig.Pump(() => Managers.UI.SceneUI is Hatchery.UI.Scenes.UI_TitledScene { Header: not null });

        var bar = ((Hatchery.UI.Scenes.UI_TitledScene)Managers.UI.SceneUI!).Header!.GameObject.RectTransform!;
        // The bar hangs 40 below its anchor, and y grows upwards: with the banner in the garden it
        // is expected at -40 - 140.5 = -180.5.
        Assert.Equal(-40 - below, bar.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_garden_stands_its_bottom_fence_on_the_lower_edge_of_the_screen()
    {
        _rig.Host.Scenes.Load(GardenSceneLayout.SceneName);
        _rig.Pump(() => Managers.Game.GardenSlimeController != null);

        var scene = Engine.Objects.GameObject.Find(nameof(GardenScene))!.GetComponent<GardenScene>()!;
        var wall = scene.bottomWallCollider!;
        // The sprite's own size leaves out scaling, so it is multiplied by the wall's total scale
        // to get the height as drawn.
        var height = scene._bottomWallSprite!.Sprite!.WorldSize.Y * wall.Transform.LossyScale.Y;
        // The lower edge of the view is at y -5 and the position is the fence's centre, so a fence
        // 2 high would stand at -4.
        Assert.Equal(-5 + height / 2, wall.Transform.Position.Y, 3);
        // The wall's size is 2.5 more than the drawn height: 4.5 for a fence 2 high.
        Assert.Equal(new System.Numerics.Vector2(10.15f, height + 2.5f), wall.Size);
        Assert.Same(Managers.Game.GardenSlimeController, scene._slimeController);
    }

    [Fact]
    public void An_alchemy_presents_the_new_egg_of_its_rating_and_the_popups_confirm_leads_home()
    {
        _rig.Host.Scenes.Load(AlchemySceneLayout.SceneName);
        _rig.Pump(() => Managers.Game.AlchemySlimeController != null);
        // Popups from entering the room are closed first, so that the count of 0 below speaks for
        // the reward popup alone.
        Managers.UI.CloseAllPopupUI();
        var scene = Engine.Objects.GameObject.Find(nameof(AlchemyScene))!.GetComponent<AlchemyScene>()!;

        scene.GoAlchemyDoing(new Hatchery.Services.Data.SlimeNest { id = 3, nest_type = Define.NestType.Alchemy, egg = new Hatchery.Services.Data.SlimeEgg { id = 9, egg_rating = 4 } });
        // Stops half a second short of the delay; the 0.6 seconds that follow go 0.1 past it. The
        // popup must therefore come neither early nor late.
        _rig.Host.AdvanceSeconds(AlchemyScene.RewardDelay - 0.5);
        Assert.Equal(0, Managers.UI.PopupCount);
        _rig.Host.AdvanceSeconds(0.6);
        var popup = _rig.Host.FindByPath("@UI_Root/UI_PopupRewardEgg")!.GetComponent<Hatchery.UI.Popups.UI_PopupRewardEgg>()!;
        var confirm = popup.Transform.FindDeep("ConfirmButton")!.GameObject;
        // Gives the egg time to come to rest in Idle and the confirm button time to reach full
        // alpha.
        _rig.Host.AdvanceSeconds(1.5);

        var egg = popup.GetComponentInChildren<Hatchery.Game.Graphics.UI_Egg>()!;
        Assert.Equal(Define.EggState.Idle, egg.State);
        Assert.Equal("legendary", egg.motionEggGraphic!.UiSkeleton!.Player!.Skeleton.Skin!.Name);
        Assert.Equal(1f, confirm.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        _rig.Host.Click(confirm.Path);
        _rig.Pump(() => _rig.Host.Scenes.ActiveSceneName == HomeSceneLayout.SceneName);
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    public void Dispose() => _rig.Dispose();
}
