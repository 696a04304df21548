/*
 * Covers how skins are put together at run time and how their attachments are copied and
 * re-mapped. An attachment is addressed by slot index and name, so the indices used here follow
 * the slot order of the test JSON: 0 for the shadow and 1 for the body colour. A template such as
 * "body-color" has a place and a size but no picture; RemapTo returns a new attachment that joins
 * these to a sprite. The tests check both the result and that the template it came from is left as
 * it was.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Skeleton;

namespace Hatchery.Engine.Tests.Skeleton;

public class SkinTests
{
    [Fact]
    public void A_new_skin_filled_by_slot_draws_its_attachments_and_a_switch_redraws()
    {
        using var host = new HeadlessHost();
        new GameObject("Camera").AddComponent<Camera>();
        var data = TestSkeleton.Read();
        data.ResolveTextures(p => TestSkeleton.Picture(p, 40, 60));
        var renderer = new GameObject("Slime").AddComponent<SkeletonRenderer>();
        renderer.SkeletonData = data;
        var template = data.FindSkin("slime")!;

        // Slots 2 and 3 get nothing in this skin, so the head line and the drop are not drawn.
        var skin = new Skin("slime_7");
        skin.SetAttachment(0, "shadow", template.GetAttachment(0, "shadow")!.Copy());
        var body = template.GetAttachment(1, "body-color")!.RemapTo(new Sprite(TestSkeleton.Picture("b001.png"), "PatchSprites/SlimeItems/body-color/b001.png"));
        skin.SetAttachment(1, "body-color", body);
        renderer.Player!.SetSkin(skin);
        host.Step();

        Assert.Equal(["PatchSprites/SlimeItems/shadow/shadow.png", "PatchSprites/SlimeItems/body-color/b001.png"], host.Rendered.Sprites);
        Assert.Equal("Slime/body-color", host.Rendered.Find("Slime/body-color")!.Value.Path);

        renderer.Player.SetSkin(data.FindSkin("slime"));
        // The recorded sprites belong to the latest frame, so another step is needed before the
        // new skin shows in them.
        host.Step();
        // The template skin's part slots are templates: only the pictures draw.
        Assert.Equal(["PatchSprites/SlimeItems/shadow/shadow.png"], host.Rendered.Sprites);
    }

    [Fact]
    public void A_slot_whose_attachment_the_skin_lacks_draws_nothing()
    {
        var data = TestSkeleton.Read();
        var skeleton = new Hatchery.Engine.Skeleton.Skeleton(data);
        skeleton.SetSkin(new Skin("empty"));
        Assert.All(skeleton.Slots, s => Assert.Null(s.Attachment));
        // An unknown skin name is answered with false, and the skin in use stays in place.
        Assert.False(skeleton.SetSkin("nope"));
        Assert.Equal("empty", skeleton.Skin!.Name);
    }

    [Fact]
    public void Copies_are_separate_so_two_tints_share_one_cached_attachment()
    {
        var data = TestSkeleton.Read();
        var cached = data.FindSkin("slime")!.GetAttachment(1, "body-color")!.RemapTo(new Sprite(TestSkeleton.Picture("t"), "t"));
        // A copy has its own colour but refers to the same texture, so tinting it costs no second
        // picture and leaves the cached attachment white.
        var red = cached.Copy();
        red.Color = Color.Red;
        var blue = cached.Copy();
        blue.Color = Color.Blue;

        Assert.Equal(Color.White, cached.Color);
        Assert.Equal((Color.Red, Color.Blue), (red.Color, blue.Color));
        Assert.Same(cached.Texture, red.Texture);
    }

    [Fact]
    public void Re_mapping_takes_the_sprites_picture_and_size_and_puts_its_pivot_at_the_template_point()
    {
        var data = TestSkeleton.Read();
        var template = (RegionAttachment)data.FindSkin("slime")!.GetAttachment(1, "body-color")!;
        // A colour other than white shows that re-mapping carries the template's colour over.
        template.Color = Color.FromBytes(255, 255, 255, 200);
        var texture = TestSkeleton.Picture("sheet", 200, 100);
        // The sprite is the 100 by 50 part that starts at x = 100 of a 200 by 100 sheet. Its UVs
        // therefore run from 100/200 = 0.5 to 1 across and from 0 to 50/100 = 0.5 down.
        var sprite = new Sprite(texture, "part", new Rect(100, 0, 100, 50), pivot: new Vector2(0, 0));

        var copy = Assert.IsType<RegionAttachment>(template.RemapTo(sprite));

        Assert.NotSame(template, copy);
        Assert.Equal((100f, 50f), (copy.Width, copy.Height));
        Assert.Equal((0f, 160f), (copy.X, copy.Y));
        // With the pivot in the corner, the picture's centre lies half its size away from the
        // template's point: (100/2, 50/2) = (50, 25).
        Assert.Equal(new Vector2(50, 25), copy.Offset);
        Assert.Equal((new Vector2(0.5f, 0), new Vector2(1, 0.5f)), (copy.UvMin, copy.UvMax));
        Assert.True(copy.PremultipliedAlpha);
        Assert.Equal(template.Color, copy.Color);
        Assert.Equal(400f, template.Width);
        Assert.Null(template.Texture);
    }

    [Fact]
    public void A_re_mapped_mesh_stays_linked_to_its_template()
    {
        var data = TestSkeleton.Read();
        var template = (MeshAttachment)data.FindSkin("mesh")!.GetAttachment(1, "body-color")!;
        var first = (MeshAttachment)template.RemapTo(new Sprite(TestSkeleton.Picture("a"), "a"));
        // Re-mapping an attachment that was itself re-mapped links back to the first template, so
        // no chain of parents builds up. The vertices are the template's own array, and changing
        // them would show in both.
        var second = (MeshAttachment)first.RemapTo(new Sprite(TestSkeleton.Picture("b"), "b", pivot: new Vector2(0.25f, 0.5f)));

        Assert.Same(template, first.ParentMesh);
        Assert.Same(template, second.ParentMesh);
        Assert.Same(template.Vertices, second.Vertices);
        // The offset is the pivot's distance from the centre: 0.25 - 0.5 = -0.25 across and 0.5 -
        // 0.5 = 0 down.
        Assert.Equal(new Vector2(-0.25f, 0), second.UvOffset);
    }
}
