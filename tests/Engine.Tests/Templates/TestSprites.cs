/*
 * Gives template tests sprites by address without image files: the constructor draws a fixed set
 * in memory, and lookups read it from one dictionary.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Templates;

namespace Hatchery.Engine.Tests.Templates;

/// <summary>Small generated sprites by address: a fill colour with a darker 9-slice rim.</summary>
public sealed class TestSprites : ISpriteSource
{
    /// <summary>
    /// Keys are case-sensitive, so "ui/btn_orange" and "UI/Buttons/btn_orange.png" are separate
    /// entries.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = new();

    public TestSprites()
    {
        Add("ui/frame_large", Color.ParseHex("#FFF7EF"), Color.ParseHex("#E2C4A7"));
        Add("ui/btn_orange", Color.ParseHex("#FFA040"), Color.ParseHex("#B36B5D"));
        Add("UI/Frames/frame_popup.png", Color.ParseHex("#FFF7EF"), Color.ParseHex("#E2C4A7"));
        Add("UI/Frames/row_beige.png", Color.ParseHex("#FFFFFF"), Color.ParseHex("#E2C4A7"));
        Add("UI/Buttons/btn_orange.png", Color.ParseHex("#FFA040"), Color.ParseHex("#B36B5D"));
        Add("UI/Buttons/btn_blue.png", Color.ParseHex("#5A8BD8"), Color.ParseHex("#304D80"));
        Add("UI/Buttons/btn_green.png", Color.ParseHex("#5BBF7A"), Color.ParseHex("#2B4D38"));
    }

    public IReadOnlyDictionary<string, Sprite> All => _sprites;

    private void Add(string address, Color fill, Color rim)
    {
        const int size = 48, border = 16, rimWidth = 6;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance to the nearest side, 0 at the outermost pixel. At y = 20, x = 5 gives 5
                // and takes the rim colour, while x = 6 gives 6 and takes the fill.
                var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                var c = edge < rimWidth ? rim : fill;
                // Four bytes per pixel, row by row: x = 2, y = 1 starts at (48 + 2) * 4 = 200.
                var i = (y * size + x) * 4;
                pixels[i] = (byte)(c.R * 255);
                pixels[i + 1] = (byte)(c.G * 255);
                pixels[i + 2] = (byte)(c.B * 255);
                pixels[i + 3] = 255;
            }
        }
        var texture = Texture.FromPixels(address, size, size, pixels);
        // The 16-pixel border is wider than the 6-pixel rim, so the rim lies wholly within the
        // border slices.
        _sprites[address] = new Sprite(texture, address, border: new Vector4(border, border, border, border));
    }

    /// <summary>
    /// An unknown address returns false and leaves sprite null despite its non-nullable type, so
    /// callers must check the result first.
    /// </summary>
    public bool TryGetSprite(string address, out Sprite sprite) => _sprites.TryGetValue(address, out sprite!);
}
