/*
 * Wraps a Skia surface that callers draw on through Canvas and then read out with ToPng or
 * Snapshot. The canvas belongs to the surface, so it must not be used after Dispose.
 */
using SkiaSharp;

namespace Hatchery.ContentGen.Art;

/// <summary>One transparent raster to draw on, encoded to PNG when done.</summary>
public sealed class Layer : IDisposable
{
    private readonly SKSurface _surface;

    public Layer(int width, int height)
    {
        Width = width;
        Height = height;
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("[ContentGen] cannot create a surface");
        _surface.Canvas.Clear(SKColors.Transparent);
    }

    public int Width { get; }

    public int Height { get; }

    public SKCanvas Canvas => _surface.Canvas;

    /// <summary>
    /// The caller disposes the image; later drawing on the layer does not change it.
    /// </summary>
    public SKImage Snapshot() => _surface.Snapshot();

    public byte[] ToPng()
    {
        using var image = _surface.Snapshot();
        // PNG is lossless, so the quality of 100 costs no detail.
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => _surface.Dispose();
}
