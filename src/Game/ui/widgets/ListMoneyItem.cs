/*
 * Builds a titled store section by cloning a template cell for each product. Each clone's
 * ItemStoreMoney gets the product and an action that starts its purchase through Managers.IAP,
 * with a toast as the callback. Layouts are rebuilt once the cells exist.
 */
using Hatchery.Core.StaticData;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>A store section of the currency products that grant one kind of goods, each a cell that buys it.</summary>
public sealed class ListMoneyItem : Behaviour
{
    public const string BoughtKey = "구매 완료";

    public TavrinText? titleText { get; set; }
    public Transform? parent { get; set; }
    public GameObject? itemPrefab { get; set; }

    public void SetData(int useGoods, List<GoodsProduct> products)
    {
        // The template stays hidden so it does not appear as an extra cell; each clone is
        // therefore activated explicitly.
        itemPrefab?.SetActive(false);
        titleText?.SetText(Managers.StaticData.Goods.RowOf(useGoods)?.Name);
        if (itemPrefab == null) return;
        foreach (var product in products)
        {
            var cell = EngineObject.Instantiate(itemPrefab, parent);
            cell.SetActive(true);
            // The lambda captures this iteration's product, so each button buys its own.
            cell.GetComponent<ItemStoreMoney>()?.SetData(product, () => Managers.IAP.PurchaseMoney(product,
                () => Managers.Toast.Toast(Managers.Localization.GetString(BoughtKey, "UITable"), Define.ToastType.Middle)));
        }
        // The cell container is laid out before the section around it, which then measures the
        // finished cells.
        if (parent?.GameObject.RectTransform is { } cells) LayoutRebuilder.ForceRebuildLayoutImmediate(cells);
        if (GameObject.RectTransform is not { } own) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(own);
        LayoutRebuilder.ForceRebuildLayoutImmediate(own);
    }
}
