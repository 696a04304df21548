using XnaColor = Microsoft.Xna.Framework.Color;

namespace Hatchery.Engine.MonoGame.Rendering;

/// <summary>The engine's straight-alpha colours as the premultiplied colours the GPU blends with.</summary>
internal static class ColorConversion
{
    public static XnaColor ToPremultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
