/*
 * Shows a batch of rewards as cells in a grid and can double it once. Init binds the widgets and
 * gives the ad button its callbacks; SetData then stores the batch with its id and page name and
 * has SetReward build the cells. A finished ad or ticket reaches OnDoneWatchAds, where
 * RewardDoubling asks with the stored id and runs SetDoubleReward when that succeeds. The two
 * halves meet in _instantiatedRewards: the cells built first are the ones doubled later.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>
/// What the player just received: one cell per reward code (equal codes add up), with a button that doubles
/// everything but experience by a rewarded ad or an ad-skip ticket, or a tap-anywhere-to-close mode. The
/// popup never closes itself; its opener's action does.
/// </summary>
public sealed class UI_PopupReward : UI_Popup
{
    public const string ExpCode = RewardDoubling.ExpCode;
    public const string DoubleTitleKey = "보상 2배";
    public const string DoubledEvent = "completed_ad2xReward";

    public enum Texts { TitleText, TicketCountText, TouchText }
    public enum Button { CloseButton }
    public enum Buttons { ConfirmButton }
    public enum AdButton { AdDoubleButton }
    public enum GameObjects { Rewards, RewardTextContainer, RewardContainer, TopContainer, ContentContainer, DoubleRewardIcon }

    private List<Reward> _rewards = new();
    private string _rewardUUID = "";
    private string _logStr = "";
    private List<RewardItem> _instantiatedRewards = new();
    private RewardDoubling _doubling = new();

    public GameObject? rewardPrefab { get; set; }
    public Transform? rewardParent { get; set; }

    public IReadOnlyList<RewardItem> instantiatedRewards => _instantiatedRewards;
    public bool IsDoubled => _doubling.IsDoubled;
    private AdsButton? AdDouble => Get<AdsButton>((int)AdButton.AdDoubleButton);

    public override void Init()
    {
        base.Init();
        Bind<Text>(typeof(Texts));
        Bind<Engine.UI.Button>(typeof(Button));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<AdsButton>(typeof(AdButton));
        Bind<RectTransform>(typeof(GameObjects));
        GetText((int)Texts.TouchText)?.GameObject.SetActive(false);
        Get<RectTransform>((int)GameObjects.DoubleRewardIcon)?.GameObject.SetActive(false);
        GetButton((int)Button.CloseButton)?.GameObject.SetActive(false);
        AdDouble?.SetData(Managers.Localization.GetString(DoubleTitleKey, "UITable"), 1, 3, OnDoneWatchAds, OnClickAdButton);
    }

    public void SetData(string title, Action? onClick, List<Reward>? rewards, string? doubleUUID, string? logStr)
    {
        if (GetText((int)Texts.TitleText) is { } label) label.Value = title;
        // A null batch becomes an empty one, so SetReward still runs and leaves the ad button
        // disabled.
        _rewards = rewards ?? new List<Reward>();
        _rewardUUID = doubleUUID ?? "";
        _logStr = logStr ?? "";
        SetReward();
        GetTavrinButton((int)Buttons.ConfirmButton)?.SetAction(onClick);
        // The hidden CloseButton is wired here whatever the mode, so ActivateTouchText only has to
        // show it; a null action adds no listener, and a tap then does nothing.
        if (onClick != null) GetButton((int)Button.CloseButton)?.OnClick.AddListener(onClick);
    }

    /// <summary>Tap-to-close: no ad or confirm button; a tap anywhere runs the opener's action.</summary>
    public void ActivateTouchText()
    {
        AdDouble?.GameObject.SetActive(false);
        GetTavrinButton((int)Buttons.ConfirmButton)?.GameObject.SetActive(false);
        GetText((int)Texts.TouchText)?.GameObject.SetActive(true);
        GetButton((int)Button.CloseButton)?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Click handler given to the ad button in Init; it only starts the ad, and the doubling waits
    /// for OnDoneWatchAds.
    /// </summary>
    public void OnClickAdButton() => AdDouble?.ShowAds();

    /// <summary>Asks the server to double the rewards, once: repeats while it is asked or after it was granted send nothing.</summary>
    public void OnDoneWatchAds(bool isUseTicket) => _doubling.Ask(_rewardUUID, isUseTicket, SetDoubleReward);

    public void SetReward()
    {
        var hasDoubleable = false;
        var random = Host.Random;
        foreach (var reward in RewardOrder.ByGoods(_rewards))
        {
            var code = reward.RewardCode;
            // Experience is not doubled, so a single other code is enough to enable the ad button;
            // experience alone, or an empty batch, leaves it disabled.
            if (code != ExpCode) hasDoubleable = true;
            var amount = RewardOrder.Drawn(reward, random);
            // Equal codes share a cell: drawn amounts of 30 and 20 for one code end as one cell
            // showing 50, because the second finds the cell by its ImageCode and adds to the
            // number it already holds.
            var cell = _instantiatedRewards.FirstOrDefault(c => c.ImageCode == code);
            if (cell != null)
            {
                cell.SetNumberText((cell.GetNumber() + amount).ToString(CultureInfo.InvariantCulture));
                cell.SetCaptionText(reward.RewardName);
                continue;
            }
            if (rewardPrefab == null || rewardParent == null) continue;
            cell = RewardCells.Add(rewardPrefab, rewardParent, reward, amount);
            cell.GameObject.Name = RowRewardCells.CellName(rewardParent);
            _instantiatedRewards.Add(cell);
        }
        if (rewardParent?.GameObject.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.Constraint = GridConstraint.FixedColumnCount;
            // As many columns as cells, up to four: 2 cells give 2 columns, 6 give 4 columns and a
            // second row, and an empty batch still gives 1.
            grid.ConstraintCount = Math.Clamp(_instantiatedRewards.Count, 1, 4);
        }
        if (AdDouble?._button is { } adButton) adButton.Interactable = hasDoubleable;
        StartRoutine(RebuildCo());
    }

    /// <summary>Shows the doubled amounts of every cell but experience, each once, and retires the ad button.</summary>
    public void SetDoubleReward()
    {
        Get<RectTransform>((int)GameObjects.DoubleRewardIcon)?.GameObject.SetActive(true);
        RewardDoubling.DoubleAmounts(_instantiatedRewards);
        StartRoutine(RebuildCo());
        AdDouble?.GameObject.SetActive(false);
        Managers.Analytics.SendEvent(DoubledEvent, "page", _logStr, true);
    }

    public void RebuildLayout() => RebuildBoundLayouts<GameObjects>();

    private IEnumerator RebuildCo()
    {
        // Waits one frame, so that the rebuild measures the cells after the frame in which they
        // were added or given new numbers.
        yield return null;
        RebuildLayout();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // New objects keep the clone from sharing cells and doubling state with its source;
        // otherwise a doubling asked for in one popup would count for the other too.
        _rewards = new List<Reward>();
        _instantiatedRewards = new List<RewardItem>();
        _doubling = new RewardDoubling();
    }
}
