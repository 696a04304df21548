/*
 * Paints one slot picture, either the ground shadow or a care extra, straight onto the canvas it
 * is given. The slot name picks the case, and the shapes sit at fixed canvas coordinates, with
 * only the shadow and the eyepatch tied to the layout values Bottom and EyeY. Within a case,
 * statement order is stacking order: later paint covers earlier paint.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;
using static Hatchery.ContentGen.Slime.SlimeLayout;

namespace Hatchery.ContentGen.Slime;

/// <summary>The shadow and the care extras: "magic wand", "book", "eyepatch" and "drop".</summary>
public static class ExtrasArt
{
    /// <summary>
    /// The name must match a case exactly, including letter case and the space in "magic wand"; any
    /// other value leaves the canvas untouched and raises no error.
    /// </summary>
    public static void Draw(SKCanvas c, string slot)
    {
        switch (slot)
        {
            case "shadow":
                using (var shadow = Ink.Fill(Palette.Shadow))
                {
                    c.DrawOval(new SKRect(200 - 128, Bottom - 16, 200 + 128, Bottom + 14), shadow);
                }
                break;
            case "magic wand":
                using (var stick = Shapes.RoundRect(-6, -70, 12, 92, 6))
                {
                    // The stick is modelled around the origin, so it has to turn first and move
                    // second. Its top end (0, -70) turns to about (33, -62) and lands near (351,
                    // 220), just under the star centred on (352, 214); the other order would swing
                    // it around the canvas corner.
                    stick.Transform(SKMatrix.CreateRotationDegrees(28).PostConcat(SKMatrix.CreateTranslation(318, 282)));
                    Ink.Outlined(c, stick, Palette.Brown, 6);
                }
                using (var star = Shapes.Star(352, 214, 30, 14))
                {
                    Ink.Outlined(c, star, Palette.Yellow, 7);
                }
                using (var shine = Ink.Fill(SKColors.White))
                {
                    using var sparkle = Shapes.Sparkle(384, 180, 11);
                    c.DrawPath(sparkle, shine);
                    c.DrawCircle(342, 206, 5, shine);
                }
                using (var pink = Ink.Fill(Palette.Pink))
                {
                    using var sparkle = Shapes.Sparkle(322, 182, 8);
                    c.DrawPath(sparkle, pink);
                }
                break;
            case "book":
                using (var cover = Shapes.RoundRect(112, 300, 176, 64, 10))
                {
                    Ink.Outlined(c, cover, Palette.Red, 7);
                }
                // The factor dir mirrors one page about the spine at x = 200, giving outer edges
                // at 120 and 280, inside the cover.
                foreach (var dir in new[] { -1f, 1f })
                {
                    using var page = Shapes.Build(b =>
                    {
                        b.MoveTo(200, 306);
                        b.CubicTo(200 + dir * 30, 290, 200 + dir * 60, 290, 200 + dir * 80, 298);
                        b.LineTo(200 + dir * 80, 352);
                        b.CubicTo(200 + dir * 60, 344, 200 + dir * 30, 344, 200, 358);
                        b.Close();
                    });
                    Ink.Outlined(c, page, Palette.Paper, 6);
                    using var text = Ink.Stroke(Palette.InkSoft.WithAlpha(140), 4);
                    for (var k = 0; k < 3; k++)
                    {
                        // For the right page the lines run from x 218 to 264, and k sets their
                        // inner ends at y 314, 326 and 338.
                        c.DrawLine(200 + dir * 18, 314 + k * 12, 200 + dir * 64, 310 + k * 12, text);
                    }
                }
                break;
            case "eyepatch":
                using (var strap = Ink.Stroke(Palette.Purple, 10))
                {
                    // Drawn before the mask, which then hides the middle of the strap.
                    c.DrawLine(84, EyeY - 4, 316, EyeY - 4, strap);
                }
                using (var mask = Shapes.Build(b =>
                {
                    b.MoveTo(122, EyeY - 26);
                    b.CubicTo(160, EyeY - 34, 240, EyeY - 34, 278, EyeY - 26);
                    b.CubicTo(292, EyeY, 280, EyeY + 26, 250, EyeY + 24);
                    b.CubicTo(226, EyeY + 22, 214, EyeY + 10, 200, EyeY + 10);
                    b.CubicTo(186, EyeY + 10, 174, EyeY + 22, 150, EyeY + 24);
                    b.CubicTo(120, EyeY + 26, 108, EyeY, 122, EyeY - 26);
                    b.Close();
                }))
                {
                    Ink.Outlined(c, mask, Palette.Lilac, 7);
                }
                using (var closed = Ink.Stroke(Palette.Ink, 6))
                {
                    // The closed lids go on last, because the mask would cover them.
                    foreach (var x in new[] { EyeLeftX, EyeRightX })
                    {
                        using var arc = Shapes.Arc(x, EyeY - 6, 16, 12, 20, 140);
                        c.DrawPath(arc, closed);
                    }
                }
                break;
            case "drop":
                // The gradient centre lies 6 up and 6 left of the bubble's own centre, and the
                // alphas below 255 keep the drop see-through.
                using (var bubble = Shapes.Circle(232, 272, 22))
                using (var fill = Ink.Radial(new SKPoint(226, 266), 26, Palette.Cream.WithAlpha(200), Palette.Sky.WithAlpha(190)))
                using (var edge = Ink.Stroke(Palette.Blue.WithAlpha(200), 4))
                {
                    c.DrawPath(bubble, fill);
                    c.DrawPath(bubble, edge);
                }
                using (var glint = Ink.Fill(SKColors.White))
                {
                    c.DrawOval(new SKRect(220, 260, 232, 268), glint);
                }
                break;
        }
    }
}
