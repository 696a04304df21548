/*
 * Checks slime graphics in the world and on a canvas with the assets loaded. Two helpers build the
 * objects; SetData then assembles a skin from the slime's parts, and after one host step Drawn
 * reads which picture each slot really drew. Tints and animations, which that record does not
 * hold, are read from the skeleton player instead. The cases cover adults and babies, shared
 * pictures, heart eyes, care props and a single part shown alone.
 */
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Engine.Skeleton;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Game.Graphics;

public class SlimeGraphicTests : IDisposable
{
    private readonly WorldRig _rig = new WorldRig().LoadAssets();

    public SlimeGraphicTests() => new GameObject("Main Camera").AddComponent<Camera>().Transform.Position = new System.Numerics.Vector3(0, 0, -10);

    private static MixAndMatchSlime WorldSlime(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<SkeletonRenderer>();
        return go.AddComponent<MixAndMatchSlime>();
    }

    /// <summary>
    /// Reuses a canvas that is already there and creates one otherwise, so the drawn paths start
    /// with Canvas/ followed by the given name.
    /// </summary>
    private MixAndMatchSlimeGraphic UiSlime(string name)
    {
        var canvas = GameObject.Find("Canvas") ?? GameObject.CreateUi("Canvas");
        if (canvas.GetComponent<Canvas>() == null) canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUi(name);
        go.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        go.RectTransform!.SizeDelta = new System.Numerics.Vector2(400, 400);
        go.AddComponent<SkeletonGraphic>();
        return go.AddComponent<MixAndMatchSlimeGraphic>();
    }

    /// <summary>The picture each slot of the object drew in the last frame (a part picture by its code), by slot name.</summary>
    private Dictionary<string, string> Drawn(string path) => _rig.Host.Rendered.Drawn
        .Where(d => d.Path.StartsWith(path + "/", StringComparison.Ordinal))
        .ToDictionary(d => d.Path[(path.Length + 1)..], d => d.Content);

    [Fact]
    public void An_adult_is_drawn_from_its_parts_with_its_colour_on_the_colour_slots_and_a_baby_with_the_baby_parts()
    {
        var adult = WorldSlime("Adult");
        var baby = WorldSlime("Baby");
        var done = 0;
        adult.SetData(TestSlimes.Make(1), () => done++);
        baby.SetData(TestSlimes.Make(2, stage: TestSlimes.Baby), () => done++);
        // Drawn reads the last rendered frame, so one step has to run after the data is set.
        _rig.Host.Step();

        Assert.Equal(2, done);
        Assert.Equal("slime_1", adult.NewSkin!.Name);
        var parts = Drawn("Adult");
        Assert.Equal("PatchSprites/SlimeItems/shadow/shadow.png", parts["shadow"]);
        foreach (var (slot, code) in new[] { ("body-color", "b001"), ("head-png", "h001"), ("eye", "e001-h1"), ("mouth-line", "m001"), ("tail-color", "t001") })
            Assert.Equal(code, parts[slot]);
        Assert.Equal("idle", adult.AnimatedSkeleton!.AnimationName);
        var mint = Color.ParseHex("#9BE3C9");
        // The slime's colour goes on the colour slot only; the body line keeps white, which leaves
        // its picture untinted.
        Assert.Equal(mint, adult.AnimatedSkeleton!.Player!.Skeleton.FindSlot("body-color")!.Attachment!.Color);
        Assert.Equal(Color.White, adult.AnimatedSkeleton.Player!.Skeleton.FindSlot("body-line")!.Attachment!.Color);

        var babyParts = Drawn("Baby");
        Assert.Equal("baby", babyParts["body-color"]);
        Assert.Equal("baby_eye-h2", babyParts["eye"]);
        // A baby has no tail or head picture, so these slots are missing from the record
        // altogether instead of being drawn empty.
        Assert.DoesNotContain("tail-color", babyParts.Keys);
        Assert.DoesNotContain("head-png", babyParts.Keys);
        Assert.Equal("baby_idle", baby.AnimatedSkeleton!.AnimationName);
    }

