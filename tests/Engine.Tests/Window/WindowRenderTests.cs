using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.MonoGame.Hosting;
using Hatchery.Engine.MonoGame.Rendering;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tests.Window;

/// <summary>
/// Draws a title-like scene through the real window back end with SDL's offscreen driver (no
/// display needed) and reads pixels back from the game area's render target.
/// </summary>
[Collection(WindowTestCollection.Name)]
public class WindowRenderTests : IDisposable
{
    private static readonly Color Background = Color.FromBytes(51, 102, 153);
    private static readonly Color RenderTextureClear = Color.FromBytes(0, 200, 0);
    private readonly string _dataPath = Directory.CreateTempSubdirectory("hatchery-window-").FullName;

    [Fact]
    public void A_scene_draws_offscreen_with_sprites_blending_render_textures_and_text()
    {
        // 300 x 400 is wider than 9:16, so the game area is 225 x 400 with bars at the sides.
        using var window = new WindowHost(new WindowHostOptions { DataPath = _dataPath, Offscreen = true, Width = 300, Height = 400, MaxFrames = 3 });
        FrameCapture? capture = null;
        var screenshot = Path.Combine(_dataPath, "shot.png");
        window.FrameDrawn += frame =>
        {
            if (frame != 2) return;
            capture = window.CaptureGameArea();
            window.SaveScreenshot(screenshot);
        };

        window.Run(BuildScene);

        Assert.Equal(new GameArea(37, 0, 225, 400), window.Area);
        Assert.NotNull(capture);
        Assert.Equal((225, 400), (capture.Width, capture.Height));
        AssertPixel(Background, capture, 2, 2);
        AssertPixel(Color.Red, capture, 112, 100);                              // opaque sprite, middle of the upper half
        AssertPixel(Color.Lerp(Background, Color.White, 0.5f), capture, 112, 200); // half-transparent white over the background
        AssertPixel(RenderTextureClear, capture, 112, 300);                      // a camera's render texture, drawn as a sprite
        Assert.True(CountDifferent(capture, Background, y0: 20, y1: 60) > 100, "The Korean and English line drew no pixels.");
        var png = Texture.FromPng("shot", File.ReadAllBytes(screenshot));
        Assert.Equal((225, 400), (png.Width, png.Height));
    }

    private static void BuildScene(EngineHost host)
    {
        // The camera's height is 4 units, so one unit is 100 pixels of the 400-pixel area.
        var main = new GameObject("Main Camera").AddComponent<Camera>();
        main.OrthographicSize = 2;
        main.BackgroundColor = Background;
        main.CullingMask = 1;

        var renderTexture = new RenderTexture(32, 32);
        var offscreen = new GameObject("Texture Camera");
        offscreen.Layer = 5;
        var textureCamera = offscreen.AddComponent<Camera>();
        textureCamera.TargetTexture = renderTexture;
        textureCamera.BackgroundColor = RenderTextureClear;
        textureCamera.CullingMask = 1 << 5;
        textureCamera.Depth = -1;

        var white = Texture.FromPixels("white", 1, 1, [255, 255, 255, 255]);
        AddSprite(white, Color.Red, new Vector3(0, 1, 0));
        AddSprite(white, Color.White.WithAlpha(0.5f), new Vector3(0, 0, 0));
        AddSprite(renderTexture, Color.White, new Vector3(0, -1, 0));

        var text = new GameObject("Welcome").AddComponent<TextLine>();
        text.Run = new TextRun("슬라임 농장 Hatchery 🙂", Engine.Text.FontLibrary.DefaultFamily, 24, new Vector2(8, 24), Color.White, Bold: true);
    }

    private static void AddSprite(Texture texture, Color color, Vector3 position)
    {
        var go = new GameObject(texture.Name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        // Half a unit across whatever the texture's size.
        renderer.Sprite = new Sprite(texture, pixelsPerUnit: texture.Width * 2f);
        renderer.Color = color;
    }

    private static void AssertPixel(Color expected, FrameCapture capture, int x, int y)
    {
        var actual = capture.GetPixel(x, y);
        var close = MathF.Abs(actual.R - expected.R) <= 3 / 255f && MathF.Abs(actual.G - expected.G) <= 3 / 255f
            && MathF.Abs(actual.B - expected.B) <= 3 / 255f;
        Assert.True(close, $"Pixel ({x}, {y}) is {actual}, expected {expected}.");
    }

    private static int CountDifferent(FrameCapture capture, Color background, int y0, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        for (var x = 0; x < capture.Width; x++)
        {
            var p = capture.GetPixel(x, y);
            if (MathF.Abs(p.R - background.R) + MathF.Abs(p.G - background.G) + MathF.Abs(p.B - background.B) > 0.2f) count++;
        }
        return count;
    }

    /// <summary>Draws one text run where it is told, as a label would.</summary>
    private sealed class TextLine : Engine.Rendering.Renderer
    {
        public TextRun Run { get; set; }

        protected internal override void Draw(IRenderer renderer, Matrix4x4 worldToScreen) => renderer.DrawText(Run);
    }

    public void Dispose() => Directory.Delete(_dataPath, recursive: true);
}
