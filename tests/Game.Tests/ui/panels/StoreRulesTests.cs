/*
 * Checks the store's static selection rules on tables built by hand: which items are listed, how
 * money products are grouped and how a reward code is cut. Nothing here touches a rig or shared
 * state, so every case depends only on its arguments.
 */
using Hatchery.Services.Data;
using Hatchery.UI.Panels;

namespace Hatchery.Game.Tests.Ui.Panels;

/// <summary>Which items and money sections the store lists, without a host.</summary>
public sealed class StoreRulesTests
{
    /// <summary>
    /// The name only has to be present; the cases differ in id and in whether the item can be
    /// bought.
    /// </summary>
    private static ItemProduct Item(int id, bool canBuy) => new() { id = id, name = "item " + id, can_purchase = canBuy };

    /// <summary>
    /// Each row holds a reason, a table and the ids expected in order. Passes appear all together
    /// or not at all: 7 is listed although it cannot be bought, because 30 can. An expansion shows
    /// only its first step that can be bought, so 1, 3 and 5 with 1 taken give 3. Plain items are
    /// listed either way.
    /// </summary>
    public static TheoryData<string, Dictionary<Define.SlotType, List<ItemProduct>>, int[]> ItemCases => new()
    {
        { "both passes show when one can be bought", new() { [Define.SlotType.KitchenFree] = [Item(7, false), Item(30, true)] }, [7, 30] },
        { "no pass shows when none can be bought", new() { [Define.SlotType.KitchenFree] = [Item(7, false), Item(30, false)] }, [] },
        { "only the next step of an expansion", new() { [Define.SlotType.Garden] = [Item(1, false), Item(3, true), Item(5, true)] }, [3] },
        { "an empty kind shows nothing", new() { [Define.SlotType.NestSlot] = [], [Define.SlotType.None] = [Item(100, true), Item(101, false)] }, [100, 101] },
        {
            "kinds in the store's order whatever the table's",
            new()
            {
                [Define.SlotType.NestSlot] = [Item(500, true)], [Define.SlotType.Garden] = [Item(200, true)], [Define.SlotType.BreedingSlot] = [Item(100, true)],
                [Define.SlotType.None] = [Item(1, true)], [Define.SlotType.BannerAds] = [Item(300, true)], [Define.SlotType.KitchenFree] = [Item(400, true)],
            },
            [400, 300, 1, 100, 200, 500]
        },
    };

    /// <summary>
    /// The reason is passed as the assertion message, so a failing row names the rule it broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemCases))]
    public void The_item_page_lists_every_pass_and_plain_item_and_each_expansions_next_step(string why, Dictionary<Define.SlotType, List<ItemProduct>> table, int[] ids) =>
        Assert.True(ids.SequenceEqual(UI_PanelStore.ItemsToShow(table).Select(i => i.id)), why);

    [Fact]
    public void Money_products_of_one_currency_share_a_section_and_one_granting_no_goods_is_in_none()
    {
        GoodsProduct Goods(int id, int? goods) => new() { id = id, reward_item = new Reward { goods = goods } };
        // Products 1 and 3 share goods 2 and product 2 has goods 1. Product 4 has a reward without
        // goods and product 5 has no reward at all, and both must be left out without an error.
        var groups = UI_PanelStore.GroupMoney([Goods(1, 2), Goods(2, 1), Goods(3, 2), Goods(4, null), new GoodsProduct { id = 5 }]);

        // Sections follow the first appearance of their goods, not the number: 2 comes before 1.
        Assert.Equal([2, 1], groups.Select(g => g.GoodsId));
        Assert.Equal([1, 3], groups[0].Products.Select(p => p.id));
        Assert.Equal([2], groups[1].Products.Select(p => p.id));
    }

    /// <summary>
    /// Only the part from "@" on is cut, so the 7 after the last hyphen stays, and an empty code
    /// stays empty.
    /// </summary>
    [Theory]
    [InlineData("garden-slot-ticket@2", "garden-slot-ticket")]
    [InlineData("kitchen-unlimited-ticket-7", "kitchen-unlimited-ticket-7")]
    [InlineData("", "")]
    public void An_items_code_is_its_reward_code_up_to_the_step(string code, string expected) =>
        Assert.Equal(expected, UI_PanelStore.RewardCodeOf(new ItemProduct { reward_item = new Reward { item_code = code } }));
}
