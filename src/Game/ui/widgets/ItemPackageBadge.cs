/*
 * Maps a package's purchase state to a badge sprite and a localized text. SetData hands the
 * package to SetText, which gets the sprite choice, text key and optional count from BadgeOf and
 * applies them. SetData then rebuilds the layouts, which has to come after the text is set. A null
 * key means there is no badge to show.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>The status badge of a store package: how often it may be bought, sold out, active, or not for sale.</summary>
public sealed class ItemPackageBadge : Behaviour
{
    public Image? StatusContainer { get; set; }
    public TavrinText? StatusText { get; set; }
    public Sprite? canBuySprite { get; set; }
    public Sprite? cannotBuySprite { get; set; }

    /// <summary>What the badge shows: whether it can be bought and the UITable key of its text (none hides it) with its count.</summary>
    public static (bool CanBuy, string? Key, int? Count) BadgeOf(PackageProduct package)
    {
        var limit = package.PurchaseLimitType;
        if (!package.can_purchase)
        {
            // Blocked although the counts differ, such as 1 bought of 3, reads as unavailable
            // whatever the limit type. Only equal counts, such as 3 of 3, go on to the texts
            // chosen by type.
            if (package.maximum_purchase_count != package.current_purchase_count) return (false, "구매불가", null);
            return limit switch
            {
                Define.PurchaseLimitType.monthlyfee => (false, "적용중", null),
                >= Define.PurchaseLimitType.basic and <= Define.PurchaseLimitType.weekend => (false, "구매완료", null),
                _ => (false, null, null),
            };
        }
        var max = package.maximum_purchase_count;
        // A daily limit of 5 gives (true, "일n회제한", 5). The monthly fee has no count because its
        // text is used unformatted.
        return limit switch
        {
            Define.PurchaseLimitType.basic => (true, "n회제한", max),
            Define.PurchaseLimitType.limit => (true, "계정당n회제한", max),
            Define.PurchaseLimitType.daily => (true, "일n회제한", max),
            Define.PurchaseLimitType.weekly => (true, "주n회제한", max),
            Define.PurchaseLimitType.monthly => (true, "월n회제한", max),
            Define.PurchaseLimitType.weekend => (true, "주말n회제한", max),
            Define.PurchaseLimitType.monthlyfee => (true, "월정액", null),
            _ => (true, null, null),
        };
    }

    public void SetData(PackageProduct package)
    {
        SetText(package);
        // The text is laid out before its container, so the container is measured against the new
        // text size.
        if (StatusText?.GameObject.RectTransform is { } text) LayoutRebuilder.ForceRebuildLayoutImmediate(text);
        if (StatusContainer?.GameObject.RectTransform is { } badge) LayoutRebuilder.ForceRebuildLayoutImmediate(badge);
    }

    private void SetText(PackageProduct package)
    {
        var (canBuy, key, count) = BadgeOf(package);
        if (StatusContainer != null)
        {
            StatusContainer.Sprite = canBuy ? canBuySprite : cannotBuySprite;
            StatusContainer.GameObject.SetActive(key != null);
        }
        // The container is already hidden here, so the old text can stay.
        if (key == null) return;
        var text = Managers.Localization.GetString(key, "UITable");
        StatusText?.SetText(count is { } n ? string.Format(text, n) : text);
    }
}
