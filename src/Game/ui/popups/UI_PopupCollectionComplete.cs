using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>
/// A completed collection's reward as the server granted it: the collection's picture under a turning light, the reward
/// cells, the confirm button and a rewarded-ad button that doubles the reward once (not its experience).
/// </summary>
public sealed class UI_PopupCollectionComplete : UI_Popup
{
    public const string Page = "collection";
    public const string prefix = "PatchSprites/Collections";
    /// <summary>The collections the content pictures.</summary>
    public static readonly string[] Codes = ["developer", "default", "puppy", "fossil", "robot", "magic_pond"];

    public enum Texts { TitleText, TicketCountText, TouchText }
    public enum Buttons { ConfirmButton }
    public enum Images { CollectionImage, EffectImage }
    public enum AdButton { AdDoubleButton }

    private List<Reward> _rewards = new();
    private string _rewardUUID = "";
    private RewardDoubling _doubling = new();

    public List<GameObject> instantiatedRewards { get; private set; } = new();
    public GameObject? rewardPrefab { get; set; }
    public Transform? rewardParent { get; set; }
    /// <summary>Every reward cell shown now, the doubled ones included.</summary>
    public List<RewardItem> ShownRewards { get; private set; } = new();

    private AdsButton? AdDouble => Get<AdsButton>((int)AdButton.AdDoubleButton);

    public override void Init()
    {
        base.Init();
        Bind<Text>(typeof(Texts));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<Image>(typeof(Images));
        Bind<AdsButton>(typeof(AdButton));
        GetImage((int)Images.EffectImage)?.Transform.TweenRotation(-360f, 5f).SetEase(Ease.Linear).SetLoops(-1);
        AdDouble?.SetData(Managers.Localization.GetString(UI_PopupReward.DoubleTitleKey, "UITable"), 1, 3, OnDoneWatchAds, OnClickAdButton);
    }

    public void SetData(string title, string imageCode, bool isCompleted, Action? onClick, List<Reward>? rewards, string? doubldUUID)
    {
        if (GetText((int)Texts.TitleText) is { } label) label.Value = title;
        _rewards = rewards ?? new List<Reward>();
        _rewardUUID = doubldUUID ?? "";
        SetReward();
        GetTavrinButton((int)Buttons.ConfirmButton)?.SetAction(onClick);
        var address = isCompleted ? SetCompletedBackGroundImage(imageCode) : SetBackGroundImage(imageCode);
        if (address == null) return;
        Managers.Resource.LoadAsync<Sprite>(address, Define.LoadType.Stage, sprite =>
        {
            if (!IsDestroyed) Pictures.Show(GetImage((int)Images.CollectionImage), sprite);
        });
    }

    /// <summary>The plain picture of a known collection; none for another code.</summary>
    public static string? SetBackGroundImage(string code) => Codes.Contains(code) ? $"{prefix}/collection_slime_{code}.png" : null;

    /// <summary>The completed picture of a known collection; none for another code.</summary>
    public static string? SetCompletedBackGroundImage(string code) => Codes.Contains(code) ? $"{prefix}/collection_bg_{code}.png" : null;

    /// <summary>One cell per reward in goods order with an amount drawn from its range; the ad only for rewards beyond experience.</summary>
    public void SetReward()
    {
        var doubleable = false;
        foreach (var reward in RewardOrder.ByGoods(_rewards))
        {
            if (reward.RewardCode != UI_PopupReward.ExpCode) doubleable = true;
            if (rewardPrefab == null || rewardParent == null) continue;
            var cell = RewardCells.Add(rewardPrefab, rewardParent, reward, RewardOrder.Drawn(reward, Host.Random));
            instantiatedRewards.Add(cell.GameObject);
            ShownRewards.Add(cell);
        }
        if (AdDouble?._button is { } button) button.Interactable = doubleable;
    }

    /// <summary>The cells made again with amounts drawn again, the doubled mark on all but experience.</summary>
    public void SetDoubleReward()
    {
        if (rewardPrefab == null || rewardParent == null) return;
        foreach (var reward in RewardOrder.ByGoods(_rewards))
        {
            var cell = RewardCells.Add(rewardPrefab, rewardParent, reward, RewardOrder.Drawn(reward, Host.Random));
            if (reward.RewardCode != UI_PopupReward.ExpCode) cell.ActivateDoubleText();
            ShownRewards.Add(cell);
        }
    }

    public void DestroyRewardObjects()
    {
        foreach (var go in instantiatedRewards)
        {
            ShownRewards.Remove(go.GetComponent<RewardItem>()!);
            Managers.Resource.Destroy(go);
        }
        instantiatedRewards.Clear();
    }

    public void OnClickAdButton() => AdDouble?.ShowAds();

    /// <summary>Asks the server to double the reward once; a second report while it is asked sends nothing.</summary>
    public void OnDoneWatchAds(bool isUseTicket) => _doubling.Ask(_rewardUUID, isUseTicket, () =>
    {
        DestroyRewardObjects();
        SetDoubleReward();
        AdDouble?.GameObject.SetActive(false);
        Managers.Analytics.SendEvent(UI_PopupReward.DoubledEvent, "page", Page, true);
    });

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _rewards = new List<Reward>();
        instantiatedRewards = new List<GameObject>();
        ShownRewards = new List<RewardItem>();
        _doubling = new RewardDoubling();
    }
}
