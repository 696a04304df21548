/*
 * Covers the small cells that other screens are built from: rewards, profile pictures, store
 * prices, package badges and the logo. A test shows a template through the rig, sets its data, and
 * reads the resulting sprites, texts and active flags. Pictures set by code or card arrive some
 * frames later, so those tests wait with RunUntil before comparing. Language and culture are set
 * before the widget that depends on them is shown.
 */
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>The reward cell, the profile picture, the store's money cell, the package badge and the logo, from their templates.</summary>
public sealed class SmallCellTests : IDisposable
{
    private readonly KitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private RewardItem Reward() => _rig.Show("UI/Widgets/RewardItem.prefab").GetComponent<RewardItem>()!;

    /// <summary>
    /// The number is read back from the shown text, so a shortened or decorated amount such as 1.5K
    /// or x2 gives -1, as an empty one does. Callers have to treat -1 as no number.
    /// </summary>
    [Theory]
    [InlineData("150", 150)]
    [InlineData("", -1)]
    [InlineData("1.5K", -1)]
    [InlineData("x2", -1)]
    public void A_reward_cell_reads_back_its_whole_number_or_minus_one(string shown, int number)
    {
        var cell = Reward();
        cell.SetNumberText(shown);
        Assert.Equal(number, cell.GetNumber());
    }

    [Fact]
    public void A_reward_cell_shows_its_picture_by_code_and_its_caption_only_while_pressed()
    {
        var cell = Reward();
        cell.SetItemImage("ruby");
        cell.SetCaptionText("루비");
        _rig.RunUntil(() => cell.itemImage!.Sprite != null);
        Assert.Equal("ruby", cell.itemImage!.Sprite!.Name);
        Assert.False(cell.captionContainer!.ActiveSelf);

        // Press holds the pointer down until Release, which leaves a moment to look at the caption
        // in between.
        _rig.Host.Press(cell.GameObject.Path + "/ImageContainer");
        Assert.True(cell.captionContainer.ActiveSelf);
        Assert.Contains("루비", _rig.Host.Rendered.Texts);
        _rig.Host.Release();
        Assert.False(cell.captionContainer.ActiveSelf);
    }

    [Fact]
    public void Listeners_of_a_reward_cells_picture_add_up()
    {
        var cell = Reward();
        var taps = new List<int>();

        // The second listener does not replace the first: one tap runs both, in the order they
        // were added. A cell that is reused would therefore keep its earlier actions.
        cell.SetButtonListener(() => taps.Add(1));
        cell.SetButtonListener(() => taps.Add(2));
        _rig.Host.Click(cell.GameObject.Path + "/ImageContainer/ItemImage");

        Assert.Equal([1, 2], taps);
    }

    private ProfileItem Profile() => _rig.Show("UI/Widgets/ProfileItem.prefab").GetComponent<ProfileItem>()!;

    [Fact]
    public void A_profile_cell_shows_its_cards_picture_the_default_for_none_and_keeps_it_for_an_unknown_card()
    {
        var cell = Profile();
        var card = Managers.StaticData.CollectionCards!.Values.First();

        cell.SetProfileImage(card.id);
        _rig.RunUntil(() => cell.profileImage!.Sprite?.Name == card.code);
        // No card has this id. The three steps give a wrong picture time to load before the old
        // one is checked.
        cell.SetProfileImage(987_654);
        _rig.Host.Step(3);
        Assert.Equal(card.code, cell.profileImage!.Sprite!.Name);
        // A null id means the default picture, unlike an unknown id. Being locked greys both the
        // picture and its background and shows the lock.
        cell.Setdata(new ProfileItemData { profileId = null, isLocked = true, isSelected = true });
        _rig.RunUntil(() => cell.profileImage.Sprite?.Name == "defaultslime");

        Assert.True(cell.profileImage.Gray && cell.backgroundImage!.Gray && cell.lockContainer!.ActiveSelf && cell.selectedContainer!.ActiveSelf);
        cell.SetLockShow(false);
        Assert.False(cell.profileImage.Gray || cell.backgroundImage.Gray || cell.lockContainer.ActiveSelf);
        // A record of another type is ignored, so the selection from the previous record stays.
        cell.Setdata("not a profile");
        Assert.True(cell.selectedContainer.ActiveSelf);
    }

