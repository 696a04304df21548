using System.Globalization;
using Hatchery.Core.UI.Widgets;
using Hatchery.Services.Data;

namespace Hatchery.UI.Panels;

/// <summary>
/// The buy button of a package's detail and of the starter offer: a running subscription says so, one to buy shows its
/// price; every other package shows its limit with the count bought over its price.
/// </summary>
public static class StorePackageTexts
{
    public static string LimitText(PackageProduct product) => product.PurchaseLimitType switch
    {
        >= Define.PurchaseLimitType.basic and <= Define.PurchaseLimitType.weekend => Format(Text("구매하기"), product.maximum_purchase_count),
        Define.PurchaseLimitType.monthlyfee => Text("적용중"),
        _ => "",
    };

    public static string PriceText(PackageProduct product) => Format(Text("재화표기"), product.price.ToString(CultureInfo.CurrentCulture));

    /// <summary>Fills <paramref name="button"/> for <paramref name="product"/> with <paramref name="limitText"/> over the price, and lets it be pressed only while the package can be bought.</summary>
    public static void Fill(TavrinButton? button, PackageProduct product, string limitText, Action? onClick)
    {
        if (button == null) return;
        if (product.PurchaseLimitType == Define.PurchaseLimitType.monthlyfee)
            button.SetText(product.can_purchase ? PriceText(product) : Text("적용중"));
        else
        {
            button.SetIconText(limitText + string.Format(CultureInfo.CurrentCulture, " ({0}/{1})", product.current_purchase_count, product.maximum_purchase_count));
            button.SetBottomText(PriceText(product));
        }
        if (button.Button is { } press) press.Interactable = product.can_purchase;
        button.SetAction(() => onClick?.Invoke());
    }

    private static string Text(string key) => Managers.Localization.GetString(key, "UITable");

    private static string Format(string text, object value) => string.Format(CultureInfo.CurrentCulture, text, value);
}
