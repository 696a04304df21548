/*
 * Builds the parts book from the static parts table and redraws its grid whenever a tab, the
 * dropdown or the sort direction changes. InitPartTypeList groups the table by type and has to run
 * before SetPartsTabButton, which ties each tab to one of those lists. All changes end in
 * SetPartsGridData, which remembers the chosen list, lets PartsBookOrder arrange it and loads the
 * cells.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>The parts book: every part of the table by rating, the player's own first, filtered by part type.</summary>
public sealed partial class UI_Collection
{
    /// <summary>
    /// The list last given to the grid, before arranging. Reversing the order starts from it, so
    /// the chosen tab's filter is kept.
    /// </summary>
    private List<S_Parts> _totalPartsList = new();
    private List<S_Parts> _allParts = new();
    private Dictionary<string, List<S_Parts>> _partsByType = new();
    private bool _isReverse;

    public Dropdown? sortDropdown { get; private set; }

    /// <summary>The parts the grid shows now, in the grid's order.</summary>
    public IReadOnlyList<S_Parts> ShownParts => _partsGridview?.ScrollDatas.Cast<ItemData>().Select(d => d.PartsData!).ToList() ?? new List<S_Parts>();

    public bool IsReverse => _isReverse;

    public void InitPartTypeList()
    {
        _allParts = Managers.StaticData.Parts?.Values.ToList() ?? new List<S_Parts>();
        // A part without a type is grouped under the empty string, which no tab asks for, so it
        // appears only among all parts.
        _partsByType = _allParts.GroupBy(p => p.parts_type ?? "").ToDictionary(g => g.Key, g => g.ToList());
    }

    /// <summary>
    /// A type absent from the table yields an empty list, so its tab shows an empty grid instead of
    /// failing.
    /// </summary>
    private List<S_Parts> OfType(string type) => _partsByType.GetValueOrDefault(type) ?? new List<S_Parts>();

    public void AddTabSelectEvent()
    {
        if (Rect(GameObjects.TabButtons) is not { } row) return;
        TavrinTabButton.MakeGroup(row.GetComponentsInChildren<TavrinTabButton>());
    }

    public void SetDropdownData()
    {
        sortDropdown = Get<Dropdown>((int)Dropdowns.SortDropdown);
        if (sortDropdown == null) return;
        sortDropdown.ClearOptions();
        sortDropdown.AddOptions([Managers.Localization.GetString("등급 순", "UITable")]);
        sortDropdown.OnValueChanged.AddListener(OnDropdownValueChanged);
    }

    public void SetPartsTabButton()
    {
        (TabButtons Tab, List<S_Parts> Parts)[] tabs =
        [
            (TabButtons.AllButton, _allParts), (TabButtons.ColorButton, OfType("color")), (TabButtons.EyeButton, OfType("eye")),
            (TabButtons.MouthButton, OfType("mouth")), (TabButtons.HeadButton, OfType("head")), (TabButtons.BodyButton, OfType("body")),
            (TabButtons.TailButton, OfType("tail")),
        ];
        // Each action captures its list here, not at the click. Running InitPartTypeList again
        // later would replace the lists without reaching these tabs.
        foreach (var (tab, parts) in tabs) Get<TavrinTabButton>((int)tab)?.SetAction(() => OnClickPartsTabButton(parts), true);
        Get<TavrinTabButton>((int)TabButtons.AllButton)?.SetIsSelected(true);
    }

    public void OnClickPartsTabButton(List<S_Parts> partList)
    {
        // Changing the tab returns to ascending order, so a reversal lasts only until the next tab
        // or dropdown choice.
        _isReverse = false;
        SetPartsGridData(Managers.Game.CollectedParts, partList);
    }

    /// <summary>Only the rating sort exists, so any choice shows all parts by rating again.</summary>
    public void OnDropdownValueChanged(int index)
    {
        _isReverse = false;
        SetPartsGridData(Managers.Game.CollectedParts, _allParts);
    }

    public void ReverseSlimeListSortOrder()
    {
        _isReverse = !_isReverse;
        SetPartsGridData(Managers.Game.CollectedParts, _totalPartsList);
    }

    public void SetPartsGridData(List<int> parts, List<S_Parts> totalPartsList)
    {
        if (_partsGridview == null) return;
        _partsGridview.ClearData();
        _totalPartsList = totalPartsList;
        // Owned parts lead in both directions; reversing only reorders within the two groups. With
        // rare and mystic owned and common not, the order is rare, mystic, common, and reversed it
        // is mystic, rare, common. Parts not owned are drawn grey.
        var cells = PartsBookOrder.Arrange(totalPartsList, parts, _isReverse)
            .Select(p => new ItemData(p.Part, null) { SlimeColor = p.Part.Color, showTip = false, IsGray = !p.Owned })
            .ToList();
        _partsGridview.OnLoadData(cells);
        _partsGridview.ListUpdate();
    }
}
