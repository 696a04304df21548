using Hatchery.Engine.UI;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>A store banner of one package: its picture in the player's language, its badge and the tap that opens it.</summary>
public sealed class ListStorePackage : Behaviour
{
    public const string Prefix = "StoreItems";

    public Button? button { get; set; }
    public Image? image { get; set; }
    public ItemPackageBadge? packageBadge { get; set; }

    public static string BannerAddress(string language, string productId) => Prefix + "/" + language + "/" + productId + ".png";

    public void SetData(PackageProduct product, Action? onClickList)
    {
        var address = BannerAddress(Managers.UserSettings.UserSetting.language, product.product_id ?? "");
        Managers.Resource.LoadAsync<Sprite>(address, Define.LoadType.Global, sprite => Pictures.Show(image, sprite));
        if (button != null)
        {
            button.OnClick.RemoveAllListeners();
            if (onClickList != null) button.OnClick.AddListener(onClickList);
        }
        packageBadge?.SetData(product);
    }
}
