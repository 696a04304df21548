/*
 * Collects pictures into a fixed grid and saves it as one PNG. The constructor sets the size, so
 * columns and rows must cover all later Add calls; Add fills cells from left to right, then
 * downwards, and Save comes after the last one.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Review;

/// <summary>A labelled grid of pictures for looking at generated art; written outside the repository.</summary>
public sealed class Sheet : IDisposable
{
    private readonly Layer _layer;
    private readonly SKTypeface _typeface;
    private readonly int _cell;
    private readonly int _columns;
    private int _next;

    public Sheet(int columns, int rows, int cell, SKColor background, string fontPath)
    {
        _cell = cell;
        _columns = columns;
        // Each row has 28 extra pixels below the cell for the caption.
        _layer = new Layer(columns * cell, rows * (cell + 28));
        _layer.Canvas.Clear(background);
        _typeface = SKTypeface.FromFile(fontPath) ?? SKTypeface.Default;
    }

    public SKCanvas Canvas => _layer.Canvas;

    /// <summary>Draws a picture scaled into the next cell, with a caption under it.</summary>
    public void Add(SKImage image, string caption)
    {
        // With 5 columns of 150, the eighth picture has _next = 7: column 2 and row 1, so x = 300
        // and y = 178.
        var (x, y) = (_next % _columns * _cell, _next / _columns * (_cell + 28));
        _next++;
        // The smaller ratio fits the whole picture without distortion, and also enlarges small
        // ones.
        var scale = Math.Min((float)_cell / image.Width, (float)_cell / image.Height);
        var w = image.Width * scale;
        var h = image.Height * scale;
        var dest = new SKRect(x + (_cell - w) / 2, y + (_cell - h) / 2, x + (_cell + w) / 2, y + (_cell + h) / 2);
        using var paint = new SKPaint { IsAntialias = true };
        Canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        using var font = new SKFont(_typeface, 18);
        using var ink = Ink.Fill(Palette.Ink);
        Canvas.DrawText(caption, x + _cell / 2f, y + _cell + 20, SKTextAlign.Center, font, ink);
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, _layer.ToPng());
        Console.WriteLine("[Review] " + path);
    }

    public void Dispose()
    {
        _layer.Dispose();
        _typeface.Dispose();
    }
}
