/*
 * Renders the generated UI art for review in two ways. Folder tiles the PNGs under one content
 * folder into a labelled Sheet, and Write calls it once per folder with a cell size suited to the
 * art. Mock then assembles kit pieces into one phone-sized screen to show how frames, icons and
 * text sit together. Mock paints strictly back to front on a single canvas through its local
 * helpers, so the order of its calls decides what covers what.
 */
using System.Text.Json;
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Review;

/// <summary>Sheets of the UI kit and the patch pictures, and a mock popup built from the kit at 1080 × 1920.</summary>
public static class UiSheets
{
    private static readonly SKColor Backdrop = new(0xD9, 0xD3, 0xE3);

    public static void Write(string contentRoot, string reviewDir, string font)
    {
        Folder(contentRoot, "global", "UI", reviewDir, "ui_kit.png", font, 150);
        Folder(contentRoot, "slime", "PatchSprites/ItemIcons", reviewDir, "item_icons.png", font, 130);
        Folder(contentRoot, "slime", "PatchSprites/ProfileSlimes", reviewDir, "profile_slimes.png", font, 130);
        Folder(contentRoot, "slime", "PatchSprites/Collections", reviewDir, "collections.png", font, 220);
        Folder(contentRoot, "global", "Backgrounds", reviewDir, "backgrounds.png", font, 480);
        Folder(contentRoot, "global", "World", reviewDir, "world.png", font, 200);
        Folder(contentRoot, "global", "InfoItems", reviewDir, "info_items.png", font, 420);
        Folder(contentRoot, "store", "StoreItems", reviewDir, "store_items.png", font, 420);
        Mock(contentRoot, reviewDir, font);
    }

