/*
 * Checks that the season's slime panel and the frame around it take their height from the number
 * of card rows. Open shows the panel in a small popup, steps once for layout and returns the panel
 * with its frame's height. The expected heights come from the constants: OneRow for the first row,
 * Row for each further one, and TemplateHeight as the upper limit.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Panels;

/// <summary>The season's slimes panel from its committed template: one cell per card, the frame as tall as its rows.</summary>
public sealed class SlimeGridPanelTests
{
    private const float TemplateHeight = 1000;
    // The grid's margins (32), its top and bottom padding (24) and one row of cells (190), then 202 for each further row.
    private const float OneRow = 32 + 24 + 190;
    /// <summary>
    /// A cell of 190 and a gap of 12, so two rows come to 246 + 202 = 448.
    /// </summary>
    private const float Row = 190 + 12;

    private static KitRig NewRig() => new KitRig().Load("UI/Popup/UI_PopupBackground.prefab", "UI/Popup/UI_SmallPopup.prefab",
        "UI/Panel/UI_PanelSlimeGrid.prefab");

    /// <summary>
    /// The season product must be set before this call, because the panel fills itself from it when
    /// it opens. The frame's height is that of its PopupBackground child.
    /// </summary>
    private static (UI_PanelSlimeGrid Panel, float Frame) Open(KitRig rig)
    {
        var frame = Managers.UI.ShowSmallPanelPopup()!;
        var panel = frame.SetData<UI_PanelSlimeGrid>("이번 시즌 슬라임", "", 130)!;
        rig.Host.Step();
        return (panel, frame.Transform.FindDeep("PopupBackground")!.GameObject.RectTransform!.Size.Y);
    }

    private static float Height(UI_PanelSlimeGrid panel) => panel.GameObject.RectTransform!.Size.Y;

    /// <summary>
    /// Collection 3 has 4 cells in one row (246) and collection 1 has 6 cells in two (448).
    /// Collection 0 means no season product at all: no cells, yet the height of one row (246).
    /// </summary>
    [Theory]
    [InlineData(3, 4, 1)]
    [InlineData(1, 6, 2)]
    [InlineData(0, 0, 1)]
    public void The_frame_is_as_tall_as_the_rows_of_the_seasons_cards_and_an_empty_grid_keeps_one_row(int collection, int cells, int rows)
    {
        using var rig = NewRig();
        Managers.Game.SeasonEggPickingProduct = collection == 0 ? null : new SeasonEggPickingProduct { collection = collection };

        var (panel, frame) = Open(rig);

        Assert.Equal(cells, panel.GetComponentInChildren<ScrollGridview>()!.ScrollDatas.Count);
        Assert.Equal(OneRow + (rows - 1) * Row, Height(panel), 0.01);
        Assert.Equal(Height(panel) + Hatchery.Core.UI.Screens.UI_SmallPopup.SizeDiff, frame, 0.01);
    }

    [Fact]
    public void A_collection_of_more_rows_than_the_template_holds_keeps_the_template_height()
    {
        using var rig = NewRig();
        var (panel, _) = Open(rig);

        // The cases above put 4 cells in one row and 6 in two, so a row holds at most 5. 25 cards
        // then need at least 5 rows, or 246 + 4 * 202 = 1054, which is over the template's 1000.
        panel.SetData(new S_Collection { cards = Enumerable.Range(1, 25).ToList() });

        Assert.Equal(TemplateHeight, Height(panel), 0.01);
    }
}
