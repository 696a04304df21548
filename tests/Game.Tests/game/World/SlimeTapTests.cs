/*
 * Taps a slime in the world and checks whether its info panel opens. The constructor sets up a UI
 * with that panel plus the camera and the listener that carry a pointer press to the slime's
 * collider. Each test then sets the player's progress and clicks the slime; the panel must show
 * the very record the slime was given.
 */
using System.Numerics;
using Hatchery.Core.Hub;
using Hatchery.Engine.Physics;
using Hatchery.Game.Tests.Support;
using Hatchery.Game.World;
using Hatchery.Game.WorldInput;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Game.Tests.Game.World;

public class SlimeTapTests : IDisposable
{
    private readonly UiRig _rig = new UiRig().WithBackground().WithFramePopups().WithPanel<UI_PanelSlimeInfo>(new Vector2(820, 900)).Start();
    private readonly Slime _slime;
    private readonly Data.Slime _record = new() { id = 42, name = "말랑" };

    public SlimeTapTests()
    {
        // The click is aimed through this camera and delivered by the listener, so both are needed
        // before a tap can reach the slime.
        new GameObject("Main Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        new GameObject("Listener").AddComponent<WorldPointerListener>();
        var go = new GameObject("Slime") { Tag = WorldTags.Slime };
        go.AddComponent<BoxCollider2D>();
        _slime = go.AddComponent<Slime>();
        _slime.SetData(_record, null);
    }

    /// <summary>
    /// Replaces the signed-in user. Tests call it before the tap, because the tutorial flag decides
    /// whether the tap has an effect.
    /// </summary>
    private static void Player(bool tutorialDone) =>
        Managers.Auth.User = new Data.User { userwallet = new Data.UserWallet { is_complete_tutorial = tutorialDone } };

    [Fact]
    public void A_tap_opens_the_info_panel_of_that_slime_in_a_small_frame_that_keeps_its_close_button()
    {
        Player(tutorialDone: true);
        _rig.Host.Click("Slime");

        var panel = Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelSlimeInfo>()!;
        // Same object, not just an equal one: the panel works on the slime's own record.
        Assert.Same(_record, panel.SlimeData);
        Assert.IsType<Hatchery.Core.UI.Screens.UI_SmallPopup>(panel.ThisPopup);
        Assert.Contains("슬라임 정보", _rig.Host.Rendered.Texts);
        Assert.True(panel.ThisPopup!.Transform.FindDeep("CloseButton")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row has only one obstacle, so each rule is tested by itself: an unfinished tutorial in
    /// the first, the alchemy room in the second.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_tap_does_nothing_before_the_end_of_the_tutorial_or_in_the_alchemy_room(bool tutorialDone, bool inAlchemyRoom)
    {
        Player(tutorialDone);
        // The player counts as being in the alchemy room as soon as this controller is set.
        if (inAlchemyRoom) Managers.Game.AlchemySlimeController = new GameObject("Alchemy").AddComponent<SlimeController>();
        _rig.Host.Click("Slime");
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    public void Dispose() => _rig.Dispose();
}
