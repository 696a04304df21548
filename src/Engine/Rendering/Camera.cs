using Hatchery.Engine.Objects;
using Hatchery.Engine.Physics;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// An orthographic camera at its object's position looking along +z (larger z is farther, so it
/// draws first). Orthographic size is half the visible height in world units. Cameras draw in
/// ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    /// <summary>Bit mask of object layers this camera draws.</summary>
    public int CullingMask { get; set; } = -1;
    public float Depth { get; set; }
    /// <summary>Distance from the camera to the nearest plane it draws.</summary>
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    /// <summary>Draw into this texture instead of the game area.</summary>
    public RenderTexture? TargetTexture { get => _targetTexture; set => Set(ref _targetTexture, value); }

    private RenderTexture? _targetTexture;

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

    public Vector3 Forward => Vector3.UnitZ;

    /// <summary>
    /// The world point at a viewport position ((0,0) bottom left, (1,1) top right); z is the
    /// distance from the camera along its forward direction.
    /// </summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var size = PixelSize;
        var p = ScreenToWorldPoint(new Vector2(viewport.X * size.X, (1 - viewport.Y) * size.Y));
        return p with { Z = Transform.Position.Z + viewport.Z };
    }

    /// <summary>The ray from the near plane through a screen pixel (origin top left, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var p = ScreenToWorldPoint(screen);
        return new Ray(p with { Z = Transform.Position.Z + NearClipPlane }, Forward);
    }

    /// <summary>
    /// The main camera: the enabled camera tagged "MainCamera", else the first enabled one that draws to the
    /// screen (one filming into a texture is never the main one), else the first enabled one.
    /// </summary>
    public static Camera? Main(Hosting.EngineHost host)
    {
        Camera? first = null;
        Camera? firstOnScreen = null;
        foreach (var c in host.World.Cameras)
        {
            if (c.CompareTag(MainCameraTag)) return c;
            first ??= c;
            if (c.TargetTexture == null) firstOnScreen ??= c;
        }
        return firstOnScreen ?? first;
    }

    public const string MainCameraTag = "MainCamera";

    public bool Sees(GameObject go) => (CullingMask & (1 << go.Layer)) != 0;
}
