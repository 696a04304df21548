/*
 * Fills one store cell from a currency product. SetData requests the picture by a key built from
 * the reward, sets the name and click action, and formats the price by how the product is paid
 * for. The picture comes through a callback, so the rest does not wait for it.
 */
using System.Globalization;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>One currency product of the store: its picture, its name and its price button.</summary>
public sealed class ItemStoreMoney : Behaviour
{
    public Image? storeItemImage { get; set; }
    public TavrinText? amoutText { get; set; }
    public RectTransform? amoutTextParent { get; set; }
    public TavrinButton? buyButton { get; set; }
    public Image? rubyImage { get; set; }

    public void SetData(GoodsProduct goodsProduct, Action? onClick)
    {
        var reward = goodsProduct.reward_item;
        // Code "gem" with quantity 100 gives "gem_100"; a missing part becomes empty text, so no
        // reward at all gives "_".
        var key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", reward?.Goods?.code, reward?.min_quantity);
        // Pictures.Show ignores a null sprite, so a failed lookup delivering null leaves the image
        // as it was.
        Managers.Localization.GetAsset<Sprite>(RewardItem.AssetTable, key, (_, sprite) => Pictures.Show(storeItemImage, sprite));
        amoutText?.SetText(goodsProduct.name);
        buyButton?.SetAction(onClick);
        // Real money prices go through a localized pattern and hide the ruby icon; other prices
        // show it beside a whole number with group separators.
        if (goodsProduct.product_type == Define.PurchaseMoneyType.RealMoney)
        {
            buyButton?.SetText(string.Format(Managers.Localization.GetString("재화표기", "UITable"), goodsProduct.price.ToString(CultureInfo.CurrentCulture)));
            rubyImage?.GameObject.SetActive(false);
        }
        else
        {
            buyButton?.SetText(goodsProduct.price.ToString("N0", CultureInfo.CurrentCulture));
            rubyImage?.GameObject.SetActive(true);
        }
        if (amoutTextParent != null) LayoutRebuilder.ForceRebuildLayoutImmediate(amoutTextParent);
    }
}
