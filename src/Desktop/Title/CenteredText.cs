using Hatchery.Engine.MonoGame.Rendering;
using Hatchery.Engine.Rendering;

namespace Hatchery.Desktop.Title;

/// <summary>One line of text centred on its object, its size in world units so it scales with the window.</summary>
internal sealed class CenteredText : Engine.Rendering.Renderer
{
    public string Text { get; set; } = "";
    public float Size { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.Black;
    public bool Bold { get; set; }
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.White;

    protected override void Draw(IRenderer renderer, Matrix4x4 worldToScreen)
    {
        var pixelsPerUnit = MathF.Abs(worldToScreen.M22);
        var size = Size * pixelsPerUnit;
        var centre = Vector3.Transform(Transform.Position, worldToScreen);
        // Without the window's fonts (headless) the line is placed by its start instead.
        var extent = Host.Services.TryGet<FontLibrary>(out var fonts) ? fonts.Measure(Text, FontLibrary.DefaultFont, size, Bold) : Vector2.Zero;
        renderer.DrawText(new TextRun(Text, FontLibrary.DefaultFont, size, new Vector2(centre.X, centre.Y) - extent / 2, Color, Bold,
            OutlineWidth * pixelsPerUnit, OutlineColor));
    }
}
