/*
 * Fills a grid with slimes and lets the suitable ones be toggled into a selection of limited size.
 * Init has to run before SetData, because SetData writes into the grid and texts that Init looks
 * up. After that a tap goes through OnClickSlime, which changes the cell's check mark and
 * SelectedSlimeList together, then refreshes the cell, the info text and the confirm button.
 * Auto-select goes the same way, one simulated tap per slime. A list given by the opener is
 * shared, so the opener sees each change as it is made.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>
/// Picks several slimes for an activity: the suitable ones can be tapped on and off up to a limit, the others are
/// gray after them. The panel sends nothing and does not close itself: its opener reads <see cref="SelectedSlimeList"/>
/// in the confirm action it gives <see cref="SetButton"/>.
/// </summary>
public sealed class UI_PanelGardenSlimeSelect : UI_Panel
{
    private const string LogTag = "UI_PanelGardenSlimeSelect";
    public const string TitleKey = "슬라임 선택";
    public const string ConfirmKey = "선택완료";
    public const string LimitKey = "n마리를 초과했어요!";
    /// <summary>
    /// Counts the picks of auto-select only; the limit on taps is _maxSlimeCount, which the opener
    /// sets separately.
    /// </summary>
    public const int AutoSelectCount = 5;

    public enum Texts { InfoText, TournamentManaText }
    public enum GridViews { GridView }
    public enum Buttons { Button, TournamentAutoSelectButton }
    public enum RectTransforms { TournamentManaContainer }

    /// <summary>When set, the confirm button is active only with a full selection.</summary>
    public bool HasButtonBlock;

    /// <summary>The selection in the order of selection; the opener's list when it gave one.</summary>
    public List<Data.Slime> SelectedSlimeList = new();

    private int _maxSlimeCount = 5;
    private ScrollGridview? _gridView;
    private TavrinText? _infoText;
    private Define.SlimeControllerType _slimeControllerType;

    public int MaxSlimeCount => _maxSlimeCount;

    /// <summary>The cell records in grid order: the suitable slimes first, then the gray ones.</summary>
    public IEnumerable<ItemData> Cells => _gridView?.ScrollDatas.OfType<ItemData>() ?? [];

    private TavrinText? ManaText => GetTavrinText((int)Texts.TournamentManaText);
    private TavrinButton? ConfirmButton => GetTavrinButton((int)Buttons.Button);
    private TavrinButton? AutoSelectButton => GetTavrinButton((int)Buttons.TournamentAutoSelectButton);
    private RectTransform? ManaContainer => Get<RectTransform>((int)RectTransforms.TournamentManaContainer);

    public override void Init()
    {
        base.Init();
        Bind<TavrinText>(typeof(Texts));
        Bind<ScrollGridview>(typeof(GridViews));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<RectTransform>(typeof(RectTransforms));
        // SetData only turns the auto-select button and the mana display on, for tournament and
        // exploration, so both have to start hidden here.
        AutoSelectButton?.GameObject.SetActive(false);
        AutoSelectButton?.SetAction(OnClickAutoSelect);
        ManaContainer?.GameObject.SetActive(false);
        _infoText = GetTavrinText((int)Texts.InfoText);
        _gridView = Get<ScrollGridview>((int)GridViews.GridView);
        _gridView?.InitList();
        SetInfoText();
    }

    public void SetData(Define.SlimeControllerType slimeControllerType, int maxSlimeCount, List<Data.Slime>? selectedSlimeList)
    {
        // Keeps the opener's list itself rather than a copy, so taps and ClearSelectedItemData
        // change the opener's data at once. Null starts an empty list.
        SelectedSlimeList = selectedSlimeList ?? new List<Data.Slime>();
        _slimeControllerType = slimeControllerType;
        _maxSlimeCount = maxSlimeCount;
        var showsMana = ShowsMana(slimeControllerType);
        if (showsMana)
        {
            AutoSelectButton?.GameObject.SetActive(true);
            ManaContainer?.GameObject.SetActive(true);
            ManaText?.SetText("0");
        }
        SetInfoText();

        // Sorted once, strongest first; the loop below keeps that order within both the selectable
        // and the gray list.
        var all = Managers.Game.GetSlimeList(Define.SlimeControllerType.All).OrderByDescending(s => s.GetTotalMana()).ToList();
        // Suitability is matched by id against the full list, so unsuitable slimes stay visible
        // instead of being left out.
        var suitable = Managers.Game.GetSlimeList(slimeControllerType).Select(s => s.id).ToHashSet();
        var selectable = new List<ItemData>();
        var gray = new List<ItemData>();
        foreach (var slime in all)
        {
            var cell = new ItemData(slime, null)
            {
                IsChecked = SelectedSlimeList.Contains(slime),
                showBuff = showsMana && slime.StageGroup == Define.GrowthStage.Adult,
            };
            if (suitable.Contains(slime.id))
            {
                // Set after the cell exists because the action needs the cell itself; gray cells
                // get no action here.
                cell.OnClick = () => OnClickSlime(cell);
                selectable.Add(cell);
            }
            else
            {
                cell.IsGray = true;
                gray.Add(cell);
            }
        }
        if (_gridView != null)
        {
            // Old records go first, so a repeated SetData does not list slimes twice; the order of
            // the two loads puts the gray cells at the end.
            _gridView.ScrollDatas.Clear();
            _gridView.OnLoadData(selectable);
            _gridView.OnLoadData(gray);
            _gridView.ListUpdate();
        }
        CheckButtonBlock();
    }

    /// <summary>Applies the opener's confirm button: its text, colour and action.</summary>
    public void SetButton(ComponentData.ButtonData buttonData) => ConfirmButton?.SetData(buttonData);

    public void SetInfoText()
    {
        var key = _slimeControllerType switch
        {
            Define.SlimeControllerType.Exploration => "탐사슬라임선택인포",
            Define.SlimeControllerType.Garden => "보관할슬라임선택인포",
            _ => "슬라임선택인포",
        };
        // The text's placeholders receive the number chosen and the limit, for example 2 and 5.
        _infoText?.SetText(string.Format(CultureInfo.InvariantCulture, Managers.Localization.GetString(key, "UITable"), SelectedSlimeList.Count, _maxSlimeCount));
        switch (_slimeControllerType)
        {
            case Define.SlimeControllerType.Exploration:
                ManaText?.SetText(SelectedSlimeList.Sum(s => s.GetBuffedTotalMana()).ToString(CultureInfo.InvariantCulture));
                break;
            case Define.SlimeControllerType.Tournament:
                // Unlike the exploration sum, this average leaves buffs out: totals of 10 and 15
                // give 12.5, which rounds to the even 12, and 11 and 12 give 11.5, which also
                // becomes 12.
                ManaText?.SetText(AverageMana(SelectedSlimeList).ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>The average total mana of a team, rounded half to even; 0 for no slimes.</summary>
    public static int AverageMana(IReadOnlyCollection<Data.Slime> slimes) =>
        slimes.Count == 0 ? 0 : (int)Math.Round(slimes.Sum(s => s.GetTotalMana()) / (double)slimes.Count, MidpointRounding.ToEven);

    public void CheckButtonBlock()
    {
        if (ConfirmButton?.Button is not { } button) return;
        var count = SelectedSlimeList.Count;
        // With a limit of 5, four chosen slimes leave the button off when HasButtonBlock is set;
        // otherwise one is enough.
        button.Interactable = HasButtonBlock ? count >= _maxSlimeCount : count >= 1;
    }

    public void OnClickSlime(ItemData itemData)
    {
        if (itemData.SlimeData is not { } slime) return;
        Log.Info(LogTag, "OnClickSlime" + slime.id);
        // Only an unchecked cell is held back by the limit, so a full selection can still be
        // reduced. The return comes before any change, leaving the check mark and the list as they
        // were.
        if (!itemData.IsChecked && SelectedSlimeList.Count >= _maxSlimeCount)
        {
            Managers.Toast.Toast(string.Format(CultureInfo.InvariantCulture, Managers.Localization.GetString(LimitKey, "UITable"), _maxSlimeCount), Define.ToastType.Middle);
            return;
        }
        itemData.IsChecked = !itemData.IsChecked;
        if (itemData.IsChecked) SelectedSlimeList.Add(slime);
        else SelectedSlimeList.Remove(slime);
        RedrawCell(slime.id);
        SetInfoText();
        CheckButtonBlock();
    }

    public void ClearSelectedItemData()
    {
        SelectedSlimeList.Clear();
        // The selection lives in both the list and the check marks, so both are reset; a mark left
        // on would make the next tap remove instead of add.
        foreach (var cell in Cells) cell.IsChecked = false;
        _gridView?.ListUpdate();
        SetInfoText();
    }

    /// <summary>Selects the strongest selectable slimes, as many as a team holds.</summary>
    public void OnClickAutoSelect()
    {
        // Clearing comes first because OnClickSlime toggles: a slime already chosen would be
        // switched off by its simulated tap.
        ClearSelectedItemData();
        var strongest = Cells.Where(c => !c.IsGray).OrderByDescending(c => c.Number).Take(AutoSelectCount).ToList();
        foreach (var cell in strongest) OnClickSlime(cell);
        _gridView?.ListUpdate();
        SetInfoText();
    }

    private static bool ShowsMana(Define.SlimeControllerType type) =>
        type is Define.SlimeControllerType.Tournament or Define.SlimeControllerType.Exploration;

    /// <summary>
    /// Updates one cell instead of the whole grid. The index counts suitable and gray records
    /// together, and a cell that is not on screen is skipped, since its record already holds the
    /// new state.
    /// </summary>
    private void RedrawCell(int slimeId)
    {
        if (_gridView == null) return;
        var index = _gridView.ScrollDatas.FindIndex(d => d is ItemData { SlimeData.id: var id } && id == slimeId);
        if (index < 0 || _gridView.GridView.ShownItemByIndex(index) is not { } shown) return;
        shown.GameObject.GetComponent<BasicItem>()?.SetData((ItemData)_gridView.ScrollDatas[index]);
    }
}
