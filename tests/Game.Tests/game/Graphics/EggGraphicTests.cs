/*
 * Checks how slime and egg graphics behave when skeletons are loaded but pictures are not, and how
 * an egg's state and rating choose what it shows. The constructor waits for the skeletons only,
 * and a test that needs a picture loads it by address. UiEgg builds a canvas with an egg view over
 * two graphics, of which the state selects one or neither. Results are read from the skeleton
 * players themselves: slots, skin and current animation.
 */
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Engine.Skeleton;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Game.Graphics;

/// <summary>Graphics over the committed skeletons with only the pictures each test loads.</summary>
public class EggGraphicTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public EggGraphicTests()
    {
        // Loading ends in a callback, so the rig is pumped until the flag is set; without that the
        // tests could start before the skeletons are there.
        var done = false;
        Managers.Resource.LoadAllSkeletonsAsync(Managers.SlimeLabel, Define.LoadType.Global, () => done = true);
        _rig.Pump(() => done);
        new GameObject("Main Camera").AddComponent<Camera>();
    }

    private void LoadSprite(string address)
    {
        var done = false;
        Managers.Resource.LoadAsync<Sprite>(address, Define.LoadType.Global, _ => done = true);
        _rig.Pump(() => done);
    }

    private static UI_Egg UiEgg()
    {
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var egg = GameObject.CreateUi("Egg");
        egg.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // Adds the skeleton component before the egg graphic on the same object, as the world
        // slime below also does with its renderer.
        MixAndMatchEggGraphic Graphic(string name)
        {
            var go = GameObject.CreateUi(name);
            go.Transform.SetParent(egg.Transform, worldPositionStays: false);
            go.AddComponent<SkeletonGraphic>();
            return go.AddComponent<MixAndMatchEggGraphic>();
        }
        var view = egg.AddComponent<UI_Egg>();
        view.motionEggGraphic = Graphic("Motion");
        view.hatchEggGraphic = Graphic("Hatch");
        return view;
    }

    [Fact]
    public void A_part_whose_picture_is_not_loaded_leaves_its_slots_empty_until_the_picture_is_in()
    {
        var go = new GameObject("Slime");
        go.AddComponent<SkeletonRenderer>();
        var graphic = go.AddComponent<MixAndMatchSlime>();
        var slime = TestSlimes.Make(1);
        graphic.SetData(slime, null);
        // The slot is fetched once and read again after the second SetData, so that call must keep
        // the same skeleton instance for the last check to hold.
        var bodySlot = graphic.AnimatedSkeleton!.Player!.Skeleton.FindSlot("body-color")!;
        Assert.Null(bodySlot.Attachment);

        LoadSprite(PartAttachments.SpriteAddress("body-color", "b001"));
        // The data is set again after the picture has arrived, and this time the slot is filled
        // with it.
        graphic.SetData(slime, null);
        Assert.Equal("b001", bodySlot.Attachment!.Path);
    }

    /// <summary>
    /// The state names do not match the graphics: Hatch still uses the motion graphic with its idle
    /// animation, and the hatch graphic appears only from Breaking on. Broken plays the hatch
    /// animation once and then goes over to a looping tap.
    /// </summary>
    [Theory]
    [InlineData(Define.EggState.Idle, "Motion", "stop", false)]
    [InlineData(Define.EggState.Hatch, "Motion", "idle", false)]
    [InlineData(Define.EggState.Breaking, "Hatch", "tap", false)]
    [InlineData(Define.EggState.Broken, "Hatch", "hatch", true)]
    public void An_egg_in_a_screen_shows_the_graphic_and_animation_of_its_state(Define.EggState state, string shown, string animation, bool thenTaps)
    {
        var egg = UiEgg();
        egg.InitData(Define.ItemRating.legendary, state);

        var graphic = shown == "Motion" ? egg.motionEggGraphic! : egg.hatchEggGraphic!;
        var other = shown == "Motion" ? egg.hatchEggGraphic! : egg.motionEggGraphic!;
        Assert.True(graphic.GameObject.ActiveSelf);
        Assert.False(other.GameObject.ActiveSelf);
        var player = graphic.UiSkeleton!.Player!;
        Assert.Equal("legendary", player.Skeleton.Skin!.Name);
        Assert.Equal(animation, player.State.GetCurrent(0)!.Animation.Name);
        if (!thenTaps) return;
        // Runs 0.1 s past the end of the hatch animation, so the one queued behind it has become
        // current.
        player.Advance(player.Data.FindAnimation("hatch")!.Duration + 0.1f);
        Assert.Equal("tap", player.State.GetCurrent(0)!.Animation.Name);
        Assert.True(player.State.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void A_rating_without_a_skin_leaves_the_egg_as_it_was_and_none_hides_both_graphics()
    {
        var egg = UiEgg();
        egg.InitData(Define.ItemRating.rare, Define.EggState.Idle);
        // No skin belongs to this rating, so the change is ignored and the rare skin stays on.
        egg.ChangeRating(Define.ItemRating.none);
        Assert.Equal("rare", egg.motionEggGraphic!.UiSkeleton!.Player!.Skeleton.Skin!.Name);

        egg.ChangeState(Define.EggState.None);
        Assert.False(egg.motionEggGraphic.GameObject.ActiveSelf);
        Assert.False(egg.hatchEggGraphic!.GameObject.ActiveSelf);
    }

    public void Dispose() => _rig.Dispose();
}
