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

    public override void Init()
    {
        base.Init();
        Bind<ScrollGridview>(typeof(GridViews));
        _gridView = Get<ScrollGridview>((int)GridViews.GridView);
        _gridView?.InitList();
        if (Managers.Game.SeasonEggPickingProduct?.Collection is { } collection) SetData(collection);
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
    }

    private static void OnClickCard(S_Collection collection, S_CollectionCard card, Slime slime) =>
        Managers.Game.GetMyAvailableProfileList(() =>
        {
            var popup = Managers.UI.ShowPopupUI<UI_PopupCollectionCard>();
            popup?.SetData(slime, slime.name ?? "", collection.code ?? "", card.rating ?? "",
                Managers.Game.AvailableProfileIds?.Contains(card.id) ?? false, () => popup.ClosePopupUI(true));
        }, null);
}
