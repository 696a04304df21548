/*
 * Draws small UI scenes in the shared offscreen window and checks single pixels, or columns of
 * ink, of the last frame. Each test passes Draw a callback that makes a camera and canvas with
 * Canvas, then adds pictures or labels placed by Element in reference pixels from the top left.
 * Draw blocks until the window's thread has built and drawn the scene, so the assertions run on a
 * finished capture. Dividing a reference position by three gives the pixel to sample: a centre of
 * (210, 300) lands at (70, 100).
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.MonoGame.Rendering;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Window.Tests;

/// <summary>
/// Screen elements drawn gray and turned about the vertical axis, through the real back end. The
/// canvas is 1080 × 1920 reference pixels on a 360 × 640 frame: three reference pixels a pixel.
/// </summary>
[Collection(WindowCollection.Name)]
public class UiWindowTests(OffscreenWindow window)
{
    private static readonly Color Background = Color.FromBytes(240, 236, 226);
    // Left half red, right half blue, so a mirrored draw shows.
    private static readonly Texture Halves = Texture.FromPixels("halves", 2, 1, [220, 30, 30, 255, 30, 30, 220, 255]);

    [Fact]
    public void Gray_elements_draw_the_luma_of_pixel_and_png_pictures()
    {
        var capture = window.Draw("ui-gray", host =>
        {
            var root = Canvas(host);
            Picture(root, "Colour", Halves, centre: new(210, 300), gray: false);
            Picture(root, "Gray", Halves, centre: new(570, 300), gray: true);
            var png = Texture.FromPng("btn_orange", File.ReadAllBytes(ContentFile("global/UI/Buttons/btn_orange.png")));
            Picture(root, "GrayPng", png, centre: new(900, 300), gray: true, size: new(240, 120));
            Picture(root, "ColourPng", png, centre: new(900, 600), gray: false, size: new(240, 120));
        });

        // The two texels blend between their centres, a quarter of the way in from each side.
        AssertClose(Color.FromBytes(220, 30, 30), capture.GetPixel(30, 100));
        // The gray picture spans x 140 to 240, so 150 and 230 both lie 10 pixels in from a side,
        // within the unblended outer quarters.
        var left = capture.GetPixel(150, 100);
        var right = capture.GetPixel(230, 100);
        // Red (220, 30, 30) has a luma of about 0.34 and blue (30, 30, 220) about 0.20, so the two
        // halves stay distinguishable in gray.
        AssertClose(Gray(Luma(220, 30, 30)), left);
        AssertClose(Gray(Luma(30, 30, 220)), right);
        var orange = capture.GetPixel(300, 200);
        var grayOrange = capture.GetPixel(300, 100);
        Assert.True(orange.R - orange.B > 0.3f, $"The orange button drew {orange}.");
        // Both buttons are sampled at their centres, so the gray one is checked against the luma
        // of the colour actually drawn at the same point of its twin.
        AssertClose(Gray(orange.R * 0.299f + orange.G * 0.587f + orange.B * 0.114f), grayOrange);
    }

    [Fact]
    public void A_picture_whose_pixels_are_rewritten_draws_the_new_pixels()
    {
        var texture = Texture.FromPixels("rewritten", 1, 1, [220, 30, 30, 255]);
        var capture = window.Draw("ui-rewritten", host =>
        {
            var root = Canvas(host);
            Picture(root, "Rewritten", texture, centre: new(540, 300), gray: false);
            // The component sits on the canvas object, so its Update runs with the scene; four
            // frames leave time to draw the texture both before and after the rewrite.
            root.GameObject.AddComponent<RewriteAfterFirstFrame>().Texture = texture;
        }, frames: 4);

        AssertClose(Color.FromBytes(30, 30, 220), capture.GetPixel(180, 100));
    }

    /// <summary>Turns the texture blue once a frame has drawn it red.</summary>
    private sealed class RewriteAfterFirstFrame : Behaviour
    {
        private int _frames;
        public Texture? Texture { get; set; }

        protected override void Update()
        {
            // Acts on the second update only, and does nothing if the texture or its pixel array
            // is null.
            if (++_frames != 2 || Texture?.Pixels is not { } pixels) return;
            // Pixels are RGBA bytes: swapping red and blue turns (220, 30, 30) into (30, 30, 220),
            // while green and alpha stay as they were.
            pixels[0] = 30;
            pixels[2] = 220;
            Texture.Apply();
        }
    }

    [Fact]
    public void Turned_pictures_narrow_and_show_mirrored_from_behind()
    {
        var capture = window.Draw("ui-turned", host =>
        {
            var root = Canvas(host);
            Picture(root, "Turned60", Halves, centre: new(210, 300), gray: false).Transform.LocalRotationY = 60;
            Picture(root, "Turned180", Halves, centre: new(570, 300), gray: false).Transform.LocalRotationY = 180;
        });

        // 300 reference pixels (100 px) across, narrowed to 50 px about the centre at x 70.
        AssertClose(Color.FromBytes(220, 30, 30), capture.GetPixel(50, 100));
        AssertClose(Color.FromBytes(30, 30, 220), capture.GetPixel(90, 100));
        // The narrowed picture spans x 45 to 95. Columns 40 and 100 are just outside it, yet
        // inside the 20 to 120 an unturned picture would cover.
        AssertClose(Background, capture.GetPixel(40, 100));
        AssertClose(Background, capture.GetPixel(100, 100));
        // From behind: blue on the left, red on the right.
        AssertClose(Color.FromBytes(30, 30, 220), capture.GetPixel(150, 100));
        AssertClose(Color.FromBytes(220, 30, 30), capture.GetPixel(230, 100));
    }

    [Fact]
    public void A_turned_label_is_squeezed_and_a_label_seen_from_behind_reads_mirrored()
    {
        var capture = window.Draw("ui-turned-text", host =>
        {
            var root = Canvas(host);
            Label(root, "Plain", centre: new(540, 300), degrees: 0);
            Label(root, "Squeezed", centre: new(540, 700), degrees: 60);
            Label(root, "Behind", centre: new(540, 1100), degrees: 180);
        });

        // The rows are the label centres divided by three: 300, 700 and 1100 become 100, 233 and
        // 367.
        var plain = Columns(capture, 100);
        var squeezed = Columns(capture, 233);
        var behind = Columns(capture, 367);
        var (plainLeft, plainRight) = Extent(plain);
        var (squeezedLeft, squeezedRight) = Extent(squeezed);
        var (behindLeft, behindRight) = Extent(behind);
        Assert.InRange(plainRight - plainLeft, 150, 330);
        // The cosine of 60 degrees is 0.5, so the width should halve; the range allows for glyph
        // edges falling between pixels.
        Assert.InRange(squeezedRight - squeezedLeft, (plainRight - plainLeft) * 0.4, (plainRight - plainLeft) * 0.6);
        // The labels are centred on the frame, so mirroring swaps the edges: a plain right edge at
        // 280 puts the left edge from behind near 360 - 280 = 80.
        Assert.InRange(behindLeft, OffscreenWindow.Width - plainRight - 3, OffscreenWindow.Width - plainRight + 3);
        Assert.InRange(behindRight, OffscreenWindow.Width - plainLeft - 3, OffscreenWindow.Width - plainLeft + 3);
        // Column by column, the label from behind is the plain one reversed.
        var matching = Enumerable.Range(0, OffscreenWindow.Width).Count(x => plain[x] == behind[OffscreenWindow.Width - 1 - x]);
        Assert.True(matching > OffscreenWindow.Width * 0.9, $"Only {matching} columns match the mirrored label.");
    }

    [Fact]
    public void A_focused_input_field_shows_its_selection_behind_the_text()
    {
        // Assigned inside the build callback and read after Draw returns, when the scene has been
        // built.
        InputField? field = null;
        var capture = window.Draw("ui-input-field", host =>
        {
            var root = Canvas(host);
            var box = Element(root, "Name", new(540, 300), new Vector2(900, 150)).GameObject.AddComponent<Image>();
            field = box.AddComponent<InputField>();
            // Centred in the box: the box's centre is the reference point (540, 960) of its own frame.
            var label = Element(box.RectTransform, "Text", new(540, 960), new Vector2(860, 120)).GameObject.AddComponent<Engine.UI.Text>();
            label.FontSize = 90;
            label.Color = Color.Black;
            label.Alignment = TextAnchor.MiddleLeft;
            field.TextComponent = label;
            field.Value = "슬라임 farm";
            field.ActivateInputField();
            // Caret 1 and anchor 3 enclose the characters at indices 1 and 2, in whichever order
            // the two ends lie.
            field.CaretPosition = 1;
            field.SelectionAnchorPosition = 3;
        });

        // The selection spans the second and third syllables: light blue between dark glyph strokes.
        var selection = 0;
        for (var x = 0; x < capture.Width; x++)
        for (var y = 80; y < 120; y++)
        {
            var p = capture.GetPixel(x, y);
            // White has too much red to count and black has too little blue, which leaves the
            // light blue of the selection.
            if (p.B > 0.9f && p.R is > 0.6f and < 0.85f) selection++;
        }
        Assert.True(selection > 300, $"Only {selection} pixels show the selection.");
        Assert.Equal("라임", field!.SelectedText);
        AssertClose(Color.White, capture.GetPixel(300, 100));   // the field's white box beyond the selection
    }

    private static RectTransform Canvas(EngineHost host)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Background;
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        return canvas.RectTransform!;
    }

    /// <summary>Places an element by its centre in reference pixels from the top left.</summary>
    private static RectTransform Element(RectTransform parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = GameObject.CreateUi(name).RectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        rect.SizeDelta = size;
        // Turns a top-left position with y down into an offset from the parent's centre with y up:
        // (210, 300) becomes (-330, 660). The constants are half the canvas size whatever the
        // parent, so (540, 960) means the centre of a smaller parent too.
        rect.AnchoredPosition = new Vector2(centre.X - 540, 960 - centre.Y);
        return rect;
    }

    /// <summary>
    /// Without a size the picture is 300 by 300 reference pixels, 100 by 100 in the frame; the
    /// sampled positions in the tests rely on that.
    /// </summary>
    private static Image Picture(RectTransform parent, string name, Texture texture, Vector2 centre, bool gray, Vector2? size = null)
    {
        var image = Element(parent, name, centre, size ?? new Vector2(300, 300)).GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(texture, texture.Name);
        image.Gray = gray;
        return image;
    }

    private static void Label(RectTransform parent, string name, Vector2 centre, float degrees)
    {
        var label = Element(parent, name, centre, new Vector2(1000, 200)).GameObject.AddComponent<Engine.UI.Text>();
        label.Value = "HATCHERY 7";
        label.FontSize = 140;
        label.Bold = true;
        label.Color = Color.Black;
        label.Alignment = TextAnchor.MiddleCenter;
        // Set on the label's own transform, so it turns about its own position and its centre
        // stays in place.
        label.Transform.LocalRotationY = degrees;
    }

    /// <summary>Which columns of a 40-pixel band around a row hold ink.</summary>
    private static bool[] Columns(FrameCapture capture, int row)
    {
        var ink = new bool[capture.Width];
        for (var x = 0; x < capture.Width; x++)
        for (var y = row - 20; y < row + 20; y++)
        {
            var p = capture.GetPixel(x, y);
            // Ink means channels averaging under 0.4; the background sums to about 2.75, far above
            // the limit.
            if (p.R + p.G + p.B < 1.2f) ink[x] = true;
        }
        return ink;
    }

    /// <summary>
    /// Without ink both ends are -1 and the width is 0, which fails the plain label's minimum of
    /// 150.
    /// </summary>
    private static (int Left, int Right) Extent(bool[] ink) => (Array.IndexOf(ink, true), Array.LastIndexOf(ink, true));

    /// <summary>
    /// Weights the channels by how bright they look and scales bytes to the 0 to 1 range that Color
    /// uses.
    /// </summary>
    private static float Luma(byte r, byte g, byte b) => (r * 0.299f + g * 0.587f + b * 0.114f) / 255f;

    private static Color Gray(float l) => new(l, l, l);

    /// <summary>
    /// Allows 0.03 a channel, about 7 steps of 255, and does not compare alpha.
    /// </summary>
    private static void AssertClose(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) <= 0.03f && MathF.Abs(expected.G - actual.G) <= 0.03f && MathF.Abs(expected.B - actual.B) <= 0.03f,
            $"Expected {expected}, drew {actual}.");

    /// <summary>
    /// Resolves from this source file's folder, two levels up into content; splitting on slashes
    /// lets Path.Combine use the platform's separator.
    /// </summary>
    private static string ContentFile(string address, [CallerFilePath] string here = "") =>
        Path.Combine([Path.GetDirectoryName(here)!, "..", "..", "content", .. address.Split('/')]);
}
