/*
 * Turns the game state's slimes into rows, using the garden flag, the sort index and the reverse
 * flag as its own state. Init prepares the list and the dropdown and must precede SetData, which
 * picks home or garden and fills the rows. SetScrollData rebuilds from the top after a new order,
 * while UpdateScrollData rebuilds in place after a pin. While the tutorial is unfinished, both
 * also mark the row it needs or move it on. The info panel reports back through two callbacks, one
 * redrawing a single row and one rebuilding the list.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>
/// The player's slimes as rows, at home or in the garden: ten orders and their reverse, pinned slimes first, the
/// count against the capacity; a row's detail button opens the slime's info panel, whose changes come back here.
/// </summary>
public sealed class UI_PanelSlimeList : UI_Panel
{
    private const string LogTag = "UI_PanelSlimeList";
    public const string TitleKey = "슬라임";
    public const string InfoTitleKey = "슬라임 정보";
    public const string DetailKey = "상세";

    public enum ListViews { SlimeListView }
    public enum Texts { SlimeNumText }
    public enum Buttons { ReverseButton }
    public enum Dropdowns { SortDropdown }

    private ScrollListview? _listView;
    private bool _isGarden;
    private Dropdown? sortDropdown;
    /// <summary>
    /// Position in SlimeListOrder.OptionKeys, handed on unchanged as the sort key; it starts at the
    /// first option.
    /// </summary>
    private int _dropdownIndex;
    private bool _isReverse;

    public bool IsGarden => _isGarden;
    public int SortKey => _dropdownIndex;
    public bool IsReverse => _isReverse;

    /// <summary>The rows in list order.</summary>
    public IEnumerable<ComponentData.ListData> Rows => _listView?.ScrollDatas.OfType<ComponentData.ListData>() ?? [];

    public override void Init()
    {
        base.Init();
        Bind<ScrollListview>(typeof(ListViews));
        Bind<TavrinText>(typeof(Texts));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<Dropdown>(typeof(Dropdowns));
        _listView = Get<ScrollListview>((int)ListViews.SlimeListView);
        _listView?.InitList();
        sortDropdown = Get<Dropdown>((int)Dropdowns.SortDropdown);
        SetDropdownData();
        GetTavrinButton((int)Buttons.ReverseButton)?.SetAction(ReverseSlimeListSortOrder);
        // Just the count follows the game state's list changes by itself; rows are rebuilt by the
        // methods below. OnDestroy must remove the same handler.
        Managers.Game.AddOnChangeSlimeList(RenderCountText);
    }

    protected override void OnDestroy() => Managers.Game.RemoveOnChangeSlimeList(RenderCountText);

    public void SetData(bool isGarden)
    {
        _isGarden = isGarden;
        SetScrollData();
        RenderCountText(Managers.Game.SlimeList);
    }

    public void SetDropdownData()
    {
        if (sortDropdown == null) return;
        sortDropdown.ClearOptions();
        var rating = Managers.Localization.GetString(SlimeListOrder.RatingWordKey, "UITable");
        sortDropdown.AddOptions(SlimeListOrder.OptionKeys.Select((key, i) =>
        {
            var word = Managers.Localization.GetString(key, "UITable");
            // Options from FirstPartKey on sort by a part's rating, so the rating word is appended
            // to the part's name. The option order must match OptionKeys, as the chosen index is
            // the sort key.
            return i < SlimeListOrder.FirstPartKey ? word : word + " " + rating;
        }));
        sortDropdown.OnValueChanged.RemoveAllListeners();
        sortDropdown.OnValueChanged.AddListener(OnDropdownValueChanged);
    }

    public void OnDropdownValueChanged(int index)
    {
        // A newly chosen order starts unreversed. This is set before SetScrollData, which reads
        // both fields.
        _isReverse = false;
        _dropdownIndex = index;
        SetScrollData();
    }

    public void ReverseSlimeListSortOrder()
    {
        _isReverse = !_isReverse;
        SetScrollData();
    }

    public void SortSlimeList(List<Data.Slime> slimes) => SlimeListOrder.Sort(slimes, _dropdownIndex, _isReverse);

    /// <summary>Builds every row again and goes back to the top.</summary>
    public void SetScrollData()
    {
        if (_listView == null) return;
        _listView.ClearData();
        Fill(_listView);
        if (Managers.Tutorial.IsTutorialComplete) return;
        if (MarkTutorialRow())
        {
            // Fill has already drawn the rows, so the mark set afterwards needs a second update to
            // show.
            _listView.ListUpdate();
            return;
        }
        // No young slime is ready for care, so the tutorial cannot point at a row: the list closes
        // and the tutorial goes on to its growth dialog.
        ThisPopup?.ClosePopupUI(true);
        Managers.Tutorial.TutorialStep = Define.TutorialStep.Dialog_GrowthInfo;
    }

    /// <summary>Builds every row again where the list stands.</summary>
    public void UpdateScrollData()
    {
        if (_listView == null) return;
        _listView.ScrollDatas.Clear();
        Fill(_listView);
        // Moves the tutorial on as SetScrollData does, but leaves the popup open.
        if (!Managers.Tutorial.IsTutorialComplete && !MarkTutorialRow()) Managers.Tutorial.TutorialStep = Define.TutorialStep.Dialog_GrowthInfo;
    }

    /// <summary>Points the tutorial at the first young slime ready for care; false when there is none.</summary>
    private bool MarkTutorialRow()
    {
        if (Rows.FirstOrDefault(r => r.SlimeData is { StageGroup: Define.GrowthStage.Child1, CareRemainTime: <= 0 }) is not { } row) return false;
        row.isTutorialButton = true;
        return true;
    }

    private void Fill(ScrollListview list)
    {
        list.OnLoadData(SlimeListRows.Ordered(Managers.Game, _isGarden, _dropdownIndex, _isReverse).Select(GenerateListData).ToList());
        list.ListUpdate();
    }

    /// <summary>
    /// The argument is there to fit the list change callback; the text is computed from the game
    /// state and the garden flag.
    /// </summary>
    public void RenderCountText(Dictionary<int, Data.Slime> _) =>
        GetTavrinText((int)Texts.SlimeNumText)?.SetText(SlimeListRows.CountText(Managers.Game, _isGarden, key => Managers.Localization.GetString(key, "UITable")));

    /// <summary>
    /// The click actions capture this slime record, so a changed slime needs a newly generated row
    /// and not just new texts.
    /// </summary>
    public ComponentData.ListData GenerateListData(Data.Slime slime) => new()
    {
        topText = slime.name,
        bottomText = slime.SlimeLevelName,
        extraText = slime.Happiness.ToString(CultureInfo.InvariantCulture),
        isShowRedDot = slime.CareRemainTime <= 0,
        SlimeData = slime,
        color = SlimeListRows.Mark(Managers.Game, slime),
        buttonData = new ComponentData.ButtonData(Managers.Localization.GetString(DetailKey, "UITable"), Define.ButtonColor.Orange, () => OnClickSlime(slime)),
        OnClickStar = () => OnClickPin(slime),
    };

    public void OnClickSlime(Data.Slime slime)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeInfo>(InfoTitleKey, "", 130);
        if (panel == null) return;
        // On a new panel the callbacks are still unset here, so opening it does not redraw the row
        // it was opened from. Later changes do reach the row.
        panel.SetData(slime);
        panel.OnChangeSlimeData = OnUpdateSlimeInfo;
        panel.OnChangeListOrder = SetScrollData;
    }

    /// <summary>Redraws the row of a slime the info panel changed; a slime without a row is ignored.</summary>
    public void OnUpdateSlimeInfo(Data.Slime slime)
    {
        if (_listView == null) return;
        Log.Info(LogTag, "Update slime list row");
        var index = _listView.ScrollDatas.FindIndex(d => d is ComponentData.ListData { SlimeData.id: var id } && id == slime.id);
        if (index < 0) return;
        // The row is replaced at its index without sorting again. A row currently displayed is
        // also bound anew; for one out of view the stored data is enough.
        _listView.ScrollDatas[index] = GenerateListData(slime);
        if (_listView.ListView2.ShownItemByIndex(index) is { } shown) ScrollRows.Bind(shown, _listView.ScrollDatas[index]);
    }

    /// <summary>
    /// Rebuilds the order but keeps the scroll position, whereas a pin made in the info panel goes
    /// through SetScrollData and returns to the top.
    /// </summary>
    public void OnClickPin(Data.Slime slime) => Managers.Game.PostSlimePin(slime.id, _ => UpdateScrollData(), null);
}