    /// <summary>
    /// The text names the maximum, not what is left: 3 with 1 bought still reads as three. Whether
    /// buying is possible comes from the flag and not from the counts, as the row with 2 of 2
    /// shows. When it is not possible, 1 of 1 reads as bought, 1 of 3 as unavailable, and a monthly
    /// fee as active.
    /// </summary>
    public static TheoryData<int, int, bool, Define.PurchaseLimitType, bool, string?> Badges => new()
    {
        // maximum, current, can purchase, limit, shows the can-buy badge, text (none: hidden)
        { 3, 1, true, Define.PurchaseLimitType.daily, true, "하루 3회 제한" },
        { 5, 0, true, Define.PurchaseLimitType.basic, true, "5회 제한" },
        { 1, 0, true, Define.PurchaseLimitType.limit, true, "계정당 1회 제한" },
        { 2, 2, true, Define.PurchaseLimitType.weekly, true, "주 2회 제한" },
        { 4, 0, true, Define.PurchaseLimitType.monthly, true, "월 4회 제한" },
        { 1, 0, true, Define.PurchaseLimitType.weekend, true, "주말 1회 제한" },
        { 1, 0, true, Define.PurchaseLimitType.monthlyfee, true, "월정액" },
        { 1, 1, false, Define.PurchaseLimitType.monthlyfee, false, "적용중" },
        { 1, 1, false, Define.PurchaseLimitType.daily, false, "구매완료" },
        { 3, 1, false, Define.PurchaseLimitType.daily, false, "구매불가" },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void A_package_badge_says_how_often_it_may_be_bought_or_why_not(int max, int current, bool canPurchase, Define.PurchaseLimitType limit,
        bool canBuySprite, string? text)
    {
        var badge = _rig.Show("UI/Widgets/ItemPackageBadge.prefab").GetComponent<ItemPackageBadge>()!;

        badge.SetData(new PackageProduct
        {
            maximum_purchase_count = max, current_purchase_count = current, can_purchase = canPurchase, purchase_limit_type = limit.ToString(),
        });

        Assert.Equal(canBuySprite ? "badge_can_buy" : "badge_cannot_buy", badge.StatusContainer!.Sprite!.Name);
        // A hidden badge is compared as null, whatever text it still holds.
        Assert.Equal(text, badge.StatusContainer.GameObject.ActiveSelf ? badge.StatusText!.Text : null);
    }

    /// <summary>
    /// The same price of 1200 is written with the won sign and no grouping for real money, and with
    /// grouping and the ruby picture for game money.
    /// </summary>
    [Theory]
    [InlineData(Define.PurchaseMoneyType.RealMoney, 1200f, "₩1200", false)]
    [InlineData(Define.PurchaseMoneyType.InGameMoney, 1200f, "1,200", true)]
    public void A_money_cell_prices_real_money_in_the_currency_and_game_money_with_the_ruby(Define.PurchaseMoneyType type, float price,
        string shown, bool ruby)
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // A fixed culture makes the thousands separator a comma on every machine.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            var cell = _rig.Show("UI/Widgets/ItemStoreMoney.prefab").GetComponent<ItemStoreMoney>()!;
            var bought = 0;

            cell.SetData(new GoodsProduct { name = "루비 100개", price = price, product_type = type, reward_item = new Reward { goods = 2, min_quantity = 100 } },
                () => bought++);
            // The click event is raised directly, so the button's place on the screen plays no
            // part here.
            cell.buyButton!.Button!.OnClick.Invoke();

            Assert.Equal(("루비 100개", shown), (cell.amoutText!.Text, cell.buyButton.MainText!.Text));
            Assert.Equal(ruby, cell.rubyImage!.GameObject.ActiveSelf);
            Assert.Equal(1, bought);
        }
        finally
        {
            // Restored even when an assertion fails, because the culture belongs to the thread,
            // which later tests may use.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("ko-KR", "logo_ko-KR")]
    [InlineData("en-US", "logo_en-US")]
    public void The_logo_shows_the_saved_language(string language, string logo)
    {
        var setting = Managers.UserSettings.UserSetting;
        setting.language = language;
        // Saved before the logo is shown, since its sprite is compared straight after Show with no
        // further step.
        Managers.UserSettings.UserSetting = setting;

        var image = _rig.Show("UI/Widgets/ItemMainLogo.prefab").GetComponent<Image>()!;

        Assert.Equal(logo, image.Sprite!.Name);
    }
}
