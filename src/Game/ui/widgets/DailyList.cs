/*
 * Shows one daily quest in a row that a scroll list can reuse. Setdata turns the record's text
 * values into numbers for the gauge, rebuilds the reward cells only when they differ from those
 * shown, and sets up the claim button. Separately, Update fits the reward strip to the width of
 * its content each frame, since that width follows from the layout and not from Setdata.
 */
using System.Globalization;
using Hatchery.Core.UI;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.UI.Popups;

namespace Hatchery.UI.Widgets;

/// <summary>A daily quest row: title, progress gauge and text (never past the goal), rewards, and a claim button usable once complete.</summary>
public sealed class DailyList : UI_Base, ScrollItem
{
    public const float StripWidth = 780;

    public enum Buttons { GetButton }
    public enum Texts { TopText, GaugeText }
    public enum GameObjects { Slider, Rewards, Content }

    private RowRewardCells _cells = new();

    public GameObject? rewardPrefab { get; set; }
    public Transform? rewardParent { get; set; }
    /// <summary>
    /// False until the first Setdata, which therefore builds the cells without comparing; later
    /// calls build only on a difference.
    /// </summary>
    public bool setRewardList { get; private set; }
    public IReadOnlyList<RewardItem> Cells => _cells.Cells;

    protected override void Awake()
    {
        Bind<TavrinButton>(typeof(Buttons));
        Bind<TavrinText>(typeof(Texts));
        Bind<RectTransform>(typeof(GameObjects));
    }

    public void SetTopText(string text) => GetTavrinText((int)Texts.TopText)?.SetText(text);

    public void SetGaugeText(string text) => GetTavrinText((int)Texts.GaugeText)?.SetText(text);

    /// <summary>The maximum first, so a gauge that clamps does not cut the value to the old one.</summary>
    public void SetSlider(int value, int maxValue)
    {
        // The objects are bound by their RectTransform, so the Slider component is looked up on
        // the bound object.
        if (Get<RectTransform>((int)GameObjects.Slider)?.GameObject.GetComponent<Slider>() is not { } gauge) return;
        gauge.MaxValue = maxValue;
        gauge.Value = value;
    }

    /// <summary>
    /// Sorted with the same RewardOrder.ByGoods that Setdata uses for its comparison; a different
    /// order here would make unchanged rewards look changed.
    /// </summary>
    public void SetRewardScrollView(List<Data.Reward>? rewardList) =>
        _cells.Build(rewardList == null ? null : RewardOrder.ByGoods(rewardList).ToList(), rewardPrefab, rewardParent);

    public void SetButtonText(string text) => GetTavrinButton((int)Buttons.GetButton)?.SetText(text);

    public void SetButtonAction(Action action) => GetTavrinButton((int)Buttons.GetButton)?.SetAction(action);

    public void Setdata(object data)
    {
        if (data is not ComponentData.DailyData daily) return;
        SetTopText(daily.topText ?? "");
        var current = ParseOrZero(daily.currentValueText);
        var goal = ParseOrZero(daily.totalValueText);
        // Progress beyond the goal reads as the goal: 3 of 5 gives "3/5", 7 of 5 gives "5/5". The
        // slider below receives the uncut number.
        SetGaugeText(current < goal ? daily.currentValueText + "/" + daily.totalValueText : daily.totalValueText + "/" + daily.totalValueText);
        SetSlider(current, goal);
        if (!setRewardList || !_cells.Shows(daily.rewards == null ? null : RewardOrder.ByGoods(daily.rewards)))
        {
            setRewardList = true;
            SetRewardScrollView(daily.rewards);
        }
        if (GetTavrinButton((int)Buttons.GetButton) is { } button)
        {
            if (daily.buttonData != null) button.SetData(daily.buttonData);
            // Set after SetData so the quest's state decides last: complete and not yet received.
            if (button.Button is { } b) b.Interactable = daily.isComplete && !daily.isReceived;
        }
    }

    /// <summary>A strip of rewards wider than 780 scrolls; a narrower one sits as wide as its cells.</summary>
    protected override void Update()
    {
        if (Get<RectTransform>((int)GameObjects.Content) is not { } content || Get<RectTransform>((int)GameObjects.Rewards) is not { } strip) return;
        var fitter = content.GameObject.GetComponent<ContentSizeFitter>();
        var scroll = strip.GameObject.GetComponent<ScrollRect>();
        var width = content.Rect.Width;
        // At 780 or more the strip stays 780 wide with scrolling on. Below that, scrolling is off
        // and the strip takes the content's width plus 250, so content of 500 gives 750.
        if (width >= StripWidth)
        {
            if (fitter != null) fitter.HorizontalFit = FitMode.Unconstrained;
            if (scroll != null) scroll.Enabled = true;
            strip.SizeDelta = strip.SizeDelta with { X = StripWidth };
            return;
        }
        if (scroll != null) scroll.Enabled = false;
        strip.SizeDelta = new Vector2(width + 250, content.Rect.Height);
        if (fitter != null) fitter.HorizontalFit = FitMode.PreferredSize;
    }

    /// <summary>
    /// Null or unreadable text counts as 0 rather than failing the whole row.
    /// </summary>
    private static int ParseOrZero(string? text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// The clone gets its own cell record, and the cleared flag makes its first Setdata build its
    /// rewards.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _cells = new RowRewardCells();
        setRewardList = false;
    }
}
