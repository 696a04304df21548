/*
 * Plays the slime list and the slime info panel against a server inside the rig, checking both
 * what the panels show and what the server has stored. Tests first put slimes and wallet values in
 * place, then open a list with OpenList and go from a row to the info panel with OpenInfo. Actions
 * that need an answer from the server are followed by RunUntil or RunUntilIdle before the result
 * is read. xUnit makes a new instance for each test, so the rig in _rig is not shared between
 * them.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Game.Tests.UI.Panels.Slimes;

/// <summary>The slime list and the slime info panel from their committed templates, against the real server.</summary>
public sealed class SlimeListInfoPanelTests : IDisposable
{
    private const string Info = "@UI_Root/UI_PanelSlimeInfo";

    private readonly SlimeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private UI_PanelSlimeList OpenList(bool garden)
    {
        var list = Managers.UI.ShowTitlePanelPopup()!.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130)!;
        list.SetData(garden);
        _rig.Host.Step();
        return list;
    }

    /// <summary>
    /// Searches below the popup root and gives null when no such panel is there, so tests use it
    /// both to wait for a panel and to prove that it has gone.
    /// </summary>
    private static T? Panel<T>() where T : Behaviour => Managers.UI.PopupRoot.GetComponentInChildren<T>();

    private List<int> RowIds(UI_PanelSlimeList list) => list.Rows.Select(r => r.SlimeData!.id).ToList();

    private string Count(UI_PanelSlimeList list) => list.Transform.FindDeep("SlimeNumText")!.GameObject.GetComponent<TavrinText>()!.Text;

    private void ClickRow(UI_PanelSlimeList list, int slimeId, string child)
    {
        // The index in the data rows is also the index of the shown row. The slime must be in the
        // list, as IndexOf gives -1 otherwise, and its row must be among the shown items.
        var index = RowIds(list).IndexOf(slimeId);
        var row = list.GetComponentInChildren<Hatchery.UI.Widgets.ScrollListview>()!.ListView2.ShownItemByIndex(index)!;
        _rig.Host.Click(row.GameObject.Transform.FindDeep(child)!.GameObject);
    }

    private UI_PanelSlimeInfo OpenInfo(UI_PanelSlimeList list, int slimeId)
    {
        ClickRow(list, slimeId, "RightButton");
        _rig.Host.Step();
        return Panel<UI_PanelSlimeInfo>()!;
    }

    /// <summary>
    /// Filters on IsSpawned, so a toast object that exists without being on show does not count.
    /// </summary>
    private IEnumerable<string?> Toasts() =>
        _rig.Host.World.FindObjectsOfType<Hatchery.Core.UI.Toast.ToastController>().Where(t => t.IsSpawned).Select(t => t.Text?.Value);

    /// <summary>
    /// Opens the garden with five places, which is where the 5 in the garden's count line comes
    /// from.
    /// </summary>
    private void OpenGarden() => _rig.SetWallet(w => (w.IsOpenStorage, w.StorageSlot) = (true, 5));

    [Fact]
    public void The_home_list_counts_the_home_slimes_pins_on_the_server_and_sorts_with_the_pinned_first()
    {
        _rig.AddYoungSlime();
        var list = OpenList(garden: false);
        var ids = Managers.Game.SlimeList.Keys.ToList();
        // Both sides are sorted by id, so this compares which slimes are listed and leaves their
        // order to the later checks.
        Assert.Equal(ids.Order(), RowIds(list).Order());
        Assert.Equal($"슬라임 {ids.Count}/{Managers.Game.MaxSlimeCount}", Count(list));

        // The last row is chosen so that pinning has to carry it to the top of the list.
        var oldest = RowIds(list)[^1];
        ClickRow(list, oldest, "StarButton");
        _rig.RunUntil(() => RowIds(list)[0] == oldest);
        Assert.True(_rig.ServerSlime(oldest).IsPinned);

        // Reversing turns the sort round but must leave the pinned slime in front.
        _rig.Host.Click(list.Transform.FindDeep("ReverseButton")!.GameObject);
        Assert.True(list.IsReverse);
        Assert.Equal(oldest, RowIds(list)[0]);
        // Choosing another sort key also drops the reversal, so IsReverse goes from true back to
        // false here.
        list.Transform.FindDeep("SortDropdown")!.GameObject.GetComponent<Dropdown>()!.Value = 1;
        Assert.Equal((1, false), (list.SortKey, list.IsReverse));
        Assert.Equal(oldest, RowIds(list)[0]);
    }

    [Fact]
    public void A_rename_goes_to_the_server_and_back_into_the_row_and_a_refused_name_keeps_the_naming_open()
    {
        var slime = _rig.AddYoungSlime();
        var list = OpenList(garden: false);
        var info = OpenInfo(list, slime.id);
        Assert.Equal(slime.name, info.Transform.FindDeep("NameText")!.GameObject.GetComponent<TavrinText>()!.Text);

        _rig.Host.Click(Info + "/NameContainer/NameChangeButton");
        _rig.Host.Step();
        var naming = Panel<UI_PanelSlimeName>()!;
        naming.NameInput!.Value = "관리자";
        _rig.Host.Click(naming.Confirm!.GameObject);
        // All traffic has to finish first; otherwise the naming panel could still be open just
        // because no answer had come yet.
        _rig.Game.RunUntilIdle();
        _rig.Host.Step(2);
        Assert.NotNull(Panel<UI_PanelSlimeName>());
        Assert.Equal(slime.name, _rig.ServerSlime(slime.id).Name);

        // The same panel instance is used again, which shows that a refusal leaves it working.
        naming.NameInput.Value = "말랑이";
        _rig.Host.Click(naming.Confirm.GameObject);
        // The panel closes once the name is accepted, so its disappearance is the signal that the
        // server can be read.
        _rig.RunUntil(() => Panel<UI_PanelSlimeName>() == null);
        Assert.Equal("말랑이", _rig.ServerSlime(slime.id).Name);
        _rig.Host.Step();
        Assert.Equal("말랑이", info.Transform.FindDeep("NameText")!.GameObject.GetComponent<TavrinText>()!.Text);
        Assert.Equal("말랑이", list.Rows.Single(r => r.SlimeData!.id == slime.id).topText);
    }

    [Fact]
    public void A_pinned_slime_shows_no_drop_button_until_it_is_unpinned()
    {
        var slime = _rig.AddYoungSlime();
        var list = OpenList(garden: false);
        var info = OpenInfo(list, slime.id);
        // The object is kept and its active flag watched, since pinning hides and shows this same
        // button.
        var drop = info.Transform.FindDeep("DropButton")!.GameObject;
        Assert.True(drop.ActiveSelf);

        _rig.Host.Click(Info + "/NameContainer/StarButton");
        _rig.RunUntil(() => !drop.ActiveSelf);
        Assert.True(_rig.ServerSlime(slime.id).IsPinned);
        Assert.Equal(slime.id, RowIds(list)[0]);

        _rig.Host.Click(Info + "/NameContainer/StarButton");
        _rig.RunUntil(() => drop.ActiveSelf);
        Assert.False(_rig.ServerSlime(slime.id).IsPinned);
    }

    [Fact]
    public void Keeping_a_slime_while_the_garden_is_locked_offers_the_garden_at_its_price_and_too_few_rubies_open_the_no_money_message()
    {
        var slime = _rig.AddYoungSlime();
        // With no rubies the purchase must fail, yet the offer with its price of 20 still has to
        // appear first.
        _rig.SetWallet(w => w.Ruby = 0);
        var info = OpenInfo(OpenList(garden: false), slime.id);

        _rig.Host.Click(Info + "/ButtonRow/SaveButton");
        _rig.RunUntil(() => Panel<UI_PanelImageInfo>() != null);
        Assert.Contains("20", _rig.Host.Rendered.Texts);
        _rig.Host.Click(Panel<UI_PanelImageInfo>()!.Transform.FindDeep("Button1")!.GameObject);
        _rig.RunUntil(() => Panel<UI_PanelNoMoney>() != null);
        Assert.Equal("slimeinfo", Panel<UI_PanelNoMoney>()!._logText);
        Assert.False(_rig.ServerSlime(slime.id).IsStored);
        Assert.NotNull(info);
    }

    [Fact]
    public void Buying_the_garden_from_the_offer_keeps_the_slime_at_once()
    {
        var slime = _rig.AddYoungSlime();
        _rig.SetWallet(w => w.Ruby = 100);
        OpenInfo(OpenList(garden: false), slime.id);
        _rig.Host.Click(Info + "/ButtonRow/SaveButton");
        _rig.RunUntil(() => Panel<UI_PanelImageInfo>() != null);

        _rig.Host.Click(Panel<UI_PanelImageInfo>()!.Transform.FindDeep("Button1")!.GameObject);
        // One click on the offer both buys the garden and keeps the slime. The wait covers the
        // stored flag and the closing of the info panel, as they need not happen in the same step.
        _rig.RunUntil(() => _rig.ServerSlime(slime.id).IsStored && Panel<UI_PanelSlimeInfo>() == null);
        // 100 rubies less the price of 20 leave 80.
        Assert.Equal(80, _rig.Wallet().Ruby);
        Assert.True(_rig.Wallet().IsOpenStorage);
    }

    [Fact]
    public void A_kept_slime_heads_the_garden_list_with_the_take_out_word_and_no_drop_button_and_comes_home_again()
    {
        OpenGarden();
        var slime = _rig.AddYoungSlime();
        var list = OpenList(garden: false);
        OpenInfo(list, slime.id);
        _rig.Host.Click(Info + "/ButtonRow/SaveButton");
        _rig.RunUntil(() => Panel<UI_PanelSlimeInfo>() == null);
        Assert.True(_rig.ServerSlime(slime.id).IsStored);
        // The home list is still open behind the info panel, so this proves that it dropped the
        // row without being reopened.
        Assert.DoesNotContain(slime.id, RowIds(list));
        // The home list is closed first, so that the lookups below the popup root find the garden
        // list's widgets and not its own.
        Managers.UI.CloseAllPopupUI();

        var garden = OpenList(garden: true);
        Assert.Equal(slime.id, RowIds(garden)[0]);
        Assert.Equal($"보관된 슬라임 1/5", Count(garden));
        Assert.Equal("blue", garden.Rows.First().color);
        var info = OpenInfo(garden, slime.id);
        Assert.False(info.Transform.FindDeep("DropButton")!.GameObject.ActiveSelf);
        Assert.Contains("내보내기", _rig.Host.Rendered.Texts);

        // The same button that keeps a home slime takes a kept one out again, depending on the
        // slime's state.
        _rig.Host.Click(Info + "/ButtonRow/SaveButton");
        _rig.RunUntil(() => Panel<UI_PanelSlimeInfo>() == null);
        Assert.False(_rig.ServerSlime(slime.id).IsStored);
        Assert.Equal("보관된 슬라임 0/5", Count(garden));
    }

    [Fact]
    public void A_full_garden_refuses_the_next_slime_with_its_capacity()
    {
        _rig.SetWallet(w => (w.IsOpenStorage, w.StorageSlot) = (true, 1));
        var first = _rig.AddYoungSlime();
        var second = _rig.AddYoungSlime();
        // Fills the single place without going through the panels. The failure callback throws, so
        // a broken set-up stops the test here instead of showing up as a misleading result later.
        _rig.Wait(done => Managers.Game.PostSaveSlimeGarden([first.id], done, _ => throw new InvalidOperationException()));

        OpenInfo(OpenList(garden: false), second.id);
        _rig.Host.Click(Info + "/ButtonRow/SaveButton");
        _rig.RunUntil(() => Toasts().Any());
        Assert.Contains(UI_PanelGardenSlimeSelect.LimitKey, Toasts());
        Assert.False(_rig.ServerSlime(second.id).IsStored);
        // A refusal leaves the info panel open, whereas a successful keep closes it.
        Assert.NotNull(Panel<UI_PanelSlimeInfo>());
    }

    [Fact]
    public void The_care_button_opens_the_care_panel_for_the_slime()
    {
        var slime = _rig.AddYoungSlime();
        OpenInfo(OpenList(garden: false), slime.id);
        _rig.Host.Click(Info + "/ButtonRow/CareButton");
        _rig.Host.Step();
        Assert.Equal(slime.id, Panel<UI_PanelSlimeCare>()!.SlimeData!.id);
    }
}
