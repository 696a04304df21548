using Microsoft.Xna.Framework.Graphics;

namespace Hatchery.Engine.MonoGame.Rendering;

/// <summary>The pixels of a drawn frame, read back from the GPU: opaque RGBA rows, top row first.</summary>
public sealed class FrameCapture
{
    private FrameCapture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width}x{Height} frame.");
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>Reads a target drawn with premultiplied alpha as the screen shows it: over black.</summary>
    internal static FrameCapture Read(RenderTarget2D target)
    {
        var rgba = new byte[target.Width * target.Height * 4];
        target.GetData(rgba);
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return new FrameCapture(target.Width, target.Height, rgba);
    }

    /// <summary>
    /// Writes the frame as a PNG file; the file appears whole or not at all, also when another process
    /// writes the same file at once (each writes its own temporary file beside it).
    /// </summary>
    internal void SavePng(GraphicsDevice device, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = $"{full}.{Guid.NewGuid():N}.tmp";
        using (var texture = new Texture2D(device, Width, Height))
        {
            texture.SetData(Rgba);
            using var file = File.Create(temporary);
            texture.SaveAsPng(file, Width, Height);
        }
        File.Move(temporary, full, overwrite: true);
    }
}
