/*
 * Checks the slime selection panel for the kitchen, tournament, exploration and garden uses. Tests
 * fill Managers.Game through Add, then call Open, and after that tap cells and read the selection,
 * the info line, the mana line and the confirm button. The slimes have to be added before Open,
 * which hands the panel its type, limit and optional selection. Confirming raises _confirmed,
 * which shows whether the button's callback ran.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Panels.Slimes;

/// <summary>The multi-select panel from its committed template over a game state built by the test, opened as every opener does.</summary>
public sealed class SlimeSelectPanelTests : IDisposable
{
    private readonly KitRig _rig = new KitRig().Load("UI/Popup/UI_PopupBackground.prefab", "UI/Popup/UI_SmallPopup.prefab",
        "UI/Panel/UI_PanelGardenSlimeSelect.prefab", "UI/Toast/UI_Toast.prefab");
    private UI_PanelGardenSlimeSelect _panel = null!;
    private int _confirmed;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Mana goes into the colour part alone, so the argument is the slime's raw mana when
    /// TestSlimes.Make gives it none elsewhere.
    /// </summary>
    private static Data.Slime Add(int id, int mana = 0, bool adult = true, bool stored = false, bool exploring = false, bool pinned = false,
        int happiness = 50)
    {
        var slime = TestSlimes.Make(id, adult ? TestSlimes.Adult : TestSlimes.Baby, pinned: pinned, happiness: happiness);
        slime.color_parts_mana = mana;
        slime.is_stored = stored;
        slime.is_exploration = exploring;
        Managers.Game.AddSlimeData(slime);
        return slime;
    }

    private void Open(Define.SlimeControllerType type, int max, bool block, List<Data.Slime>? selection = null)
    {
        _panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelGardenSlimeSelect>(UI_PanelGardenSlimeSelect.TitleKey, "", 130)!;
        // Set before SetData and SetButton. With it, the confirm button stays blocked until the
        // selection is full; without it, one chosen slime is enough.
        _panel.HasButtonBlock = block;
        _panel.SetData(type, max, selection);
        _panel.SetButton(new ComponentData.ButtonData(Managers.Localization.GetString("선택완료", "UITable"), Define.ButtonColor.Orange, () => _confirmed++));
        _rig.Host.Step();
    }

    private List<ItemData> Cells => _panel.Cells.ToList();

    private void Tap(int slimeId)
    {
        // The position in the cell data is also the index of the shown grid item. The slime must
        // have a cell, and that cell must be among the shown items.
        var index = Cells.FindIndex(c => c.SlimeData!.id == slimeId);
        _rig.Host.Click(_panel.GetComponentInChildren<ScrollGridview>()!.GridView.ShownItemByIndex(index)!.GameObject);
    }

    private BasicItem ShownCell(int slimeId)
    {
        var index = Cells.FindIndex(c => c.SlimeData!.id == slimeId);
        return _panel.GetComponentInChildren<ScrollGridview>()!.GridView.ShownItemByIndex(index)!.GameObject.GetComponent<BasicItem>()!;
    }

    private TavrinButton Confirm => _panel.Transform.FindDeep("Button")!.GameObject.GetComponent<TavrinButton>()!;

    private string Info => _panel.Transform.FindDeep("InfoText")!.GameObject.GetComponent<TavrinText>()!.Text;

    private string Mana => _panel.Transform.FindDeep("TournamentManaText")!.GameObject.GetComponent<TavrinText>()!.Text;

    private bool ManaShown => _panel.Transform.FindDeep("TournamentManaContainer")!.GameObject.ActiveSelf;

    /// <summary>
    /// Keeps the order in which the slimes were chosen, which several tests rely on.
    /// </summary>
    private List<int> Selected => _panel.SelectedSlimeList.Select(s => s.id).ToList();

    [Fact]
    public void The_kitchen_needs_a_full_selection_of_three_and_a_fourth_tap_tells_the_limit()
    {
        for (var id = 1; id <= 4; id++) Add(id, mana: id * 10);
        Add(5, pinned: true);
        Add(6, adult: false);
        Open(Define.SlimeControllerType.Kitchen, 3, block: true);

        Assert.False(ManaShown);
        Assert.False(_panel.Transform.FindDeep("TournamentAutoSelectButton")!.GameObject.ActiveSelf);
        Assert.Equal([4, 3, 2, 1], Cells.Where(c => !c.IsGray).Select(c => c.SlimeData!.id));
        // The pinned slime 5 and the baby 6 are listed but grey, as neither may be used in the
        // kitchen.
        Assert.Equal(2, Cells.Count(c => c.IsGray));
        Tap(4);
        Tap(2);
        Assert.False(Confirm.Button!.Interactable);
        Assert.Equal("슬라임을 골라 주세요. (2/3)", Info);
        Tap(1);
        Assert.True(Confirm.Button!.Interactable);
        Assert.True(ShownCell(1).checkImage!.ActiveSelf);

        Tap(3);
        _rig.Host.Step(3);
        // The fourth tap is refused and does not push out an earlier choice: 4, 2, 1 stay in the
        // order they were tapped.
        Assert.Equal([4, 2, 1], Selected);
        Assert.False(Cells.Single(c => c.SlimeData!.id == 3).IsChecked);
        Assert.Contains("3마리를 초과했어요!", _rig.Host.Rendered.Texts);

        _rig.Host.Click(Confirm.GameObject);
        Assert.Equal(1, _confirmed);
        // Confirming runs the callback but leaves the popup open, so closing it is up to the
        // caller.
        Assert.Equal(1, Managers.UI.PopupCount);
    }

    [Fact]
    public void A_tournament_lists_the_adults_first_and_auto_select_takes_the_five_strongest()
    {
        // Ids follow the array from 1, so slime 2 has 900 and slime 3 has 100. The five strongest
        // are 2, 6, 4, 5 and 1 with 900, 800, 700, 500 and 300.
        int[] manas = [300, 900, 100, 700, 500, 800, 200];
        for (var i = 0; i < manas.Length; i++) Add(i + 1, mana: manas[i]);
        for (var id = 8; id <= 10; id++) Add(id, adult: false);
        Open(Define.SlimeControllerType.Tournament, 5, block: true);

        Assert.True(ManaShown);
        Assert.Equal("0", Mana);
        Assert.Equal(Enumerable.Repeat(false, 7).Concat(Enumerable.Repeat(true, 3)), Cells.Select(c => c.IsGray));
        Assert.All(Cells.Take(7), c => Assert.True(c.showBuff));
        Assert.All(Cells.Skip(7), c => Assert.Equal((false, 0), (c.showBuff, c.Number)));

        _rig.Host.Click(_panel.Transform.FindDeep("TournamentAutoSelectButton")!.GameObject);
        Assert.Equal([2, 6, 4, 5, 1], Selected);
        // The sum of 3200 over five slimes gives 640.
        Assert.Equal("640", Mana);
        Assert.True(Confirm.Button!.Interactable);

        // A second press must arrive at the same five; it neither adds more nor clears the
        // selection.
        _rig.Host.Click(_panel.Transform.FindDeep("TournamentAutoSelectButton")!.GameObject);
        Assert.Equal([2, 6, 4, 5, 1], Selected);
    }

    [Fact]
    public void Auto_select_with_only_three_adults_takes_them_and_the_confirm_stays_blocked()
    {
        Add(1, mana: 10);
        Add(2, mana: 30);
        Add(3, mana: 20);
        Add(4, adult: false);
        Open(Define.SlimeControllerType.Tournament, 5, block: true);

        _rig.Host.Click(_panel.Transform.FindDeep("TournamentAutoSelectButton")!.GameObject);

        Assert.Equal([2, 3, 1], Selected);
        Assert.False(Confirm.Button!.Interactable);
        // The average is taken over the three chosen slimes, 60 / 3 = 20, and not over the five
        // places, which would give 12.
        Assert.Equal("20", Mana);
    }

    /// <summary>
    /// The averages are 1002.5, 1003.5 and 1000.5. Rounding half up would turn the first and third
    /// into 1003 and 1001, while cutting off the fraction would turn the second into 1003, so the
    /// rows rule out both.
    /// </summary>
    [Theory]
    [InlineData(1002, 1003, "1002")]
    [InlineData(1003, 1004, "1004")]
    [InlineData(1000, 1001, "1000")]
    public void The_tournament_mana_line_is_the_average_rounded_half_to_even(int first, int second, string shown)
    {
        Add(1, mana: first);
        Add(2, mana: second);
        Open(Define.SlimeControllerType.Tournament, 5, block: true);
        Tap(1);
        Tap(2);
        Assert.Equal(shown, Mana);
    }

    [Fact]
    public void An_exploration_starts_from_the_openers_selection_and_sums_their_buffed_mana()
    {
        var happy = Add(1, mana: 400, happiness: 95);
        Add(2, mana: 600);
        var sad = Add(3, mana: 200, happiness: 5);
        Add(4, adult: false, exploring: true);
        var chosen = new List<Data.Slime> { happy, sad };
        Open(Define.SlimeControllerType.Exploration, 5, block: false, chosen);

        // The panel works on the opener's own list object, so later taps change that list
        // directly, as the last check shows.
        Assert.Same(chosen, _panel.SelectedSlimeList);
        Assert.Equal([1, 3], Cells.Where(c => c.IsChecked).Select(c => c.SlimeData!.id).Order());
        Assert.Equal("탐사를 떠날 슬라임을 골라 주세요. (2/5)", Info);
        var buffed = happy.GetBuffedTotalMana() + sad.GetBuffedTotalMana();
        // Guards the test itself: if the happiness values 95 and 5 left the sum at the raw 400 +
        // 200, the next check could not tell buffed mana from plain.
        Assert.NotEqual(600, buffed);
        Assert.Equal(buffed.ToString(System.Globalization.CultureInfo.InvariantCulture), Mana);
        // Two of five are enough here because the block is off.
        Assert.True(Confirm.Button!.Interactable);
        // Even slime 4, a baby that is already exploring, is not grey, unlike the same kinds of
        // slime in other uses of the panel.
        Assert.All(Cells, c => Assert.False(c.IsGray));

        Tap(2);
        Assert.Equal([1, 3, 2], chosen.Select(s => s.id));
    }

    [Fact]
    public void In_the_garden_scene_only_home_slimes_can_be_kept_and_a_deselected_one_leaves_the_others_in_order()
    {
        Add(1);
        Add(2, adult: false);
        Add(3, stored: true);
        Add(4, exploring: true);
        Add(5);
        Open(Define.SlimeControllerType.Home, 5, block: false);

        // The kept slime 3 and the exploring slime 4 are grey, while the baby 2 can be chosen.
        Assert.Equal([3, 4], Cells.Where(c => c.IsGray).Select(c => c.SlimeData!.id).Order());
        Assert.Null(Cells.Single(c => c.SlimeData!.id == 3).OnClick);
        // An empty selection cannot be confirmed even with the block off.
        Assert.False(Confirm.Button!.Interactable);
        Tap(3);
        Assert.Empty(Selected);

        Tap(5);
        Tap(1);
        Tap(2);
        // The second tap on slime 1 takes it out again, so 5, 1, 2 becomes 5, 2 with the rest in
        // their order.
        Tap(1);
        Assert.Equal([5, 2], Selected);
        Assert.False(ShownCell(1).checkImage!.ActiveSelf);
        Assert.Equal("슬라임을 골라 주세요. (2/5)", Info);
        Assert.True(Confirm.Button!.Interactable);
    }

    [Fact]
    public void A_preselected_slime_the_game_no_longer_has_is_counted_but_shows_no_cell()
    {
        Add(1);
        // Made but not added to Managers.Game, so it exists in the opener's selection alone.
        var gone = TestSlimes.Make(99);
        Open(Define.SlimeControllerType.Exploration, 5, block: false, [gone]);

        // The count comes from the selection list and the cells from the game's slimes, so the two
        // differ here.
        Assert.Equal("탐사를 떠날 슬라임을 골라 주세요. (1/5)", Info);
        Assert.DoesNotContain(Cells, c => c.IsChecked);
    }
}
