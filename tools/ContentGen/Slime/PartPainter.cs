using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Slime;

/// <summary>
/// The layers of one part: "-color" white so the slime's tint shows, "-line" dark ink, "-png" own colours.
/// </summary>
public sealed class PartPainter : IDisposable
{
    private readonly Dictionary<string, Layer> _layers = [];
    private readonly string _type;

    public PartPainter(string type)
    {
        _type = type;
        foreach (var slot in SlimeLayout.SlotsByType[type])
        {
            _layers[slot] = SlimeLayout.NewLayer();
        }
    }

    public IReadOnlyDictionary<string, Layer> Layers => _layers;

    public SKCanvas Color => _layers[_type + "-color"].Canvas;

    public SKCanvas Line => _layers[_type + "-line"].Canvas;

    public SKCanvas Png => _layers[_type + "-png"].Canvas;

    public SKCanvas Eye => _layers["eye"].Canvas;

    public SKCanvas Cheek => _layers["eye-cheek"].Canvas;

    /// <summary>A tinted shape: white fill on the colour layer, ink outline on the line layer.</summary>
    public void Tinted(SKPath path, float outline = Ink.Outline)
    {
        TintFill(path);
        using var s = Ink.Stroke(Palette.Ink, outline);
        Line.DrawPath(path, s);
    }

    public void TintFill(SKPath path)
    {
        using var f = Ink.Fill(SKColors.White);
        Color.DrawPath(path, f);
    }

    /// <summary>A shape in its own colour with its outline, on the png layer.</summary>
    public void Own(SKPath path, SKColor fill, float outline = Ink.Outline) => Ink.Outlined(Png, path, fill, outline);

    public void Dispose()
    {
        foreach (var layer in _layers.Values)
        {
            layer.Dispose();
        }
    }
}
