/*
 * Lays out an exploration's result as up to five slime pictures and a grid of reward cells, and
 * lets the player double the rewards once. Init binds the widgets and hides the slime pictures and
 * the doubling icon; SetData stores its input, then SetSlimes turns on the pictures it needs and
 * SetReward builds the cells. When an ad or ticket is done, RewardDoubling asks with the stored
 * id, and its callback doubles the numbers in those same cells, hides the ad button and logs the
 * event.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>
/// What an exploration brought back: its explorers and one cell per reward; everything but experience can be doubled
/// once by an ad or a ticket. The opener's confirm action closes it.
/// </summary>
public sealed class UI_PopupRewardExploration : UI_Popup
{
    public enum Buttons { ConfirmButton }
    public enum AdButton { AdDoubleButton }
    public enum Slimes { UI_Slime1, UI_Slime2, UI_Slime3, UI_Slime4, UI_Slime5 }
    public enum Texts { TitleText }
    public enum GameObjects { Rewards, RewardContainer, MiddleContainer, TopContainer, DoubleRewardIcon }

    private List<Reward> _rewards = new();
    private List<Data.Slime> _slimes = new();
    private string _rewardUUID = "";
    private List<RewardItem> instantiatedRewards = new();
    private string _logStr = "";
    private RewardDoubling _doubling = new();

    public GameObject? rewardPrefab { get; set; }
    public Transform? rewardParent { get; set; }

    public IReadOnlyList<RewardItem> Cells => instantiatedRewards;
    public bool IsDoubled => _doubling.IsDoubled;
    public AdsButton? AdDouble => Get<AdsButton>((int)AdButton.AdDoubleButton);

    public override void Init()
    {
        base.Init();
        Bind<TavrinButton>(typeof(Buttons));
        Bind<AdsButton>(typeof(AdButton));
        Bind<UI_Slime>(typeof(Slimes));
        Bind<Text>(typeof(Texts));
        Bind<RectTransform>(typeof(GameObjects));
        AdDouble?.SetData(Managers.Localization.GetString(UI_PopupReward.DoubleTitleKey, "UITable"), 1, 3, OnDoneWatchAds, OnClickAdButton);
        // Has to follow the Bind calls, since it looks the pictures and the icon up through Get.
        DisableSlimeImage();
    }

    public void SetData(string title, Action? onClick, List<Reward>? rewards, List<Data.Slime>? slimeList, string? doubleUUID, string? logStr)
    {
        if (GetText((int)Texts.TitleText) is { } label) label.Value = title;
        _rewards = rewards ?? new List<Reward>();
        _slimes = slimeList ?? new List<Data.Slime>();
        _rewardUUID = doubleUUID ?? "";
        _logStr = logStr ?? "";
        SetSlimes();
        SetReward();
        GetTavrinButton((int)Buttons.ConfirmButton)?.SetAction(onClick);
    }

    public void DisableSlimeImage()
    {
        foreach (var member in Enum.GetValues<Slimes>()) Get<UI_Slime>((int)member)?.GameObject.SetActive(false);
        Get<RectTransform>((int)GameObjects.DoubleRewardIcon)?.GameObject.SetActive(false);
    }

    public void SetSlimes()
    {
        // The index doubles as the Slimes value, UI_Slime1 being 0, and stops at the five pictures
        // there are: 3 slimes turn on the first 3, and a sixth slime would be left out.
        for (var i = 0; i < Math.Min(_slimes.Count, 5); i++)
        {
            var picture = Get<UI_Slime>(i);
            picture?.GameObject.SetActive(true);
            picture?.SetData(_slimes[i], isShowHeart: false, showParticle: true);
        }
    }

    /// <summary>
    /// Builds a cell for each entry without merging, so two entries of one code give two cells,
    /// unlike in UI_PopupReward. Without a prefab or parent no cell is made, but the ad button is
    /// still set by whether anything other than experience came in.
    /// </summary>
    public void SetReward()
    {
        var hasDoubleable = false;
        foreach (var reward in RewardOrder.ByGoods(_rewards))
        {
            if (reward.RewardCode != UI_PopupReward.ExpCode) hasDoubleable = true;
            if (rewardPrefab == null || rewardParent == null) continue;
            var cell = RewardCells.Add(rewardPrefab, rewardParent, reward, RewardOrder.Drawn(reward, Host.Random));
            cell.GameObject.Name = RowRewardCells.CellName(rewardParent);
            instantiatedRewards.Add(cell);
        }
        if (rewardParent?.GameObject.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.Constraint = GridConstraint.FixedColumnCount;
            // The column count follows the cells between 1 and 4: 3 cells stand in one row, 5 make
            // a row of four and a second row of one.
            grid.ConstraintCount = Math.Clamp(instantiatedRewards.Count, 1, 4);
        }
        if (AdDouble?._button is { } adButton) adButton.Interactable = hasDoubleable;
        StartRoutine(RebuildCo());
    }

    public void OnClickAdButton() => AdDouble?.ShowAds();

    /// <summary>Asks the server to double the batch once; a repeat while it is asked, or after, sends nothing.</summary>
    public void OnDoneWatchAds(bool isUseTicket) => _doubling.Ask(_rewardUUID, isUseTicket, () =>
    {
        // Reached only when the doubling is granted, so a failed request leaves the amounts and
        // the ad button as they were.
        SetDoubleReward();
        AdDouble?.GameObject.SetActive(false);
        Managers.Analytics.SendEvent(UI_PopupReward.DoubledEvent, "page", _logStr, true);
    });

    /// <summary>
    /// Changes only the icon and the cells; hiding the ad button and logging belong to the callback
    /// in OnDoneWatchAds.
    /// </summary>
    public void SetDoubleReward()
    {
        Get<RectTransform>((int)GameObjects.DoubleRewardIcon)?.GameObject.SetActive(true);
        RewardDoubling.DoubleAmounts(instantiatedRewards);
        StartRoutine(RebuildCo());
    }

    public void RebuildLayout() => RebuildBoundLayouts<GameObjects>();

    private IEnumerator RebuildCo()
    {
        // The one-frame wait lets the new cells or numbers be in place before the layout is
        // measured.
        yield return null;
        RebuildLayout();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // The clone starts with lists and a doubling state of its own, so neither its cells nor
        // its one doubling depend on the source popup.
        _rewards = new List<Reward>();
        _slimes = new List<Data.Slime>();
        instantiatedRewards = new List<RewardItem>();
        _doubling = new RewardDoubling();
    }
}
