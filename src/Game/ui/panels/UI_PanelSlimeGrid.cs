using Hatchery.Core.UI.Screens;
using Hatchery.Services.Data;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>The slimes of the running season's collection, one cell per card; a tap shows the card, gray until collected.</summary>
public sealed class UI_PanelSlimeGrid : UI_Panel
{
    public enum GridViews { GridView }

    private ScrollGridview? _gridView;
    private float _tallest;

    public override void Init()
    {
        base.Init();
        Bind<ScrollGridview>(typeof(GridViews));
        _gridView = Get<ScrollGridview>((int)GridViews.GridView);
        _tallest = GameObject.RectTransform?.Size.Y ?? 0;
        _gridView?.InitList();
        if (Managers.Game.SeasonEggPickingProduct?.Collection is { } collection) SetData(collection);
        else FitRows(0);
    }

    public void SetData(S_Collection collection)
    {
        if (_gridView == null) return;
        var cells = collection.CollectionCards.Select(card =>
        {
            var slime = card.GetSlime();
            return new ItemData(slime, () => OnClickCard(collection, card, slime));
        }).ToList();
        _gridView.OnLoadData(cells);
        _gridView.ListUpdate();
        FitRows(cells.Count);
    }

    /// <summary>
    /// Shortens the panel to its rows of cells (one at least), so that the frame, sized to the panel, holds no empty
    /// rows under a short collection; the template's height is the tallest, past which the grid scrolls.
    /// </summary>
    private void FitRows(int cells)
    {
        if (GameObject.RectTransform is not { } panel || _gridView?.GridView is not { } grid || grid.GameObject.RectTransform is not { } view) return;
        var columns = Math.Max(1, grid.Columns);
        var rows = Math.Max(1, (cells + columns - 1) / columns);
        var rowsHeight = grid.PaddingTop * 2 + rows * grid.CellSize.Y + (rows - 1) * grid.Spacing.Y;
        var margins = panel.Size.Y - view.Size.Y;
        var height = Math.Min(_tallest, rowsHeight + margins);
        panel.SizeDelta = panel.SizeDelta with { Y = panel.SizeDelta.Y - (panel.Size.Y - height) };
    }

    private static void OnClickCard(S_Collection collection, S_CollectionCard card, Slime slime) =>
        Managers.Game.GetMyAvailableProfileList(() =>
        {
            var popup = Managers.UI.ShowPopupUI<UI_PopupCollectionCard>();
            popup?.SetData(slime, slime.name ?? "", collection.code ?? "", card.rating ?? "",
                Managers.Game.AvailableProfileIds?.Contains(card.id) ?? false, () => popup.ClosePopupUI(true));
        }, null);
}