    [Fact]
    public void Two_colours_of_the_same_tail_share_one_cached_picture_and_keep_their_own_tints()
    {
        var mint = WorldSlime("Mint");
        var sky = WorldSlime("Sky");
        mint.SetData(TestSlimes.Make(1, color: 601), null);
        sky.SetData(TestSlimes.Make(2, color: 602), null);

        // The cache key is slot and code without a colour, so both slimes use one entry. Both
        // tints are read after both SetData calls: a tint written to the shared entry would have
        // turned the first slime into the second one's colour.
        Assert.NotNull(Managers.Game.GetAttachment("tail-color/t001"));
        Assert.Equal(Color.ParseHex("#9BE3C9"), mint.AnimatedSkeleton!.Player!.Skeleton.FindSlot("tail-color")!.Attachment!.Color);
        Assert.Equal(Color.ParseHex("#9CCFF5"), sky.AnimatedSkeleton!.Player!.Skeleton.FindSlot("tail-color")!.Attachment!.Color);
    }

    /// <summary>
    /// Hearts need a happiness of 100; at 99 there are none. For an adult the eye part decides, 301
    /// giving h1 and 302 giving h2, while a baby and stage 0 get h2 even with part 301.
    /// </summary>
    public static TheoryData<int, int, int, string?> HeartCases => new()
    {
        // growth stage, eye part, happiness, heart eyes drawn
        { TestSlimes.Baby, 301, 100, "h2" },
        { TestSlimes.Baby, 301, 99, null },
        { TestSlimes.Adult, 301, 100, "h1" },
        { TestSlimes.Adult, 302, 100, "h2" },
        { 0, 301, 100, "h2" },
    };

    [Theory]
    [MemberData(nameof(HeartCases))]
    public void A_very_happy_slime_in_a_screen_shows_heart_eyes_from_its_eye_code(int stage, int eye, int happiness, string? heart)
    {
        var graphic = UiSlime("Graphic");
        graphic.SetData(TestSlimes.Make(1, stage: stage, eye: eye, happiness: happiness), isShowHeart: true);
        _rig.Host.Step();

        var drawn = Drawn("Canvas/Graphic");
        if (heart == null) Assert.DoesNotContain("eye-heart", drawn.Keys);
        else Assert.Equal(heart, drawn["eye-heart"]);
    }

    [Fact]
    public void An_eye_code_without_a_dash_never_gives_heart_eyes()
    {
        var slime = TestSlimes.Make(1, happiness: 100);
        // The code is changed on the part object itself, so the finally block puts it back even
        // when the check fails; otherwise the changed code would stay on that object.
        slime.EyesParts!.code = "plain";
        try
        {
            Assert.Null(MixAndMatchSlimeGraphic.HeartCode(slime));
        }
        finally
        {
            slime.EyesParts.code = "e001-h1";
        }
    }

    /// <summary>
    /// Animation names do not follow one pattern: a baby plays baby_play but plain sleep, and
    /// training plays book.
    /// </summary>
    [Theory]
    [InlineData(Define.SlimeCareType.sleep, TestSlimes.Baby, "sleep", "eyepatch")]
    [InlineData(Define.SlimeCareType.play, TestSlimes.Baby, "baby_play", "magic wand")]
    [InlineData(Define.SlimeCareType.train, TestSlimes.Adult, "book", "book")]
    public void The_care_being_given_adds_its_props_and_plays_its_animation(Define.SlimeCareType care, int stage, string animation, string prop)
    {
        var graphic = UiSlime("Graphic");
        graphic.SetData(TestSlimes.Make(1, stage: stage), isShowHeart: false);
        graphic.ShowCareAnimation(care);
        _rig.Host.Step();

        Assert.Equal(animation, graphic.UiSkeleton!.Player!.State.GetCurrent(0)!.Animation.Name);
        // The same name serves for the slot and for the attachment in it. The prop is looked up in
        // the assembled skin, so this holds whatever the animation shows at the moment.
        Assert.NotNull(graphic.NewSkin!.GetAttachment(graphic.UiSkeleton.SkeletonData!.FindSlotIndex(prop), prop));
    }

    [Fact]
    public void A_single_part_is_shown_in_gray_without_a_shadow()
    {
        var graphic = UiSlime("Part");
        var part = Managers.StaticData.Parts![501];
        graphic.SetData(part, null);
        _rig.Host.Step();

        // The skin is named after the part's code and id, here t001 and 501.
        Assert.Equal("t001-501", graphic.NewSkin!.Name);
        var drawn = Drawn("Canvas/Part");
        // The full list of slots is compared, so a shadow or any body part drawn by mistake would
        // fail here.
        Assert.Equal(["tail-color", "tail-line", "tail-png"], drawn.Keys.Order());
        Assert.Equal(graphic.graySlime, graphic.UiSkeleton!.Player!.Skeleton.FindSlot("tail-color")!.Attachment!.Color);
    }

    public void Dispose() => _rig.Dispose();
}
