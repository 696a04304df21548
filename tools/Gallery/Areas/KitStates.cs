/*
 * Lays out the UI kit's widgets on an empty board, one method for each gallery state. Widgets come
 * either from prefabs, through ctx.Place, or are built in code by Box, Label and ScrollList, and
 * are then given sample data directly. Nothing is written to the server; the static data is only
 * read for goods and collection cards. Positions are worked out by hand from loop indexes, so a
 * new enum value or sample can run into its neighbours. Each method ends by yielding a frame or a
 * caption, after the widgets have received their data.
 */
using System.Numerics;
using Hatchery.Core;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Objects;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.Gallery.Areas;

/// <summary>The UI kit's widgets: styled texts, buttons and tabs, headers, timers and red dots, lists, reward and profile cells, store cells.</summary>
public sealed class KitStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("kit/texts", Texts),
        new("kit/buttons", Buttons),
        new("kit/headers", Headers),
        new("kit/lists", Lists),
        new("kit/cells", Cells),
        new("kit/store-cells", StoreCells),
    ];

    private static IEnumerator Texts(GalleryContext ctx)
    {
        var board = ctx.Board();
        // The texts start at y = 370 and step down by 100, each 80 high, so this 860 high box
        // holds eight styles; a ninth would cross its lower edge.
        var box = Box(board, 0, 380, 960, 860);
        var y = 370f;
        foreach (var style in Enum.GetValues<Define.TextStyles>())
        {
            var label = Label(box, 0, y, 880, 80);
            label.SetTextStyle(style);
            label.SetTextColor(Define.TextColors.Text1);
            label.SetText(style + " · " + ctx.Say("말랑한 슬라임", "A squishy slime"));
            y -= 100;
        }
        // Two columns of six rows fit here, from y = 260 down to -240, which makes room for twelve
        // colours.
        var swatches = Box(board, 0, -520, 960, 640);
        y = 260;
        var x = -230f;
        foreach (var color in Enum.GetValues<Define.TextColors>())
        {
            var label = Label(swatches, x, y, 440, 70);
            label.SetTextStyle(Define.TextStyles.Body1);
            label.SetTextColor(color);
            // These colours get a brown outline to keep them readable on the box behind them.
            if (color is Define.TextColors.White or Define.TextColors.Box or Define.TextColors.BoxStroke) label.SetOutline(Define.TextOutLineType.Brown);
            label.SetText(color.ToString());
            (x, y) = x < 0 ? (230, y) : (-230, y - 100);
        }
        yield return null;
    }

    private static IEnumerator Buttons(GalleryContext ctx)
    {
        var colors = Enum.GetValues<Define.ButtonColor>();
        for (var i = 0; i < colors.Length; i++)
        {
            // Two columns filled row by row, with integer division giving the row: i = 3 lands at
            // x = 230, y = 590.
            var go = ctx.Place("UI/Widgets/TavrinButton.prefab", i % 2 == 0 ? -230 : 230, 760 - i / 2 * 170);
            go.GetComponent<TavrinButton>()!.SetData(ctx.T("확인") + " · " + colors[i], null, colors[i]);
        }
        // This is the slot i = 7 would take in the grid above, and the next two buttons take those
        // of 8 and 9. More than seven button colours would therefore overlap them.
        var price = ctx.Place("UI/Widgets/TavrinButton.prefab", 230, 760 - 3 * 170).GetComponent<TavrinButton>()!;
        price.SetData(new ComponentData.ButtonData("20", ctx.T("구매하기"), Define.ButtonColor.Orange, null, null));
        var withIcon = ctx.Place("UI/Widgets/TavrinButton.prefab", -230, 80).GetComponent<TavrinButton>()!;
        withIcon.SetData(new ComponentData.ButtonData("1,200", ctx.T("구매하기"), Define.ButtonColor.Blue, null, null) { bottomIconText = "x2" });
        var disabled = ctx.Place("UI/Widgets/TavrinButton.prefab", 230, 80).GetComponent<TavrinButton>()!;
        disabled.SetData(ctx.T("취소"), null, Define.ButtonColor.Gray);
        // Set after SetData, so the button keeps its grey look and label and only stops taking
        // input.
        disabled.Button!.Interactable = false;
        var tabs = new List<TavrinTabButton>();
        string[] names = ["상점", "money", "상점가기"];
        for (var i = 0; i < names.Length; i++)
        {
            var tab = ctx.Place("UI/Widgets/TavrinTabButton.prefab", -280 + i * 280, -160).GetComponent<TavrinTabButton>()!;
            tab.SetData(ctx.T(names[i]), null, isSelectAction: true);
            tabs.Add(tab);
        }
        // The group is made once all three tabs have their data, and before one is selected, so
        // that the selection can act on the whole group.
        TavrinTabButton.MakeGroup(tabs);
        // Selects the middle tab, so one chosen tab stands between two unchosen ones.
        tabs[1].SelectAndDoAction(null);
        ctx.Caption(ctx.Say("버튼 색과 글자 색, 가격 버튼, 탭", "Button colours and labels, price buttons, tabs"), 0, -320, 900);
        yield return null;
    }

    private static IEnumerator Headers(GalleryContext ctx)
    {
        var board = ctx.Board();
        var types = Enum.GetValues<Define.MoneyType>();
        for (var i = 0; i < types.Length; i++)
        {
            // Two columns again, with rows 130 apart: i = 3 lands at x = 220, y = 570.
            var header = ctx.Place("UI/Widgets/HeaderMoney.prefab", i % 2 == 0 ? -220 : 220, 700 - i / 2 * 130).GetComponent<HeaderMoney>()!;
            header.Init(types[i]);
            // The sprite may arrive after this method has moved on. A header without an Image on
            // its Icon is passed over, and a sprite that was not found leaves the icon as it was.
            if (header.transform("Icon").GetComponent<Image>() is { } icon)
                Managers.Resource.LoadAsync<Sprite>($"UI/Icons/Money/{types[i]}.png", Define.LoadType.Global, s => { if (s != null) icon.Sprite = s; });
        }
        var title = ctx.Place("UI/Widgets/HeaderSceneTitle.prefab", 0, 200).GetComponent<HeaderSceneTitle>()!;
        // The anchors span the parent's whole width, so the zero width in SizeDelta means exactly
        // as wide as the parent, while 150 stays the real height.
        title.GameObject.RectTransform!.AnchorMin = new Vector2(0, 0.5f);
        title.GameObject.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        title.GameObject.RectTransform.SizeDelta = new Vector2(0, 150);
        title.SetTitle(ctx.T("나무의 정원"));
        var timer = ctx.Place("UI/Widgets/TimerBox.prefab", -220, -40).GetComponent<TimerBox>()!;
        // 12,309 seconds, shown as a time of less than a day: 3 hours, 25 minutes and 9 seconds.
        timer.StartTimer(3 * 3600 + 25 * 60 + 9, null);
        var longTimer = ctx.Place("UI/Widgets/TimerBox.prefab", 220, -40).GetComponent<TimerBox>()!;
        // 93,661 seconds, or one day, 2 hours, 1 minute and 1 second, to show how the box writes a
        // time longer than a day.
        longTimer.StartTimer(26 * 3600 + 61, null);
        var dot = ctx.Place("UI/Widgets/ItemRedDot.prefab", -220, -200, new Vector2(64, 64));
        dot.GetComponent<ItemRedDot>()!.SetShow(true);
        ctx.Caption(ctx.Say("알림 점", "Red dot"), -220, -270);
        var divider = ctx.Place("UI/Widgets/TextDivider.prefab", 0, -420, new Vector2(960, 90));
        divider.GetComponent<TextDivider>()!.Setdata(ctx.Say("보유 슬라임", "Your slimes"));
        yield return null;
    }

    private static IEnumerator Lists(GalleryContext ctx)
    {
        var board = ctx.Board();
        var box = Box(board, 0, 0, 980, 1500);
        var list = ctx.Place("UI/Widgets/DailyList.prefab", 0, 0, null, box);
        EngineObject.Destroy(list);
        var scroll = ScrollList(box);
        var rows = scroll.GetComponent<ScrollListview>()!;
        // The order matters: the list is set up, given its rows, and updated before it can be
        // moved to one of them.
        rows.InitList();
        rows.OnLoadData(Enumerable.Range(1, 30).Select(i => ctx.Say($"{i}번째 줄", $"Row {i}")).ToList());
        rows.ListUpdate();
        // The index counts from zero, so 27 is the row reading 28 of 30, near enough to the end
        // for the paging label to come into view.
        rows.ListView2.MovePanelToItemIndex(27);
        yield return null;
        var paging = scroll.GetComponent<InfiniteScrollView>()!;
        // Tells the paging that no more rows follow, after a frame in which the list has taken its
        // new position.
        paging.SetScrollEnd(InfiniteScrollView.EndKey);
        ctx.Caption(ctx.Say("끝까지 내린 목록", "A list scrolled to its end"), 0, 800, 900);
    }

    private static IEnumerator Cells(GalleryContext ctx)
    {
        var codes = new (string Code, string Number)[] { ("shilling", "1200"), ("ruby", "30"), ("exp", "20"), ("ad-block-ticket", "2") };
        for (var i = 0; i < codes.Length; i++)
        {
            var cell = ctx.Place("UI/Widgets/RewardItem.prefab", -360 + i * 240, 640).GetComponent<RewardItem>()!;
            cell.SetItemImage(codes[i].Code);
            cell.SetNumberText(codes[i].Number);
            cell.SetCaptionText(codes[i].Code);
            // The third cell shows the shade and the fourth the double text; the first two stay
            // plain for comparison.
            if (i == 2) cell.ActivateShade();
            if (i == 3) cell.ActivateDoubleText();
        }
        var pressed = ctx.Place("UI/Widgets/RewardItem.prefab", 0, 300).GetComponent<RewardItem>()!;
        pressed.SetItemImage("ruby");
        pressed.SetNumberText("30");
        // Uses the goods' own name when the static data has it, and the bare code otherwise.
        pressed.SetCaptionText(Managers.StaticData.Goods?.Values.FirstOrDefault(g => g.code == "ruby")?.Name ?? "ruby");
        // Calls the press handler directly and sends no release, so the cell stays in its pressed
        // look.
        pressed.OnPointerDown(new Engine.Events.PointerEventData());
        ctx.Caption(ctx.Say("누르면 이름이 보여요", "Pressed: the name shows"), 0, 160, 700);
        // Static data that is missing gives an empty list, and ElementAtOrDefault below then
        // yields null, so the profiles are drawn even with fewer than two cards.
        var cards = Managers.StaticData.CollectionCards?.Values.Take(2).ToList() ?? [];
        var profiles = new ProfileItemData[]
        {
            new() { profileId = null },
            new() { profileId = cards.ElementAtOrDefault(0)?.id, isSelected = true },
            new() { profileId = cards.ElementAtOrDefault(1)?.id, isLocked = true },
        };
        for (var i = 0; i < profiles.Length; i++)
            ctx.Place("UI/Widgets/ProfileItem.prefab", -260 + i * 260, -180).GetComponent<ProfileItem>()!.Setdata(profiles[i]);
        ctx.Caption(ctx.Say("기본 · 선택 · 잠김", "Default · selected · locked"), 0, -320, 700);
        yield return null;
    }

    private static IEnumerator StoreCells(GalleryContext ctx)
    {
        ctx.Place("UI/Widgets/ItemMainLogo.prefab", 0, 560);
        // Both products have the same price number and differ in the kind of money, so the two
        // ways of writing a price can be compared.
        var money = new GoodsProduct { name = ctx.Say("루비 100개", "100 Rubies"), price = 1200, product_type = Define.PurchaseMoneyType.RealMoney, reward_item = new Reward { goods = RubyGoods(), min_quantity = 100 } };
        var game = new GoodsProduct { name = ctx.Say("실링 5,000개", "5,000 Shillings"), price = 1200, product_type = Define.PurchaseMoneyType.InGameMoney, reward_item = new Reward { goods = 1, min_quantity = 5000 } };
        ctx.Place("UI/Widgets/ItemStoreMoney.prefab", -180, 150).GetComponent<ItemStoreMoney>()!.SetData(money, null);
        ctx.Place("UI/Widgets/ItemStoreMoney.prefab", 180, 150).GetComponent<ItemStoreMoney>()!.SetData(game, null);
        // The cases cross the limit type with the purchase state: partly bought, not bought yet,
        // bought up, and a weekly one that cannot be bought although its count is only 1 of 3.
        var badges = new PackageProduct[]
        {
            new() { maximum_purchase_count = 3, current_purchase_count = 1, can_purchase = true, purchase_limit_type = "daily" },
            new() { maximum_purchase_count = 1, current_purchase_count = 0, can_purchase = true, purchase_limit_type = "monthlyfee" },
            new() { maximum_purchase_count = 1, current_purchase_count = 1, can_purchase = false, purchase_limit_type = "monthlyfee" },
            new() { maximum_purchase_count = 1, current_purchase_count = 1, can_purchase = false, purchase_limit_type = "limit" },
            new() { maximum_purchase_count = 3, current_purchase_count = 1, can_purchase = false, purchase_limit_type = "weekly" },
        };
        for (var i = 0; i < badges.Length; i++)
            ctx.Place("UI/Widgets/ItemPackageBadge.prefab", i % 2 == 0 ? -180 : 180, -260 - i / 2 * 110).GetComponent<ItemPackageBadge>()!.SetData(badges[i]);
        yield return null;
    }

    /// <summary>
    /// Falls back to 2 when the static data is not loaded or has no goods with the code ruby.
    /// </summary>
    private static int RubyGoods() => Managers.StaticData.Goods?.Values.FirstOrDefault(g => g.code == "ruby")?.id ?? 2;

    /// <summary>
    /// Makes a framed box under the parent, placed by its anchored position, and returns its
    /// rectangle so that callers can put children in it.
    /// </summary>
    internal static RectTransform Box(RectTransform parent, float x, float y, float w, float h)
    {
        var go = GameObject.CreateUi("Box");
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.RectTransform!.SizeDelta = new Vector2(w, h);
        go.RectTransform.AnchoredPosition = new Vector2(x, y);
        var image = go.AddComponent<Image>();
        image.Type = ImageType.Sliced;
        // The frame sprite is loaded asynchronously, so the box may be returned before it has one.
        Managers.Resource.LoadAsync<Sprite>("UI/Frames/frame_box.png", Define.LoadType.Global, s => image.Sprite = s);
        // The frame is decoration only and must not catch presses meant for what lies around it.
        image.RaycastTarget = false;
        return go.RectTransform;
    }

    /// <summary>
    /// Returns a label without style, colour or words; the caller sets all three.
    /// </summary>
    private static TavrinText Label(RectTransform parent, float x, float y, float w, float h)
    {
        var go = GameObject.CreateUi("Label");
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.RectTransform!.SizeDelta = new Vector2(w, h);
        go.RectTransform.AnchoredPosition = new Vector2(x, y);
        var text = go.AddComponent<Text>();
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        // The styled text is added after the plain Text on the same object, which is the component
        // it has to work on.
        return go.AddComponent<TavrinText>();
    }

    /// <summary>A list of text dividers with the endless paging label, as screens make them.</summary>
    private static GameObject ScrollList(RectTransform parent)
    {
        var go = GameObject.CreateUi("List");
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.RectTransform!.AnchorMin = Vector2.Zero;
        go.RectTransform.AnchorMax = Vector2.One;
        // Measured against the stretched anchors: in the 980 by 1500 box of Lists this leaves a
        // list of 940 by 1380.
        go.RectTransform.SizeDelta = new Vector2(-40, -120);
        go.AddComponent<Image>().Color = Color.Clear;
        go.AddComponent<Mask>();
        var scroll = go.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = GameObject.CreateUi("Content").RectTransform!;
        content.SetParent(go.Transform, worldPositionStays: false);
        // Anchored and pivoted at the top edge, so the content grows downwards as rows are added
        // and the first row stays at the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        // The row serves as the pattern for the list. It is hidden, and its name must equal the
        // PrefabName set below.
        var row = Managers.Resource.Instantiate("UI/Widgets/TextDivider.prefab", content)!;
        row.Name = "TextDivider";
        row.SetActive(false);
        go.AddComponent<RecyclingListView>();
        go.AddComponent<InfiniteScrollView>();
        // Added last, when the recycling and paging components it shares the object with are
        // already there.
        var list = go.AddComponent<ScrollListview>();
        list.PrefabName = "TextDivider";
        return go;
    }
}

internal static class GalleryPaths
{
    /// <summary>
    /// Finds a child by name at any depth below the widget. The child must exist: a missing name
    /// ends in a null reference exception here.
    /// </summary>
    public static GameObject transform(this Component widget, string name) => widget.Transform.FindDeep(name)!.GameObject;
}
