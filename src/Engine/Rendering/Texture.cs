using System.Buffers.Binary;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// An image the renderer can draw. It holds encoded PNG bytes (decoded by the back end on first
/// use, premultiplied) or raw RGBA pixels; its size is known without decoding.
/// </summary>
public class Texture
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    protected Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The PNG file, when the texture was loaded from one.</summary>
    public byte[]? Png { get; private init; }
    /// <summary>Straight-alpha RGBA bytes, when the texture was made from pixels.</summary>
    public byte[]? Pixels { get; private init; }
    /// <summary>The back end's resource for this texture, made on first draw.</summary>
    public object? BackendHandle { get; set; }
    /// <summary>Raised by <see cref="Apply"/> each time the pixels were rewritten in place.</summary>
    public int Version { get; private set; }
    /// <summary>The <see cref="Version"/> the back end's resource holds.</summary>
    public int BackendVersion { get; set; }
    /// <summary>The texture this one is the gray copy of (see <see cref="Desaturated"/>).</summary>
    public Texture? DesaturatedFrom { get; private init; }

    private Texture? _desaturated;

    /// <summary>
    /// A gray copy of the texture (luma of each pixel, alpha kept), made once and kept. The copy of
    /// a texture made from pixels is made here; the back end makes that of a PNG from its decoded
    /// image. A render texture changes every frame and has no gray copy: it is itself.
    /// </summary>
    public Texture Desaturated
    {
        get
        {
            if (DesaturatedFrom != null || this is RenderTexture) return this;
            if (_desaturated != null) return _desaturated;
            // Two threads may both make one; either copy is the same picture.
            return _desaturated = new Texture(Name + " (gray)", Width, Height)
            {
                Pixels = Pixels is { } rgba ? Desaturate(rgba) : null,
                DesaturatedFrom = this,
            };
        }
    }

    /// <summary>Rec. 601 luma of RGBA bytes (straight or premultiplied alike), alpha kept.</summary>
    public static byte[] Desaturate(ReadOnlySpan<byte> rgba)
    {
        var gray = new byte[rgba.Length];
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var l = (byte)((rgba[i] * 299 + rgba[i + 1] * 587 + rgba[i + 2] * 114 + 500) / 1000);
            gray[i] = gray[i + 1] = gray[i + 2] = l;
            gray[i + 3] = rgba[i + 3];
        }
        return gray;
    }

    public static Texture FromPng(string name, byte[] png)
    {
        var (w, h) = ReadPngSize(png);
        return new Texture(name, w, h) { Png = png };
    }

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        return new Texture(name, width, height) { Pixels = rgba };
    }

    /// <summary>Takes the pixels written into <see cref="Pixels"/> since the last call: the back end uploads them again.</summary>
    public void Apply()
    {
        if (Pixels == null) throw new InvalidOperationException("Only a texture made from pixels can be rewritten.");
        Version++;
    }

    /// <summary>A one-pixel white texture, the default for untextured quads.</summary>
    public static Texture CreateWhite() => FromPixels("white", 1, 1, [255, 255, 255, 255]);

    private static (int Width, int Height) ReadPngSize(ReadOnlySpan<byte> png)
    {
        // Signature, then the IHDR chunk: length (4), type (4), width (4), height (4).
        if (png.Length < 24 || !png[..8].SequenceEqual(PngSignature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException("Not a PNG image.");
        return (BinaryPrimitives.ReadInt32BigEndian(png.Slice(16, 4)), BinaryPrimitives.ReadInt32BigEndian(png.Slice(20, 4)));
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
