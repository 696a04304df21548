/*
 * Fills a package's detail page in SetData, which sets the badge and buy button at once while the
 * picture loads by language and product id and appears when its callback runs.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>One package's detail page: its large picture, its limit badge and its buy button.</summary>
public sealed class UI_PanelStorePackageInfo : UI_Panel
{
    public const string Prefix = "StoreItems";

    public enum Images { ContentImage }
    public enum AspectFitters { ContentImage }
    public enum Buttons { Button1 }
    public enum ItemPackageBadges { ItemPackageBadge }

    public TavrinButton? BuyButton => GetTavrinButton((int)Buttons.Button1);

    /// <summary>
    /// Language "en" and product "pack1" give "StoreItems/en/pack1_detail.png".
    /// </summary>
    public static string DetailAddress(string language, string productId) => Prefix + "/" + language + "/" + productId + "_detail.png";

    public override void Init()
    {
        base.Init();
        Bind<Image>(typeof(Images));
        Bind<AspectRatioFitter>(typeof(AspectFitters));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<ItemPackageBadge>(typeof(ItemPackageBadges));
    }

    /// <summary>
    /// Call after Init has bound the widgets, and once per opening, since each call also sends the
    /// click event to analytics.
    /// </summary>
    public void SetData(PackageProduct product, Action? onClick)
    {
        Managers.Analytics.SendEvent("clicked_packageDetail_shop", "package_code", product.product_id ?? "");
        var address = DetailAddress(Managers.UserSettings.UserSetting.language, product.product_id ?? "");
        Managers.Resource.LoadAsync<Sprite>(address, Define.LoadType.Global, sprite =>
        {
            // A missing picture, or one arriving after the page is destroyed, changes nothing
            // here; the badge and button don't depend on it.
            if (sprite == null || IsDestroyed) return;
            StorePictures.FitWidth(Get<AspectRatioFitter>((int)AspectFitters.ContentImage), sprite);
            Pictures.Show(GetImage((int)Images.ContentImage), sprite);
        });
        Get<ItemPackageBadge>((int)ItemPackageBadges.ItemPackageBadge)?.SetData(product);
        StorePackageTexts.Fill(BuyButton, product, StorePackageTexts.LimitText(product), onClick);
    }
}
