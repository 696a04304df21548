/*
 * Rebuilds a whole slime from the PNG files PartSpriteGenerator produces, so those must exist
 * under contentRoot before Compose is called.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Slime;

/// <summary>Stacks generated part pictures in the skeleton's draw order, tinting the "-color" slots, as the game does.</summary>
public sealed class SlimeComposer(string contentRoot)
{
    public SKImage Compose(IReadOnlyDictionary<string, string> codeBySlot, SKColor tint)
    {
        // Created directly, not through SlimeLayout.NewLayer, because the loaded pictures already
        // contain the 40 pixel margin and would be shifted twice.
        using var layer = new Layer(SlimeLayout.Width, SlimeLayout.Height);
        foreach (var slot in SlimeLayout.DrawOrder)
        {
            // A slot without a code is left out, so a partial slime can be composed.
            if (!codeBySlot.TryGetValue(slot, out var code))
            {
                continue;
            }
            var path = Path.Combine(contentRoot, PartSpriteGenerator.Label, PartSpriteGenerator.Address(slot, code));
            using var image = SKImage.FromEncodedData(path);
            if (image is null)
            {
                throw new FileNotFoundException("[Review] missing part picture", path);
            }
            using var paint = new SKPaint { IsAntialias = true };
            if (slot.Contains("-color"))
            {
                // Modulate multiplies the colours, so white fill becomes exactly the tint and
                // transparent pixels stay transparent.
                paint.ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            }
            layer.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        }
        return layer.Snapshot();
    }
}
