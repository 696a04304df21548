/*
 * Init binds the panel's children and hands over to BindTabButton, which hides the row templates,
 * fills the three lists and opens the package tab. Lists come from Managers.IAP, either as already
 * held there or through a request whose callback renders them. The three are drawn differently:
 * package rows are destroyed and cloned again, item rows are reused by position, and money
 * sections are built once per panel. A finished package or item purchase requests its list again,
 * so the rows follow the manager's answer and not a local guess. Replies can arrive after a row or
 * the panel is gone, which is why several callbacks test IsDestroyed.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.Services.Network;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>
/// The store in its title frame: packages (with today's shop ad and the egg draws), items and money on three tabs.
/// The lists and purchases are the store manager's; the panel renders the lists, starts purchases, tells their outcome
/// and renders again the list that changed.
/// </summary>
public sealed class UI_PanelStore : UI_Panel
{
    private const string LogTag = "UI_PanelStore";
    public const string TitleKey = "상점";
    public const string DetailTitleKey = "패키지 상세";
    public const string DrawTitleKey = "뽑기";
    public const string AdPath = "/v1/shop/reward-mail/ad/";
    /// <summary>
    /// RenderPackages recognises the ad row among the package children by this object name, so the
    /// two must stay equal.
    /// </summary>
    public const string AdRowName = "ListAds";
    public const string BoughtKey = "구매에 성공했어요!";
    public const string FailedKey = "구매에 실패했어요!";
    public const string AdRewardKey = "보상을 받았어요!";
    public const string AdFailedKey = "광고 시청에 실패했어요!";

    /// <summary>
    /// The values double as SelectedTab's numbers and as indexes into the page array of ShowPages;
    /// reordering them means reordering that array too.
    /// </summary>
    public enum ETabButtons { Tab_Package, Tab_Item, Tab_Money }
    public enum ERectTransforms { PackageContainer, ItemContainer, MoneyContainer, PackageContent, ItemContent, MoneyContent, ListStorePackage, ListBasic, ListMoneyItem }
    public enum EImages { ListAds, StoreEggImage }
    public enum EAspectFitters { StoreEggImage }
    public enum AdsButtons { ShopAdsButton }
    public enum EggDrawButtons { NormalDrawButton, PremiumDrawButton }
    public enum EScrollViews { ItemScrollView }

    /// <summary>
    /// The item rows on screen, where row i shows item i of ItemsToShow. RenderItems relies on that
    /// match to reuse rows, so rows are added and removed only at the end.
    /// </summary>
    private readonly List<ListBasic> _itemList = new();
    /// <summary>
    /// Filled with the reward code without its step: "garden-slot-ticket@2" loads
    /// "PatchSprites/ItemIcons/garden-slot-ticket.png".
    /// </summary>
    private const string _itemIconFormat = "PatchSprites/ItemIcons/{0}.png";
    /// <summary>
    /// Set by the first money render that finds its template and content; later renders return at
    /// once, so the sections are not cloned twice.
    /// </summary>
    private bool _moneyRendered;

    public IReadOnlyList<ListBasic> ItemRows => _itemList;

    /// <summary>The tab shown: 0 packages, 1 items, 2 money.</summary>
    public int SelectedTab { get; private set; }

    private RectTransform? Rect(ERectTransforms member) => Get<RectTransform>((int)member);
    private TavrinTabButton? Tab(ETabButtons member) => Get<TavrinTabButton>((int)member);

    public override void Init()
    {
        base.Init();
        Bind<TavrinTabButton>(typeof(ETabButtons));
        Bind<RectTransform>(typeof(ERectTransforms));
        Bind<Image>(typeof(EImages));
        Bind<AspectRatioFitter>(typeof(EAspectFitters));
        Bind<AdsButton>(typeof(AdsButtons));
        Bind<TavrinButton>(typeof(EggDrawButtons));
        Bind<ScrollRect>(typeof(EScrollViews));
        // Comes last because it looks up the members bound above.
        BindTabButton();
    }

    public void BindTabButton()
    {
        // The row templates are found while shown and stay hidden from then on.
        foreach (var template in new[] { ERectTransforms.ListStorePackage, ERectTransforms.ListBasic, ERectTransforms.ListMoneyItem })
            Rect(template)?.GameObject.SetActive(false);
        foreach (var tab in Enum.GetValues<ETabButtons>()) Tab(tab)?.SetAction(ShowPages, true);
        // A request goes out only when the manager holds no packages yet; otherwise the held list
        // is drawn straight away. The items below follow the same rule.
        SetPackage(Managers.IAP.PackageProductList.Count == 0);
        SetItems(Managers.IAP.ItemProductDict.Count == 0);
        SetMoneys();
        Rect(ERectTransforms.ListStorePackage)?.GameObject.SetActive(false);
        // The tab is selected before ShowPages runs, since ShowPages only reads the tabs' flags
        // and hides the page of an unselected one.
        if (Tab(ETabButtons.Tab_Package) is { } first) first.IsSelected = true;
        ShowPages();
        Get<AdsButton>((int)AdsButtons.ShopAdsButton)?.SetData(Managers.Localization.GetString("광고 보기", "UITable"), 0, 1, OnShopAdReward, null);
        Get<TavrinButton>((int)EggDrawButtons.NormalDrawButton)?.SetAction(() => DoEggDraw((int)Define.EggDrawType.Normal));
        Get<TavrinButton>((int)EggDrawButtons.PremiumDrawButton)?.SetAction(() => DoEggDraw((int)Define.EggDrawType.Premium));
    }

    protected override void Start()
    {
        // The picture depends on the language: "en-US" gives "InfoItems/en-US/store_ads.png".
        var address = "InfoItems/" + Managers.UserSettings.UserSetting.language + "/store_ads.png";
        Managers.Resource.LoadAsync<Sprite>(address, Define.LoadType.Global, sprite => Pictures.Show(GetImage((int)EImages.ListAds), sprite));
        Managers.RedDot.UpdateMainStore();
    }

    /// <summary>3 opens the items, 4 the money, any other index the packages.</summary>
    public void ClickIndex(int index)
    {
        // The index is not SelectedTab's numbering: 4 selects Tab_Money, which makes SelectedTab
        // 2.
        var tab = index switch { 3 => ETabButtons.Tab_Item, 4 => ETabButtons.Tab_Money, _ => ETabButtons.Tab_Package };
        SelectedTab = (int)tab;
        if (Tab(tab) is { } chosen) chosen.IsSelected = true;
        ShowPages();
    }

    /// <summary>
    /// Copies the tabs' flags to the pages and to SelectedTab. It chooses nothing itself: a page
    /// shows for any tab that reports itself selected, and the last such tab sets SelectedTab. With
    /// none selected, the pages hide and SelectedTab keeps its value.
    /// </summary>
    private void ShowPages()
    {
        var pages = new[] { ERectTransforms.PackageContainer, ERectTransforms.ItemContainer, ERectTransforms.MoneyContainer };
        foreach (var tab in Enum.GetValues<ETabButtons>())
        {
            var selected = Tab(tab)?.IsSelected == true;
            if (selected) SelectedTab = (int)tab;
            Rect(pages[(int)tab])?.GameObject.SetActive(selected);
        }
    }

    public void SetPackage(bool isRefresh)
    {
        if (isRefresh) Managers.IAP.GetPackageGoods(RenderPackages);
        else RenderPackages(Managers.IAP.PackageProductList);
    }

    /// <summary>
    /// The callback's argument is ignored, because RenderItems reads ItemProductDict; the manager's
    /// table has to hold the new products by the time the callback runs.
    /// </summary>
    public void SetItems(bool isRefresh)
    {
        if (isRefresh) Managers.IAP.GetItemProducts(_ => RenderItems());
        else RenderItems();
    }

    /// <summary>
    /// Takes no refresh flag, as the money sections are drawn only once: a held list is used if it
    /// has products, else one is requested.
    /// </summary>
    public void SetMoneys()
    {
        if (Managers.IAP.GoodsProductList.Count > 0) RenderMoneysItem(Managers.IAP.GoodsProductList);
        else Managers.IAP.GetMoneyGoods(RenderMoneysItem);
    }

    private void RenderPackages(List<PackageProduct> packages)
    {
        if (Rect(ERectTransforms.ListStorePackage)?.GameObject is not { } template || Rect(ERectTransforms.PackageContent) is not { } content) return;
        template.SetActive(false);
        // Missing daily-ad data counts as no ad, and the ad row is then destroyed with the old
        // package rows. This method clones package rows only, so it does not bring the ad row
        // back.
        var keepAd = Managers.Game._dailyAd?.data?.shop == true;
        // The children are copied first because the loop destroys some of them.
        foreach (var child in content.GameObject.Transform.Children.ToList())
        {
            var go = child.GameObject;
            // Hidden children survive, above all the template, which the next render still has to
            // clone.
            if (!go.ActiveSelf || go == template) continue;
            if (go.Name == AdRowName && keepAd) continue;
            Destroy(go);
        }
        foreach (var package in packages.Where(p => p.PurchaseLimitType != Define.PurchaseLimitType.limit))
        {
            var row = EngineObject.Instantiate(template, content.GameObject.Transform);
            // The template is inactive and so is its clone, which must be switched on to show.
            row.SetActive(true);
            row.GetComponent<ListStorePackage>()?.SetData(package, () => OpenPackageInfo(package));
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    private void OpenPackageInfo(PackageProduct package)
    {
        var frame = Managers.UI.ShowSmallPanelPopup();
        var info = frame?.SetData<UI_PanelStorePackageInfo>(DetailTitleKey, "", 130);
        // The purchase starts when the info panel invokes this action. Success and failure both
        // request the packages again, tell the outcome and close the frame; only the toast
        // differs.
        info?.SetData(package, () => Managers.IAP.PurchasePackage(package, () =>
        {
            SetPackage(true);
            Toast(BoughtKey);
            frame?.ClosePopupUI(true);
        }, _ =>
        {
            SetPackage(true);
            Toast(FailedKey);
            frame?.ClosePopupUI(true);
        }));
    }

    /// <summary>The item page in its fixed order of kinds: every kitchen pass and plain item, only the next step of each expansion.</summary>
    public static List<ItemProduct> ItemsToShow(IReadOnlyDictionary<Define.SlotType, List<ItemProduct>> table)
    {
        var shown = new List<ItemProduct>();
        // This array alone decides the page order, and a slot type left out of it is not shown.
        Define.SlotType[] order = [Define.SlotType.KitchenFree, Define.SlotType.BannerAds, Define.SlotType.None, Define.SlotType.BreedingSlot, Define.SlotType.Garden, Define.SlotType.NestSlot];
        foreach (var type in order)
        {
            // A kind disappears as a whole once none of its items can be bought.
            if (!table.TryGetValue(type, out var items) || items.Count == 0 || !items.Any(i => i.can_purchase)) continue;
            // Kitchen passes and plain items are listed in full, even those that can't be bought
            // now. Of another kind only the first buyable item shows, so its list must be in step
            // order: with can_purchase false, true, true, the second item appears.
            if (type is Define.SlotType.KitchenFree or Define.SlotType.None) shown.AddRange(items);
            else shown.Add(items.First(i => i.can_purchase));
        }
        return shown;
    }

    private void RenderItems()
    {
        Rect(ERectTransforms.ListBasic)?.GameObject.SetActive(false);
        var items = ItemsToShow(Managers.IAP.ItemProductDict);
        // A null row makes RenderOneItem clone one and append it, which keeps row and item indexes
        // equal.
        for (var i = 0; i < items.Count; i++) RenderOneItem(items[i], i < _itemList.Count ? _itemList[i] : null);
        // Rows beyond the items go: with 5 rows and 4 items, rows 0 to 3 are repainted, row 4 is
        // destroyed and its entry removed.
        if (_itemList.Count > items.Count)
        {
            foreach (var surplus in _itemList.Skip(items.Count).ToList()) Destroy(surplus.GameObject);
            _itemList.RemoveRange(items.Count, _itemList.Count - items.Count);
        }
        if (Rect(ERectTransforms.ItemContent) is { } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    /// <summary>The item's reward code without its step ("garden-slot-ticket" of "garden-slot-ticket@2").</summary>
    public static string RewardCodeOf(ItemProduct item)
    {
        // An item without a reward or a code yields "", and a code without "@" is returned whole.
        var code = item.reward_item?.RewardCode ?? "";
        var at = code.IndexOf('@', StringComparison.Ordinal);
        return at < 0 ? code : code[..at];
    }

    /// <summary>
    /// Paints one item into the given row, or into a new clone when the row is null. Without a
    /// template, content or ListBasic component it returns and adds nothing to _itemList.
    /// </summary>
    private void RenderOneItem(ItemProduct item, ListBasic? row)
    {
        if (row == null)
        {
            if (Rect(ERectTransforms.ListBasic)?.GameObject is not { } template || Rect(ERectTransforms.ItemContent) is not { } content) return;
            var go = EngineObject.Instantiate(template, content.GameObject.Transform);
            go.SetActive(true);
            row = go.GetComponent<ListBasic>();
            if (row == null) return;
            _itemList.Add(row);
        }
        // A reused row may have shown another item, so its parts are reset before the new values
        // go in.
        row.SetStarButtonShow(false);
        row.SetRedDot(false);
        row.SetExtraText("");
        row.ClearExtraIcon();
        row.SetContentText(item.content ?? "");
        row.SetTopText(item.name ?? "");
        row.SetBottomText("");
        row.SetBottomTextColor(Define.TextColors.Text2);
        row.SetStatus("");
        row.ClearPicture();
        var code = RewardCodeOf(item);
        Managers.Resource.LoadAsync<Sprite>(string.Format(CultureInfo.InvariantCulture, _itemIconFormat, code), Define.LoadType.Global, sprite =>
        {
            // The icon can arrive after a later render destroyed the row. A null sprite leaves the
            // picture cleared.
            if (sprite != null && !row.IsDestroyed) row.SetProfileImage(sprite);
        });
        Log.Info(LogTag, "item.reward_item.RewardCode: " + code);
        Log.Info(LogTag, "item.UseGoods.code: " + item.UseGoods?.code);
        row.SetButtonBottomText(Managers.Localization.GetString("구매", "UITable"));
        var price = item.price.ToString(CultureInfo.CurrentCulture);
        // An item with UseGoods is priced in those goods, as their icon and a bare number; without
        // it the price goes through a localized format and the row is marked with SetIsPay(true).
        // Both branches set the same five properties, so a reused row keeps nothing of the other
        // kind.
        if (item.UseGoods is { } goods)
        {
            Managers.Localization.GetAsset<Sprite>(RewardItem.AssetTable, goods.code ?? "", (_, sprite) =>
            {
                if (!row.IsDestroyed) row.SetButtonIconImage(sprite);
            });
            row.SetButtonIconText(price);
            row.SetButtonColor(Define.ButtonColor.Orange);
            row.SetIsPay(false);
            row.SetBackgroundColor("");
        }
        else
        {
            row.ClearButtonIconImage();
            row.SetBackgroundColor(Utils.HexToColorConversion("#FFF6DD", 255));
            row.SetButtonIconText(string.Format(Managers.Localization.GetString("재화표기", "UITable"), price));
            row.SetButtonColor(Define.ButtonColor.Yellow);
            row.SetIsPay(true);
        }
        // Set on each repaint, so that a reused row buys the item it now shows.
        row.SetButtonAction(() => BuyItem(item));
        row.SetStatus("");
        row.SetProfileImageScale(0.8f);
    }

    private void BuyItem(ItemProduct item)
    {
        // Read before the purchase, because ItemToast needs the old end to tell a new pass from an
        // extended one. Without a wallet it is DateTime.MinValue, which counts as expired.
        var passEnd = Managers.Auth.User?.userwallet?.UseKitchenUnlimitedAt ?? DateTime.MinValue;
        Managers.IAP.PurchaseItem(item, () =>
        {
            if (ItemToast(RewardCodeOf(item), passEnd, DateTime.Now, Managers.Auth.User?.userwallet) is { } toast)
                Managers.Toast.Toast(toast, Define.ToastType.Middle);
            // The new request lets the next step of an expansion take the place of the one just
            // bought.
            SetItems(true);
        });
    }

    /// <summary>The text an item's purchase tells, from the wallet's new totals; none for items without one.</summary>
    public static string? ItemToast(string code, DateTime passEndBefore, DateTime now, UserWallet? wallet)
    {
        // A null value, as when the wallet is missing, returns the text unformatted.
        string Text(string key, object? value = null)
        {
            var text = Managers.Localization.GetString(key, "UITable");
            return value == null ? text : string.Format(CultureInfo.CurrentCulture, text, value);
        }
        // A pass that ended yesterday gives the purchase text, one ending tomorrow the extension
        // text; an end exactly equal to now counts as an extension.
        string Kitchen(int days) => Text(passEndBefore < now ? "주방구매성공" : "주방연장성공", days);
        // The cases are codes without a step, so the caller passes the result of RewardCodeOf.
        return code switch
        {
            "remove-banner-ad-forever-ticket" => Text("광고배너구매성공"),
            "garden-slot-ticket" => Text("정원연장성공", wallet?.storage_slot),
            "nest-slot-ticket" => Text("교배둥지연장성공", wallet?.breeding_nest_slot),
            "breeding-slot-ticket" => Text("교배영역연장성공", wallet?.breeding_slot),
            "kitchen-unlimited-ticket-7" => Kitchen(7),
            "kitchen-unlimited-ticket-30" => Kitchen(30),
            _ => null,
        };
    }

    /// <summary>Money products grouped by the goods they grant, groups in the order of their first product; products without goods in none.</summary>
    public static List<MyGoodsProduct> GroupMoney(IEnumerable<GoodsProduct> products)
    {
        var groups = new List<MyGoodsProduct>();
        foreach (var product in products)
        {
            if (product.reward_item?.goods is not { } goods) continue;
            // Searching the groups made so far keeps first-seen order: products granting X, Y, X
            // become X with two products, then Y with one.
            var group = groups.FirstOrDefault(g => g.GoodsId == goods);
            if (group == null) groups.Add(group = new MyGoodsProduct { GoodsId = goods });
            group.Products.Add(product);
        }
        return groups;
    }

    private void RenderMoneysItem(List<GoodsProduct> products)
    {
        if (_moneyRendered) return;
        if (Rect(ERectTransforms.ListMoneyItem)?.GameObject is not { } template || Rect(ERectTransforms.MoneyContent) is not { } content) return;
        // Set only after both lookups succeed, so a call that found no template or content does
        // not block a later one.
        _moneyRendered = true;
        template.SetActive(false);
        foreach (var group in GroupMoney(products))
        {
            var section = EngineObject.Instantiate(template, content.GameObject.Transform);
            section.SetActive(true);
            section.GetComponent<ListMoneyItem>()?.SetData(group.GoodsId, group.Products);
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }
        // The content is laid out before the container around it, whose layout can depend on the
        // content's size.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        if (Rect(ERectTransforms.MoneyContainer) is { } container) LayoutRebuilder.ForceRebuildLayoutImmediate(container);
    }

    /// <summary>Draws an egg for its price and shows it hatch in the store's draw frame.</summary>
    public void DoEggDraw(int type) => Managers.Game.PostEggDraw((Define.EggDrawType)type, draw =>
    {
        // Runs in the draw's callback, so the frame opens only with a result to show.
        var title = Managers.Localization.GetString(DrawTitleKey, "UITable");
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelStoreEggDraw>(title, "", 130)?.SetData(draw);
    }, null);

    /// <summary>
    /// Claims the ad's reward on the server; isUseTicket travels as the form text "True" or
    /// "False".
    /// </summary>
    private void OnShopAdReward(bool isUseTicket)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, AdPath);
        packet.AddFormField("use_ad_block_ticket", isUseTicket ? "True" : "False");
        packet.SetCallback(_ =>
        {
            // The daily-ad state is fetched before rendering because RenderPackages reads its shop
            // flag to keep or drop the ad row. The package list itself is not requested again. The
            // toast below does not wait for this reply.
            Managers.Game.GetDailyAd(() =>
            {
                if (!IsDestroyed) RenderPackages(Managers.IAP.PackageProductList);
            });
            Managers.Analytics.SendEvent("completed_adFreeReward", "page", "shop");
            Toast(AdRewardKey);
        }, _ => Toast(AdFailedKey));
        Managers.PacketManager.AddPacket(packet);
    }

    /// <summary>
    /// Uses no panel state, so callbacks can still tell an outcome after the panel has closed.
    /// </summary>
    private static void Toast(string key) => Managers.Toast.Toast(Managers.Localization.GetString(key, "UITable"), Define.ToastType.Middle);
}
