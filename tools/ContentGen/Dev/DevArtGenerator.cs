/*
 * Draws the small set of pictures that the developer tools need. Run gives each picture its own
 * canvas, draws back to front, encodes the result as PNG and hands it to the writer under the
 * label global. The buildings share one loop and one scaled canvas size, and Building picks the
 * shapes by name. No state is kept between pictures, so their order is free.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Dev;

/// <summary>
/// Writes the pictures of the developer tools (label global): the map editor's tile "Dev/tile.png" and its buildings
/// "Dev/Architectures/{name}.png", the prototype's unit, hit-point bar and spheres.
/// </summary>
public sealed class DevArtGenerator : IGenerator
{
    /// <summary>
    /// Each name serves twice: as the file name and as the key of the switch in Building. "Well"
    /// has no case of its own and is drawn by the default branch, as would be a new name added here
    /// alone.
    /// </summary>
    public static readonly IReadOnlyList<string> Architectures = ["House", "Tower", "Tree", "Well"];

    public string Name => "dev";

    public void Run(ContentWriter writer)
    {
        using (var tile = new Layer(100, 50))
        {
            // The corners sit one unit inside the 100 by 50 canvas, which leaves room along the
            // sides for the outer half of the 2-wide line. The line is drawn after the fill, so
            // its inner half stays visible too.
            using var diamond = Shapes.Polygon(new(50, 1), new(99, 25), new(50, 49), new(1, 25));
            using var fill = Ink.Fill(new SKColor(0xF4, 0xFF, 0xF0));
            tile.Canvas.DrawPath(diamond, fill);
            using var line = Ink.Stroke(Palette.Blue, 2);
            tile.Canvas.DrawPath(diamond, line);
            writer.Write("global", "Dev/tile.png", tile.ToPng());
        }
        foreach (var name in Architectures)
        {
            // Two thirds of the drawing's size: a building stands within its one-unit cell.
            using var layer = new Layer(60, 74);
            // Building draws in a space of 90 by 111 units: 60 / (2/3) = 90 and 74 / (2/3) = 111.
            // Its shapes are therefore centred on x = 45, which lands on pixel 30, the middle of
            // the canvas.
            layer.Canvas.Scale(2f / 3f);
            Building(layer.Canvas, name);
            writer.Write("global", $"Dev/Architectures/{name}.png", layer.ToPng());
        }
        using (var unit = new Layer(120, 120))
        {
            using var body = Shapes.Dome(60, 112, 104, 96, 6);
            Ink.Outlined(unit.Canvas, body, Palette.Mint, 5);
            using var eye = Ink.Fill(Palette.Ink);
            unit.Canvas.DrawCircle(44, 70, 7, eye);
            unit.Canvas.DrawCircle(76, 70, 7, eye);
            writer.Write("global", "Dev/unit.png", unit.ToPng());
        }
        using (var bar = new Layer(100, 14))
        {
            using var fill = Ink.Fill(Palette.Red);
            bar.Canvas.DrawRect(0, 0, 100, 14, fill);
            writer.Write("global", "Dev/hp_fill.png", bar.ToPng());
        }
        using (var back = new Layer(100, 14))
        {
            // An alpha of 160 out of 255, about 63%, lets the scene show through. The size matches
            // the fill picture, so the two can lie exactly over each other.
            using var fill = Ink.Fill(Palette.Ink.WithAlpha(160));
            back.Canvas.DrawRect(0, 0, 100, 14, fill);
            writer.Write("global", "Dev/hp_back.png", back.ToPng());
        }
        using (var sphere = new Layer(60, 60))
        {
            using var ball = Shapes.Circle(30, 30, 26);
            Ink.Outlined(sphere.Canvas, ball, Palette.Lilac, 4);
            writer.Write("global", "Dev/sphere.png", sphere.ToPng());
        }
    }

    private static void Building(SKCanvas c, string name)
    {
        switch (name)
        {
            case "House":
            {
                using var wall = Shapes.RoundRect(14, 52, 62, 52, 6);
                Ink.Outlined(c, wall, Palette.Cream, 4);
                // The roof's base at y = 56 overlaps the wall's top at 52, so drawing it second
                // hides the wall's upper edge. The door ends at 104, level with the wall.
                using var roof = Shapes.RoundCorners(Shapes.Polygon(new(6, 56), new(45, 14), new(84, 56)), 5);
                Ink.Outlined(c, roof, Palette.Red, 4);
                using var door = Shapes.RoundRect(36, 72, 18, 32, 5);
                Ink.Outlined(c, door, Palette.Brown, 3);
                break;
            }
            case "Tower":
            {
                using var body = Shapes.RoundRect(26, 30, 38, 76, 6);
                Ink.Outlined(c, body, Palette.Metal, 4);
                using var cap = Shapes.RoundCorners(Shapes.Polygon(new(20, 34), new(45, 4), new(70, 34)), 4);
                Ink.Outlined(c, cap, Palette.Purple, 4);
                using var window = Shapes.RoundRect(38, 50, 14, 18, 4);
                Ink.Outlined(c, window, Palette.Yellow, 3);
                break;
            }
            case "Tree":
            {
                using var trunk = Shapes.RoundRect(38, 62, 14, 44, 5);
                Ink.Outlined(c, trunk, Palette.BrownDark, 4);
                // Joining the three circles first gives the crown a single outer outline; outlined
                // one by one, they would show lines inside the leaves. The crown reaches below the
                // trunk's top at y = 62 and covers it.
                using var crown = Shapes.Union(Shapes.Circle(45, 36, 28), Shapes.Circle(26, 52, 18), Shapes.Circle(64, 52, 18));
                Ink.Outlined(c, crown, Palette.Leaf, 4);
                break;
            }
            default:
            {
                using var rim = Shapes.Oval(45, 84, 36, 18);
                Ink.Outlined(c, rim, Palette.Gray, 4);
                using var water = Shapes.Oval(45, 82, 26, 10);
                using var blue = Ink.Fill(Palette.Sky);
                c.DrawPath(water, blue);
                // The posts come after the water and before the roof, whose base at y = 30 lies
                // over their tops at 24.
                using var post = Ink.Stroke(Palette.BrownDark, 6);
                c.DrawLine(14, 84, 14, 24, post);
                c.DrawLine(76, 84, 76, 24, post);
                using var roof = Shapes.RoundCorners(Shapes.Polygon(new(4, 30), new(45, 6), new(86, 30)), 4);
                Ink.Outlined(c, roof, Palette.Brown, 4);
                break;
            }
        }
    }
}
