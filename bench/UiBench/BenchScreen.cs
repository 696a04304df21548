/*
 * Makes the UI that the screen benchmark steps each frame. Build creates two separate trees: a
 * canvas with a six-column grid of generated cells, and the screen that Loader reads from
 * SamplePath. CellsFor works backwards from a wanted element count to the cell count to pass to
 * Build. The screenshot mode uses Loader and SamplePath without the grid.
 */
using System.Numerics;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Templates;
using Hatchery.Engine.Text;
using Hatchery.Engine.UI;

namespace Hatchery.Bench.Ui;

/// <summary>A full 1080 × 1920 screen: the sample screen over an inventory grid of cells with icons and counts.</summary>
public static class BenchScreen
{
    public static string SamplePath => Path.Combine(AppContext.BaseDirectory, "SampleScreen.xml");

    public static TemplateLoader Loader(ISpriteSource sprites)
    {
        var styles = new TextStyleSheet();
        styles.Add("Title", new TextStyle(Bold: true));
        return new TemplateLoader(sprites, styles);
    }

    // Drawn elements of the sample screen; each inventory cell adds three (frame, icon, count).
    private const int SampleElements = 70;

    /// <summary>The number of inventory cells that brings the screen to about <paramref name="elements"/> drawn elements.</summary>
    public static int CellsFor(int elements) => Math.Max(0, (int)MathF.Round((elements - SampleElements) / 3f));

    /// <summary>Builds the screen; returns the labels a frame may change and the number of drawn elements.</summary>
    public static (List<Text> Counters, int Elements) Build(ISpriteSource sprites, int cells)
    {
        var root = GameObject.CreateUi("Inventory");
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>();
        var grid = GameObject.CreateUi("Grid");
        grid.RectTransform!.SetParent(root.RectTransform, worldPositionStays: false);
        grid.RectTransform.Stretch();
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(160, 160);
        layout.Spacing = new Vector2(12, 12);
        layout.Padding = new RectOffset(24, 24, 24, 24);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Six columns fill the width without spilling over: 6 × 160 for cells, 5 × 12 for gaps and
        // 2 × 24 for padding make 1068 of 1080 units.
        layout.ConstraintCount = 6;
        sprites.TryGetSprite("UI/Cells/cell_common.png", out var cellSprite);
        var counters = new List<Text>();
        // For 300 wanted elements CellsFor gives (300 - 70) / 3 = 76.7, rounded to 77 cells, so
        // this loop adds 231 graphics.
        for (var i = 0; i < cells; i++)
        {
            var cell = GameObject.CreateUi("Cell" + i);
            cell.RectTransform!.SetParent(grid.RectTransform, worldPositionStays: false);
            var back = cell.AddComponent<Image>();
            back.Sprite = cellSprite;
            back.Type = ImageType.Sliced;
            cell.AddComponent<Button>();
            var icon = GameObject.CreateUi("Icon");
            icon.RectTransform!.SetParent(cell.RectTransform, worldPositionStays: false);
            icon.RectTransform.SizeDelta = new Vector2(90, 90);
            // The product is taken before the remainder, so red stays within 0 to 254 and the cast
            // loses nothing: cell 7 gives 280 % 255 = 25.
            icon.AddComponent<Image>().Color = Color.FromBytes((byte)(40 * i % 255), 160, 200);
            var count = GameObject.CreateUi("Count");
            count.RectTransform!.SetParent(cell.RectTransform, worldPositionStays: false);
            count.RectTransform.SizeDelta = new Vector2(140, 40);
            count.RectTransform.AnchoredPosition = new Vector2(0, -55);
            var text = count.AddComponent<Text>();
            text.FontSize = 28;
            text.Alignment = TextAnchor.MiddleRight;
            text.OutlineWidth = 2;
            text.Value = "x" + i;
            counters.Add(text);
        }
        var screen = Loader(sprites).LoadFile(SamplePath).Instantiate();
        // Counted from the finished trees, not from the estimate in SampleElements, so the
        // reported number stays true when the sample screen changes.
        var elements = root.GetComponentsInChildren<Graphic>().Count + screen.GetComponentsInChildren<Graphic>().Count;
        return (counters, elements);
    }
}
