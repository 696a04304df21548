using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down -z at its object's position. Orthographic size is half
/// the visible height in world units. Cameras draw in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    /// <summary>Bit mask of object layers this camera draws.</summary>
    public int CullingMask { get; set; } = -1;
    public float Depth { get; set; }
    /// <summary>Draw into this texture instead of the game area.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Size in pixels of what the camera draws into.</summary>
    public Vector2 PixelSize => TargetTexture is { } t
        ? new Vector2(t.Width, t.Height)
        : new Vector2(Host.Screen.Width, Host.Screen.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Maps world positions to target pixels (origin top left, y down).</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var size = PixelSize;
            var pixelsPerUnit = size.Y / (2f * OrthographicSize);
            var p = Transform.Position;
            return Matrix4x4.CreateTranslation(-p.X, -p.Y, 0)
                * Matrix4x4.CreateScale(pixelsPerUnit, -pixelsPerUnit, 1)
                * Matrix4x4.CreateTranslation(size.X / 2f, size.Y / 2f, 0);
        }
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToScreenMatrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point under a screen pixel, at z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        Matrix4x4.Invert(WorldToScreenMatrix, out var inverse);
        var p = Vector3.Transform(new Vector3(screen, 0), inverse);
        return p with { Z = 0 };
    }

    public bool Sees(GameObject go) => (CullingMask & (1 << go.Layer)) != 0;
}
