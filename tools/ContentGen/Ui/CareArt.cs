/*
 * Paints three pictures for looking after a slime and hands them to the ContentWriter as PNGs
 * under the label global. Run opens a Layer for each picture, passes its canvas to Room, Walk or
 * Bowl, and writes the result before that layer is disposed. The painters work from back to front
 * on the canvas they are given, so the order of their statements is the stacking order. They keep
 * nothing between calls.
 */
using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Scenes;
using SkiaSharp;

namespace Hatchery.ContentGen.Ui;

/// <summary>
/// The care panel's stages and props (label global): the room "UI/Care/care_room.png" and the walk
/// "UI/Care/care_walk.png" behind the slime while it is cared for, and the bowl of food "UI/Care/care_food.png".
/// </summary>
public sealed class CareArt : IGenerator
{
    /// <summary>
    /// Room and Walk place most shapes by fixed pixel numbers, such as the trees at 110 and 660, so
    /// another stage size needs those numbers changed as well.
    /// </summary>
    public const int StageW = 760;
    public const int StageH = 440;

    public string Name => "care";

    public void Run(ContentWriter writer)
    {
        using (var room = new Layer(StageW, StageH))
        {
            Room(room.Canvas);
            writer.Write("global", "UI/Care/care_room.png", room.ToPng());
        }
        using (var walk = new Layer(StageW, StageH))
        {
            Walk(walk.Canvas);
            writer.Write("global", "UI/Care/care_walk.png", walk.ToPng());
        }
        // Around (100, 120) the shapes run from x 22 to 178 and from y 58 to 184, which leaves
        // room for the outlines on the 200 square.
        using (var food = new Layer(200, 200))
        {
            Bowl(food.Canvas, 100, 120);
            writer.Write("global", "UI/Care/care_food.png", food.ToPng());
        }
    }

    private static void Room(SKCanvas c)
    {
        using var wall = Ink.Fill(Palette.Paper);
        c.DrawRect(new SKRect(0, 0, StageW, 300), wall);
        using var stripe = Ink.Fill(Palette.Mix(Palette.Paper, Palette.Blush, 0.25f));
        // A stripe 34 wide starts every 80 pixels; the tenth and last runs from 720 to 754, just
        // inside the stage.
        for (var x = 0f; x < StageW; x += 80) c.DrawRect(new SKRect(x, 0, x + 34, 300), stripe);
        Props.Planks(c, new SKRect(0, 300, StageW, StageH), Palette.Mix(Palette.Brown, Palette.Paper, 0.35f), 95);
        // It starts 10 pixels outside the stage on both sides so that its rounded ends are cut
        // off, and spans 290 to 310 to hide the seam between wall and floor at 300.
        using var skirting = Shapes.RoundRect(-10, 290, StageW + 20, 20, 6);
        Ink.Outlined(c, skirting, Palette.Brown, 5);

        using var frame = Shapes.RoundRect(90, 50, 200, 170, 18);
        Ink.Outlined(c, frame, Palette.Cream, 7);
        // The sky is painted as wide as the stage, so the clip holds the view inside the glass.
        // Without the Restore below, the shelf and the rug would be clipped away too.
        c.Save();
        using var glass = Shapes.RoundRect(106, 66, 168, 138, 10);
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        Props.Sky(c, StageW, 220, Palette.Sky, Palette.Mix(Palette.Sky, Palette.White, 0.6f));
        Props.Cloud(c, 130, 120, 0.55f);
        Props.Hill(c, 300, 220, 190, 175, 20, Palette.Leaf);
        c.Restore();
        // The bars cross in the centre of the glass: 106 + 168 / 2 = 190 and 66 + 138 / 2 = 135.
        using var bar = Ink.Stroke(Palette.Ink, 6);
        c.DrawLine(190, 66, 190, 204, bar);
        c.DrawLine(106, 135, 274, 135, bar);

        Props.Shelf(c, 440, 150, 260, [Palette.Mint, Palette.Lilac, Palette.Yellow]);

        using var rug = Shapes.Oval(StageW / 2f, 385, 250, 42);
        Ink.Outlined(c, rug, Palette.Mix(Palette.Pink, Palette.Paper, 0.35f), 6);
        using var rugInner = Shapes.Oval(StageW / 2f, 385, 200, 28);
        using var rugLine = Ink.Stroke(Palette.Mix(Palette.Pink, Palette.Ink, 0.2f).WithAlpha(140), 5);
        c.DrawPath(rugInner, rugLine);
    }

