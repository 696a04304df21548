/*
 * Lets the player pick the region of the next exploration in a popup and previews its duration and
 * sure rewards. Init binds the controls and loads the region ids, SetData hands in the team's mana
 * and the confirm action, and a click on the region button runs SetExplorationSiteData. That
 * method finds the reward band from the stored mana, so SetData has to come before the pick. The
 * outcome stays in public fields, which UI_PanelExploration reads in its confirm handler before it
 * closes the popup.
 */
using System.Globalization;
using Hatchery.Core.StaticData;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;
using Button = Hatchery.Engine.UI.Button;

namespace Hatchery.UI.Panels.Exploration;

/// <summary>
/// The choice of the next exploration's region: the region's duration and the sure rewards of the band the chosen
/// slimes' mana reaches. The set-up panel reads the choice and both reward lists when the player confirms.
/// </summary>
public sealed class UI_PanelChangeExplorationSite : UI_Panel
{
    public enum Buttons { ForestButton }
    public enum Texts { TimerText, ExplorationSiteText }
    public enum Images { TimerImage }
    public enum TavrinButtons { Button }

    /// <summary>
    /// Zero means no region is chosen yet; UI_PanelExploration uses -1 for the same state and
    /// converts when it reads this field.
    /// </summary>
    public int _regionId;
    private int _totalMana;
    public List<Reward> _defaultRewardList = new();
    public List<Reward> _additionalRewardList = new();
    private List<GameObject> instantiatedRewards = new();
    private List<int> _regionList = new();

    public GameObject? rewardPrefab { get; set; }
    public Transform? rewardParent { get; set; }
    /// <summary>The region's picture, which sways while the picker is open.</summary>
    public RectTransform? _skeletionGraphic { get; set; }

    public int RewardCellCount => instantiatedRewards.Count;

    private TavrinButton? Confirm => GetTavrinButton((int)TavrinButtons.Button);

    public override void Init()
    {
        base.Init();
        Bind<Button>(typeof(Buttons));
        Bind<Text>(typeof(Texts));
        Bind<Image>(typeof(Images));
        Bind<TavrinButton>(typeof(TavrinButtons));
        _regionList = new Data.Exploration().GetRegionList();
        // Confirm stays disabled until a region is picked, so the handler normally finds a real
        // id.
        if (Confirm?.Button is { } button) button.Interactable = false;
        GetImage((int)Images.TimerImage)?.GameObject.SetActive(false);
        if (_regionList.Count > 0 && GetButton((int)Buttons.ForestButton)?.GetComponentInChildren<Text>() is { } name)
            name.Value = Managers.StaticData.ExplorationRegions.RowOf(_regionList[0])?.Name ?? "";
        GetButton((int)Buttons.ForestButton)?.OnClick.AddListener(() =>
        {
            if (_regionList.Count > 0) SetExplorationSiteData(_regionList[0]);
        });
    }

    public void SetData(int totalMana, ComponentData.ButtonData buttonData)
    {
        _totalMana = totalMana;
        Confirm?.SetData(buttonData);
        if (Confirm?.Button is { } button) button.Interactable = _regionId != 0;
        // A loop count of -1 repeats without end, so OnDestroy has to kill this tween.
        if (_skeletionGraphic != null)
            _skeletionGraphic.Transform.TweenRotation(3f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Picking the region already chosen returns at once and keeps the cells; mana alone therefore
    /// does not refresh the preview here.
    /// </summary>
    public void SetExplorationSiteData(int regionId)
    {
        if (regionId == _regionId) return;
        var region = Managers.StaticData.ExplorationRegions.RowOf(regionId);
        _regionId = regionId;
        // The band is null when the region has no row or no band holds the mana, and both lists
        // are then empty. Bounds are inclusive: with bands 0 to 99 and 100 to 199, a mana of 100
        // takes the second.
        var band = ExplorationRules.BandOf(region, _totalMana);
        _defaultRewardList = band?.default_confirmed_reward_items ?? new List<Reward>();
        _additionalRewardList = band?.additional_reward_items ?? new List<Reward>();
        if (GetText((int)Texts.ExplorationSiteText) is { } site)
            site.Value = string.Format(CultureInfo.InvariantCulture, Managers.Localization.GetString(UI_PanelExploration.RewardCaptionKey, "UITable"), region?.Name ?? "");
        GetImage((int)Images.TimerImage)?.GameObject.SetActive(true);
        if (GetText((int)Texts.TimerText) is { } timer) timer.Value = ExplorationRules.Clock(ExplorationRules.Seconds(region));
        // Only the sure rewards are drawn here; the additional ones are just kept for the set-up
        // panel.
        SetRewardData(_defaultRewardList);
        if (Confirm?.Button is { } button) button.Interactable = _regionId != 0;
    }

    public void SetRewardData(List<Reward> rewards)
    {
        // Old cells go first, so even a missing prefab or parent leaves no rewards of the previous
        // region on screen.
        DestroyRewardObjects();
        if (rewardPrefab == null || rewardParent == null) return;
        foreach (var reward in RewardOrder.ByGoods(rewards))
        {
            var go = EngineObject.Instantiate(rewardPrefab, rewardParent);
            go.SetActive(true);
            go.Name = RowRewardCells.CellName(rewardParent);
            if (go.GetComponent<RewardItem>() is { } item)
            {
                item.SetItemImage(reward.RewardCode);
                item.SetCaptionText(reward.RewardName);
                item.HideNumberText();
            }
            instantiatedRewards.Add(go);
        }
    }

    public void DestroyRewardObjects() => UI_PanelExploration.DestroyRewardObjects(instantiatedRewards);

    protected override void OnDestroy() => _skeletionGraphic?.Transform.KillTweens();

    /// <summary>
    /// Gives the clone lists of its own, so that clearing cells in one panel cannot empty the
    /// other's list.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        _defaultRewardList = new List<Reward>();
        _additionalRewardList = new List<Reward>();
        instantiatedRewards = new List<GameObject>();
        _regionList = new List<int>();
    }
}
