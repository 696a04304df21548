/*
 * Builds a slime in the shared offscreen window and judges the drawing by counting pixels rather
 * than comparing it with a stored picture. BuildScene runs on the window's thread: it reads the
 * skeleton, fills a new skin from the template skin and the part pictures, then freezes the jump
 * at a fixed pose. The test gets the last drawn frame back and looks for enough tinted pixels,
 * enough dark outline pixels and an untouched corner.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.MonoGame.Hosting;
using Hatchery.Engine.MonoGame.Rendering;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Skeleton;

namespace Hatchery.Engine.Window.Tests;

/// <summary>
/// Draws the shipped slime skeleton composed at run time from the shipped part pictures through
/// the real window back end, offscreen: a new skin of re-mapped template copies, the colour slots
/// tinted, caught mid-jump.
/// </summary>
[Collection(WindowCollection.Name)]
public class SkeletonWindowTests(OffscreenWindow window)
{
    private static readonly Color Background = Color.FromBytes(240, 236, 226);
    private static readonly Color Tint = Color.FromBytes(120, 200, 255);
    private static readonly (string Code, string[] Slots)[] Parts =
    [
        ("t002", ["tail-color", "tail-line", "tail-png"]),
        ("b002", ["body-color", "body-line"]),
        ("h002", ["head-color", "head-line", "head-png"]),
        ("e001-h1", ["eye", "eye-cheek"]),
        ("m001", ["mouth-color", "mouth-line", "mouth-png"]),
    ];

    [Fact]
    public void A_slime_composed_from_parts_draws_tinted_mid_animation()
    {
        var capture = window.Draw("skeleton-slime", BuildScene);

        var tinted = 0;
        var outline = 0;
        for (var y = 0; y < capture.Height; y++)
        for (var x = 0; x < capture.Width; x++)
        {
            var p = capture.GetPixel(x, y);
            if (Close(p, Tint, 0.12f)) tinted++;
            // Dark means channels averaging under 0.3; the background sums to about 2.75 and the
            // tint to about 2.25, so neither counts as outline.
            if (p.R + p.G + p.B < 0.9f) outline++;
        }
        Assert.True(tinted > 3000, $"Only {tinted} pixels show the body's tint.");
        Assert.True(outline > 500, $"Only {outline} pixels show the outlines.");
        // The corner keeps the background, so the counts above cannot come from a drawing that
        // floods the frame.
        Assert.True(Close(capture.GetPixel(2, 2), Background, 0.02f));
    }

    private static void BuildScene(EngineHost host)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 2f;
        camera.BackgroundColor = Background;
        // A size of 2 shows 4 units of height, so this camera sees y from -0.9 to 3.1.
        camera.Transform.Position = new Vector3(0, 1.1f, 0);

        var data = SkeletonJson.Read(File.ReadAllText(ContentFile("Skeletons/slime.json")), "slime.json");
        data.ResolveTextures(path => File.Exists(ContentFile(path)) ? Texture.FromPng(path, File.ReadAllBytes(ContentFile(path))) : null);
        var template = data.FindSkin("slime")!;
        var skin = new Skin("slime_1");
        var shadow = data.FindSlotIndex("shadow");
        skin.SetAttachment(shadow, "shadow", template.GetAttachment(shadow, "shadow")!.Copy());
        foreach (var (code, slots) in Parts)
        {
            foreach (var slotName in slots)
            {
                var file = ContentFile($"PatchSprites/SlimeItems/{slotName}/{code}.png");
                // A part without a picture for one of its listed slots leaves that slot out of the
                // new skin.
                if (!File.Exists(file)) continue;
                var slot = data.FindSlotIndex(slotName);
                var sprite = new Sprite(Texture.FromPng(code, File.ReadAllBytes(file)), $"{slotName}/{code}");
                var attachment = template.GetAttachment(slot, slotName)!.RemapTo(sprite);
                // Only slots such as "body-color" take the tint; line, eye and cheek slots keep
                // their own colours.
                if (slotName.Contains("-color")) attachment.Color = Tint;
                skin.SetAttachment(slot, slotName, attachment);
            }
        }

        var slime = new GameObject("Slime").AddComponent<SkeletonRenderer>();
        slime.SkeletonData = data;
        slime.Player!.SetSkin(skin);
        slime.AnimationName = "jump";
        // Stops 40 % into the jump; the zero time scale below then holds that pose, so the
        // captured frame does not depend on how long frames take.
        slime.Player.Advance(data.FindAnimation("jump")!.Duration * 0.4f);
        slime.AnimationState!.TimeScale = 0;
    }

    /// <summary>
    /// The compiler fills in this source file's path, so content is found from the source tree, not
    /// from the test's output folder.
    /// </summary>
    private static string ContentFile(string address, [CallerFilePath] string here = "") =>
        Path.Combine([Path.GetDirectoryName(here)!, "..", "..", "content", "slime", .. address.Split('/')]);

    private static bool Close(Color a, Color b, float tolerance) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;
}
