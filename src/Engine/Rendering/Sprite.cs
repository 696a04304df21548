namespace Hatchery.Engine.Rendering;

/// <summary>
/// A region of a texture with a pivot and a scale to world units. Border is the 9-slice inset
/// in pixels (left, bottom, right, top); zero means a plain sprite.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, string? name = null, Objects.Rect? region = null, Vector2? pivot = null,
        float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Texture = texture;
        Name = name ?? texture.Name;
        Region = region ?? new Objects.Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Border = border;
    }

    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>The region in texture pixels, origin top left.</summary>
    public Objects.Rect Region { get; }
    /// <summary>Normalised pivot, (0,0) bottom left, (1,1) top right.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>Texture coordinates of the region: top-left and bottom-right, 0..1.</summary>
    public (Vector2 TopLeft, Vector2 BottomRight) Uv =>
        (new Vector2(Region.X / Texture.Width, Region.Y / Texture.Height),
         new Vector2(Region.XMax / Texture.Width, Region.YMax / Texture.Height));

    public override string ToString() => Name;
}
