/*
 * Draws the shared UI sprites and records how each one stretches. Every sprite goes through the
 * local function Piece, which asks the filter, paints a layer, writes the PNG and notes its
 * border; WidgetArt is handed the same function for its own sprites. The slice table is written
 * last, once all borders are known. Run writes the whole kit, while other callers of Write can
 * take a subset under another label.
 */
using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Catalog;
using SkiaSharp;

namespace Hatchery.ContentGen.Ui;

/// <summary>
/// Writes the UI kit under "UI/" (label global): frames and popup backgrounds, a button per `Define.ButtonColor`,
/// tabs, list rows, gauges, item cells per rating, the red dot, money icons per `Define.MoneyType` and the screen
/// icons, with their slice borders in "UI/slices.json".
/// </summary>
public sealed class UiKitGenerator : IGenerator
{
    public const string Label = "global";

    public string Name => "ui";

    /// <summary>
    /// The colour is lowered with the invariant culture, so "Blue" gives btn_blue.png on any
    /// machine. The two icon helpers below keep the name's case as given.
    /// </summary>
    public static string Button(string color) => $"UI/Buttons/btn_{color.ToLowerInvariant()}.png";

    public static string MoneyIcon(string moneyType) => $"UI/Icons/Money/{moneyType}.png";

    public static string Icon(string name) => $"UI/Icons/{name}.png";

    public void Run(ContentWriter writer) => Write(writer, Label, _ => true);

    /// <summary>Writes the pieces of the kit that <paramref name="keep"/> takes into a label, with their slice borders in "UI/slices.json".</summary>
    public static void Write(ContentWriter writer, string label, Func<string, bool> keep)
    {
        // The table belongs to one call, so the JSON lists the sliced pieces this call wrote and
        // no others.
        var slices = new SliceTable();

        // The border serves all four sides, so twice its value has to stay below both the width
        // and the height for a middle to remain. The toast frame is tight: 96 - 2 * 46 leaves 4
        // pixels.
        void Piece(string address, int w, int h, int border, Action<SKCanvas> draw)
        {
            // The filter sees the full address, such as "UI/Icons/reddot.png", and a refused piece
            // is neither drawn nor listed in the slices.
            if (!keep(address))
            {
                return;
            }
            using var layer = new Layer(w, h);
            draw(layer.Canvas);
            writer.Write(label, address, layer.ToPng());
            // A border of 0 marks a sprite that is not sliced, so it gets no entry in the JSON.
            if (border > 0)
            {
                slices.Add(address, border, border, border, border);
            }
        }

        Piece("UI/Frames/frame_popup.png", 240, 240, 72, c => KitArt.Popup(c, 240, 240));
        Piece("UI/Frames/frame_small.png", 160, 160, 48, c => KitArt.Frame(c, 160, 160, 40, KitArt.FrameFill, KitArt.FrameStroke, 8));
        Piece("UI/Frames/frame_box.png", 120, 120, 36, c => KitArt.Frame(c, 120, 120, 28, KitArt.Box, KitArt.BoxStroke, 5));
        Piece("UI/Frames/frame_header.png", 360, 110, 50, c => KitArt.Header(c, 360, 110));
        Piece("UI/Frames/frame_toast.png", 200, 96, 46, c => KitArt.Frame(c, 200, 96, 44, Palette.Ink.WithAlpha(215), Palette.Ink.WithAlpha(0), 2));
        Piece("UI/Frames/frame_dark.png", 160, 160, 44, c => KitArt.Frame(c, 160, 160, 40, Palette.Ink.WithAlpha(170), Palette.Ink.WithAlpha(0), 2));
        Piece("UI/Frames/row_white.png", 240, 140, 44, c => KitArt.Frame(c, 240, 140, 36, SKColors.White, KitArt.BoxStroke, 5));
        Piece("UI/Frames/row_beige.png", 240, 140, 44, c => KitArt.Frame(c, 240, 140, 36, KitArt.Box, KitArt.BoxStroke, 5));
        Piece("UI/Frames/row_blue.png", 240, 140, 44, c => KitArt.Frame(c, 240, 140, 36, new SKColor(0xE4, 0xF2, 0xFF), new SKColor(0x9B, 0xC4, 0xEA), 5));
        // A single flat colour looks the same at any scale, so 8 pixels are enough and no border
        // is needed.
        Piece("UI/Frames/dim.png", 8, 8, 0, c => c.Clear(new SKColor(0x1E, 0x14, 0x28, 0xA0)));
        foreach (var (name, color) in KitArt.ButtonColors)
        {
            Piece(Button(name), 240, 120, 50, c => KitArt.Button(c, 240, 120, color));
        }
        Piece("UI/Tabs/tab_selected.png", 180, 120, 44, c => KitArt.Tab(c, 180, 120, true));
        Piece("UI/Tabs/tab_unselected.png", 180, 120, 44, c => KitArt.Tab(c, 180, 120, false));
        Piece("UI/Bars/gauge_back.png", 120, 44, 20, c => KitArt.Gauge(c, 120, 44, false));
        Piece("UI/Bars/gauge_fill.png", 120, 44, 20, c => KitArt.Gauge(c, 120, 44, true));
        // Names and colours are matched by index, so a rating added to one array needs its colour
        // at the same place in the other.
        for (var i = 0; i < Ratings.Names.Length; i++)
        {
            var accent = SKColor.Parse(Ratings.Colors[i]);
            Piece($"UI/Cells/cell_{Ratings.Names[i]}.png", 200, 200, 56, c => KitArt.Cell(c, 200, accent));
        }
        Piece("UI/Cells/cell_money.png", 200, 200, 56, c => KitArt.Cell(c, 200, Palette.Gold));
        Piece("UI/Cells/cell_none.png", 200, 200, 56, c => KitArt.Cell(c, 200, Palette.Gray));
        Piece("UI/Icons/reddot.png", 48, 48, 0, c => KitArt.RedDot(c, 48));
        foreach (var money in IconArt.Money)
        {
            Piece(MoneyIcon(money), IconArt.Size, IconArt.Size, 0, c => IconArt.Draw(c, money));
        }
        foreach (var icon in IconArt.Misc)
        {
            Piece(Icon(icon), IconArt.Size, IconArt.Size, 0, c => IconArt.Draw(c, icon));
        }
        // Passing Piece on puts the widget sprites under the same filter, label and slice table as
        // the rest. The font is looked up from the repository root, not from the working
        // directory.
        WidgetArt.Write((address, w, h, border, draw) => Piece(address, w, h, border, draw),
            Path.Combine(RepoRoot.Find(), "content", "fonts", "NanumGothicBold.ttf"));
        // This has to follow the last Piece call, or later borders would be missing. It is written
        // even when the filter took nothing, and then holds an empty object.
        writer.WriteText(label, "UI/slices.json", slices.ToJson());
    }
}
