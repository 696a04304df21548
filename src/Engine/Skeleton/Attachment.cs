using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

/// <summary>
/// Something a slot shows. Attachments are shared by the skins that hold them; change a
/// <see cref="Copy"/> to tint or re-map one for a single skeleton.
/// </summary>
public abstract class Attachment
{
    protected Attachment(string name) => Name = name;

    public string Name { get; }
    /// <summary>Address of the picture; null for a template that draws nothing until re-mapped.</summary>
    public string? Path { get; set; }
    public Texture? Texture { get; set; }
    /// <summary>Texture coordinates of the picture's region: top left and bottom right, 0..1.</summary>
    public Vector2 UvMin { get; set; } = Vector2.Zero;
    public Vector2 UvMax { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;
    /// <summary>Drawn with premultiplied alpha (copies re-mapped to sprites are).</summary>
    public bool PremultipliedAlpha { get; set; }

    /// <summary>A separate attachment with the same settings and picture.</summary>
    public Attachment Copy()
    {
        var copy = (Attachment)MemberwiseClone();
        copy.CopyOwned();
        return copy;
    }

    /// <summary>A copy that shows <paramref name="sprite"/> in place of the template's picture.</summary>
    public abstract Attachment RemapTo(Sprite sprite);

    internal abstract int VertexCount { get; }
    internal abstract int[] TriangleIndices { get; }

    /// <summary>Writes the corner or vertex positions in bone space and their texture coordinates.</summary>
    internal abstract void WriteGeometry(Span<Vector2> positions, Span<Vector2> uvs);

    protected virtual void CopyOwned() { }

    protected void TakePicture(Sprite sprite)
    {
        Path = sprite.Name;
        Texture = sprite.Texture;
        (UvMin, UvMax) = sprite.Uv;
        PremultipliedAlpha = true;
    }

    public override string ToString() => $"{GetType().Name} {Name}";
}