    /// <summary>
    /// Needs at least one PNG in the folder, since the column count is capped by the file count and
    /// then used as a divisor.
    /// </summary>
    public static void Folder(string contentRoot, string label, string folder, string reviewDir, string name, string font, int cell)
    {
        // Ordinal sorting keeps cell order independent of file system and culture. Subfolders are
        // included, but labels carry only the file name, so equal names in two subfolders look
        // alike.
        var files = Directory.GetFiles(Path.Combine(contentRoot, label, folder), "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        // Large cells go four across to limit the sheet width. Rows are rounded up: 23 files in 10
        // columns give (23 + 9) / 10 = 3 rows.
        var columns = Math.Min(cell >= 400 ? 4 : 10, files.Count);
        using var sheet = new Sheet(columns, (files.Count + columns - 1) / columns, cell, Backdrop, font);
        foreach (var file in files)
        {
            using var image = SKImage.FromEncodedData(file);
            sheet.Add(image, Path.GetFileNameWithoutExtension(file));
        }
        sheet.Save(Path.Combine(reviewDir, name));
    }

    private static void Mock(string contentRoot, string reviewDir, string font)
    {
        var root = Path.Combine(contentRoot, "global");
        // Keys are addresses relative to the global folder, the same strings Sliced uses to load
        // the image.
        var slices = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "UI/slices.json"))).RootElement;
        // Swaps in the bold face by file name. A font path without that name passes through
        // unchanged, so the given font is used itself.
        using var typeface = SKTypeface.FromFile(font.Replace("NanumGothic.ttf", "NanumGothicBold.ttf"));
        using var layer = new Layer(1080, 1920);
        var c = layer.Canvas;
        var background = Path.Combine(root, "Backgrounds/Home.png");
        if (File.Exists(background))
        {
            using var bg = SKImage.FromEncodedData(background);
            c.DrawImage(bg, new SKRect(0, 0, 1080, 1920), SKSamplingOptions.Default, null);
        }
        else
        {
            c.Clear(new SKColor(0xBF, 0xE8, 0xA6));
        }
        // Stretches a frame to dest while its corners keep their pixel size.
        void Sliced(string address, SKRect dest)
        {
            using var image = SKImage.FromEncodedData(Path.Combine(root, address));
            // The four numbers are the left, top, right and bottom borders. Borders of 20 on a 100
            // × 100 image leave a centre from 20 to 80; without an entry the centre is the whole
            // image and everything stretches.
            var b = slices.TryGetProperty(address, out var v) ? v.EnumerateArray().Select(x => x.GetInt32()).ToArray() : [0, 0, 0, 0];
            var centre = new SKRectI(b[0], b[1], image.Width - b[2], image.Height - b[3]);
            using var paint = new SKPaint { IsAntialias = true };
            c.DrawImageNinePatch(image, centre, dest, SKFilterMode.Linear, paint);
        }
        // Scales the whole picture to dest without keeping its proportions, so dest should match
        // the picture's shape. It takes a label because item icons live outside the global folder.
        void Picture(string label, string address, SKRect dest)
        {
            using var image = SKImage.FromEncodedData(Path.Combine(contentRoot, label, address));
            c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), null);
        }
        // x is the middle of the text and y its baseline, not its top edge.
        void Text(string text, float x, float y, float size, SKColor color)
        {
            using var f = new SKFont(typeface, size);
            using var p = Ink.Fill(color);
            c.DrawText(text, x, y, SKTextAlign.Center, f, p);
        }
        // Painted after the background and before the interface, so only the background darkens.
        using (var dim = Ink.Fill(new SKColor(0x1E, 0x14, 0x28, 0x90)))
        {
            c.DrawRect(new SKRect(0, 0, 1080, 1920), dim);
        }
        // Money header.
        var money = new[] { ("Shilling", "12,340"), ("Ruby", "250"), ("SlimeJewel", "18") };
        // Columns start at 40, 380 and 720. The icon overlaps the left end of its frame, so the
        // frame has to come first.
        for (var i = 0; i < money.Length; i++)
        {
            var x = 40 + i * 340;
            Sliced("UI/Frames/frame_dark.png", new SKRect(x + 40, 60, x + 310, 130));
            Picture("global", $"UI/Icons/Money/{money[i].Item1}.png", new SKRect(x, 46, x + 100, 146));
            Text(money[i].Item2, x + 190, 108, 40, SKColors.White);
        }
        Sliced("UI/Frames/frame_popup.png", new SKRect(90, 420, 990, 1520));
        // The header starts 50 above the popup's top edge and must be drawn after it to overlap.
        Sliced("UI/Frames/frame_header.png", new SKRect(290, 370, 790, 480));
        Text("보상 획득", 540, 442, 52, SKColor.Parse("#773D32"));
        Picture("global", "UI/Icons/close.png", new SKRect(890, 400, 990, 500));
        Sliced("UI/Tabs/tab_selected.png", new SKRect(150, 520, 340, 640));
        Sliced("UI/Tabs/tab_unselected.png", new SKRect(350, 540, 540, 640));
        Text("보상", 245, 600, 40, SKColor.Parse("#773D32"));
        Text("부품", 445, 610, 40, SKColor.Parse("#B36B5D"));
        // Starts at 636, four units above the bottom of the tabs, and is drawn after them so that
        // it hides their lower edge.
        Sliced("UI/Frames/frame_box.png", new SKRect(140, 636, 940, 1060));
        var cells = new[] { ("common", "shilling"), ("rare", "ruby"), ("epic", "legendary"), ("legendary", "h009"), ("mystic", "c013"), ("arcane", "breeding-slot-ticket@1") };
        // Three cells per row: index 4 gives column 1 and row 1, so x = 430 and y = 860. The last
        // cell ends at 900 × 1030, inside the box above.
        for (var i = 0; i < cells.Length; i++)
        {
            var x = 180 + i % 3 * 250;
            var y = 670 + i / 3 * 190;
            Sliced($"UI/Cells/cell_{cells[i].Item1}.png", new SKRect(x, y, x + 220, y + 170));
            Picture("slime", $"PatchSprites/ItemIcons/{cells[i].Item2}.png", new SKRect(x + 45, y + 10, x + 175, y + 140));
            Text("x" + (i + 1) * 10, x + 170, y + 160, 32, SKColor.Parse("#773D32"));
        }
        Sliced("UI/Bars/gauge_back.png", new SKRect(160, 1090, 920, 1134));
        // The fill is 500 wide on a 760 back, about 66 percent, to agree with the label; change
        // both together.
        Sliced("UI/Bars/gauge_fill.png", new SKRect(160, 1090, 660, 1134));
        Text("66 / 100", 540, 1124, 32, SKColors.White);
        var colours = new[] { ("Gray", "#773D32", "닫기"), ("Blue", "#304D80", "광고"), ("Orange", "#67371C", "확인"), ("Purple", "#5A367A", "부화"), ("Red", "#FFFFFF", "삭제"), ("Yellow", "#773D32", "구매"), ("Green", "#2B4D38", "성장") };
        // Four buttons per row, so index 6 lands at x = 550, y = 1320. The colour name in lower
        // case forms the file name, as in btn_gray.png.
        for (var i = 0; i < colours.Length; i++)
        {
            var x = 130 + i % 4 * 210;
            var y = 1170 + i / 4 * 150;
            Sliced($"UI/Buttons/btn_{colours[i].Item1.ToLowerInvariant()}.png", new SKRect(x, y, x + 190, y + 120));
            Text(colours[i].Item3, x + 95, y + 70, 40, SKColor.Parse(colours[i].Item2));
        }
        Picture("global", "UI/Icons/reddot.png", new SKRect(870, 1316, 918, 1364));
        Sliced("UI/Frames/frame_toast.png", new SKRect(240, 1600, 840, 1700));
        Text("재화가 부족합니다.", 540, 1664, 40, SKColors.White);
        // Replaces an earlier mock, but does not create the directory, which must exist by now.
        File.WriteAllBytes(Path.Combine(reviewDir, "ui_mock.png"), layer.ToPng());
        Console.WriteLine("[Review] " + Path.Combine(reviewDir, "ui_mock.png"));
    }
}
