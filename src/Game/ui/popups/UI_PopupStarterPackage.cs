/*
 * Sells a limited offer whose data is held by Managers.IAP. Init binds the widgets and wires the
 * close button; Start fills the popup through SetData when there is a package and starts
 * CheckRemainTimeCo, which closes it at once if there is nothing to buy and otherwise refreshes
 * the time left until the offer ends. The buy button leads to Buy, and both outcomes of a purchase
 * end in Finish.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>
/// The player's starter offer: its picture, the time left of its window and its buy button. It closes when the offer
/// ends, can no longer be bought or is missing, and after a purchase that reached the server, either way.
/// </summary>
public sealed class UI_PopupStarterPackage : UI_Popup
{
    public const string Prefix = "StoreItems";
    /// <summary>
    /// Seconds between two looks at the offer, so the popup closes about a tenth of a second after
    /// the offer ends, at the latest.
    /// </summary>
    public const float Tick = 0.1f;

    public enum Images { ContentImage }
    public enum AspectFitters { ContentImage }
    public enum TavrinButtons { BuyButton }
    public enum Buttons { CloseButton }
    public enum TavrinTexts { RemainTimeText }

    public TavrinButton? BuyButton => GetTavrinButton((int)TavrinButtons.BuyButton);

    public static string PictureAddress(string language, string productId) => Prefix + "/" + language + "/" + productId + ".png";

    public override void Init()
    {
        Bind<Image>(typeof(Images));
        Bind<AspectRatioFitter>(typeof(AspectFitters));
        Bind<TavrinButton>(typeof(TavrinButtons));
        Bind<Button>(typeof(Buttons));
        Bind<TavrinText>(typeof(TavrinTexts));
        GetButton((int)Buttons.CloseButton)?.OnClick.AddListener(() => ClosePopupUI(true));
        base.Init();
    }

    protected override void Start()
    {
        if (Managers.IAP.StarterPackageProduct?.package is { } package) SetData(package, Buy);
        StartRoutine(CheckRemainTimeCo());
    }

    public void SetData(PackageProduct product, Action? onClick)
    {
        Managers.Analytics.SendEvent("clicked_packageDetail_shop", "package_code", product.product_id ?? "");
        Managers.Resource.LoadAsync<Sprite>(PictureAddress(Managers.UserSettings.UserSetting.language, product.product_id ?? ""), Define.LoadType.Global, sprite =>
        {
            // The picture may arrive after the popup was closed; a missing one leaves the text and
            // the buy button usable.
            if (sprite == null || IsDestroyed) return;
            StorePictures.FitWidth(Get<AspectRatioFitter>((int)AspectFitters.ContentImage), sprite);
            Pictures.Show(GetImage((int)Images.ContentImage), sprite);
        });
        var limit = string.Format(CultureInfo.CurrentCulture, Managers.Localization.GetString("구매하기", "UITable"), product.maximum_purchase_count);
        StorePackageTexts.Fill(BuyButton, product, limit, onClick);
    }

    private void Buy()
    {
        // Read again at the click, since the offer may have changed after Start; without a package
        // no purchase is started.
        if (Managers.IAP.StarterPackageProduct?.package is not { } package) return;
        Managers.IAP.PurchasePackage(package, () => Finish(UI_PanelStore.BoughtKey), _ => Finish(UI_PanelStore.FailedKey));
    }

    private void Finish(string toast)
    {
        Managers.Toast.Toast(Managers.Localization.GetString(toast, "UITable"), Define.ToastType.Middle);
        Managers.IAP.GetStaterPackage();
        // The countdown or the player may have closed the popup while the purchase was under way;
        // the toast and the new request for the offer are still wanted then, and only the closing
        // is skipped.
        if (!IsDestroyed) ClosePopupUI(true);
    }

    public IEnumerator CheckRemainTimeCo()
    {
        var offer = Managers.IAP.StarterPackageProduct;
        // The pattern fails for a missing offer, a missing package and one that cannot be bought,
        // so offer is not null when RemainTime is read.
        if (offer?.package is not { can_purchase: true } || offer.RemainTime <= 0)
        {
            ClosePopupUI(true);
            yield break;
        }
        // The end is fixed once from the seconds left, and the text counts down to it; closing
        // depends instead on RemainTime, read anew at each tick.
        var end = DateTime.Now.AddSeconds(offer.RemainTime);
        var wait = new WaitSeconds(Tick);
        while (true)
        {
            if ((Managers.IAP.StarterPackageProduct?.RemainTime ?? 0) <= 0)
            {
                ClosePopupUI(true);
                yield break;
            }
            GetTavrinText((int)TavrinTexts.RemainTimeText)?.SetText(RemainText(end - DateTime.Now));
            yield return wait;
        }
    }

    /// <summary>"Time left : " with days, hours and minutes while a whole day is left, else hours, minutes and seconds.</summary>
    public static string RemainText(TimeSpan left)
    {
        // The displayed clock can pass its end before RemainTime reaches zero; it then stays at
        // zero instead of showing negative parts.
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        string Text(string key) => Managers.Localization.GetString(key, "UITable");
        // Smaller units are cut off, not rounded: 1 day 02:05:30 gives 1, 2 and 5, while 23:59:59
        // gives 23, 59 and 59.
        var time = left.Days >= 1
            ? string.Format(CultureInfo.CurrentCulture, Text("일시간분"), left.Days, left.Hours, left.Minutes)
            : string.Format(CultureInfo.CurrentCulture, Text("시간분초"), left.Hours, left.Minutes, left.Seconds);
        return Text("남은 시간") + " : " + time;
    }
}