    /// <summary>
    /// Goes from far to near: sky, pale hill, trees, then the front hill that covers the feet of
    /// what stands behind it.
    /// </summary>
    private static void Walk(SKCanvas c)
    {
        Props.Sky(c, StageW, StageH, Palette.Sky, Palette.Mix(Palette.Sky, Palette.White, 0.7f));
        Props.Cloud(c, 80, 80, 0.7f);
        Props.Cloud(c, 500, 60, 0.55f);
        Props.Hill(c, StageW, StageH, 250, 220, 40, Palette.Mix(Palette.Leaf, Palette.White, 0.3f));
        Props.Tree(c, 110, 290, 0.7f, Palette.LeafDark);
        Props.Tree(c, 660, 280, 0.6f, Palette.Leaf);
        Props.Hill(c, StageW, StageH, 300, 320, 30, Palette.Leaf, outline: true);
        // The path is 60 wide at its far end and 220 wide at the stage's lower edge, and this
        // narrowing gives the depth.
        using var path = Shapes.Build(b =>
        {
            b.MoveTo(300, StageH);
            b.CubicTo(340, 400, 420, 350, 400, 305);
            b.LineTo(460, 305);
            b.CubicTo(500, 350, 470, 400, 520, StageH);
            b.Close();
        });
        Ink.Outlined(c, path, Palette.Mix(Palette.Brown, Palette.Paper, 0.55f), 5);
        Props.Bush(c, 200, 360, 0.7f, Palette.LeafDark);
        Props.Bush(c, 600, 380, 0.6f, Palette.LeafDark);
        Props.Flower(c, 90, 380, 1.1f, Palette.Pink);
        Props.Flower(c, 690, 410, 1.0f, Palette.Lilac);
        Props.Flower(c, 250, 420, 0.9f, Palette.Yellow);
        Props.GrassTufts(c, [(40, 420), (560, 430), (730, 350), (150, 330)], Palette.LeafDark);
    }

    private static void Bowl(SKCanvas c, float x, float y)
    {
        // The berries come before the bowl because three of them reach below its rim at y - 10;
        // the lowest ends at y + 4. The last one in the list lies in front of the others.
        foreach (var (bx, by, color) in new[] { (x - 34, y - 26, Palette.Red), (x + 6, y - 40, Palette.Purple), (x + 36, y - 22, Palette.Orange), (x - 4, y - 18, Palette.Pink) })
        {
            using var berry = Shapes.Circle(bx, by, 22);
            Ink.Outlined(c, berry, color, 5);
            using var shine = Ink.Fill(SKColors.White.WithAlpha(170));
            c.DrawCircle(bx - 7, by - 7, 6, shine);
        }
        using var bowl = Shapes.Build(b =>
        {
            b.MoveTo(x - 78, y - 10);
            b.LineTo(x + 78, y - 10);
            b.CubicTo(x + 74, y + 50, x + 40, y + 64, x, y + 64);
            b.CubicTo(x - 40, y + 64, x - 74, y + 50, x - 78, y - 10);
            b.Close();
        });
        Ink.Outlined(c, bowl, Palette.Sky, 7);
        using var band = Ink.Stroke(Palette.White.WithAlpha(200), 8);
        c.DrawLine(x - 60, y + 14, x + 60, y + 14, band);
    }
}
