/*
 * Draws the user's level progress and next rewards from the wallet, and asks the server for the
 * next level. SetData fills both halves, and Progress does the arithmetic for the texts, the bar
 * and the button. A tap on the button queues a request; its success opens a popup, and closing
 * that popup redraws the panel from the wallet. The reward cells made here are kept in
 * instantiatedRewards, so that they can be destroyed before the next set is built.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.Services.Network;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>
/// The witch's level: the experience gathered within the level against what the next one needs, the next level's
/// rewards, and the claim of the next level once the experience is complete, which the server grants.
/// </summary>
public sealed class UI_PanelLevel : UI_Panel
{
    private const string LogTag = "UI_PanelLevel";
    public const string LevelPath = "/v1/user/level/";

    public new enum GameObjects { RewardContainer }
    public enum Buttons { LevelUpButton }
    public enum Texts { EXPTMP, LevelTMP }
    public enum Sliders { EXPBar }

    public GameObject? rewardPrefab { get; set; }
    public Transform? rewardParent { get; set; }
    public List<GameObject> instantiatedRewards { get; private set; } = new();

    /// <summary>
    /// Read anew at each use, so a redraw after a claim works on the user data held at that moment.
    /// </summary>
    private static UserWallet? Wallet => Managers.Auth.User?.userwallet;

    public override void Init()
    {
        base.Init();
        Bind<RectTransform>(typeof(GameObjects));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<TavrinText>(typeof(Texts));
        Bind<Slider>(typeof(Sliders));
        Get<TavrinButton>((int)Buttons.LevelUpButton)?.SetAction(OnclickLevelUpButton);
    }

    public void SetData()
    {
        SetProfile();
        SetReward();
    }

    public void SetProfile()
    {
        if (Wallet is not { } wallet) return;
        var (have, need, bar) = Progress(wallet);
        GetTavrinText((int)Texts.LevelTMP)?.SetText(wallet.level.ToString(CultureInfo.InvariantCulture));
        GetTavrinText((int)Texts.EXPTMP)?.SetText(have.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture));
        if (Get<Slider>((int)Sliders.EXPBar) is { } slider) slider.Value = bar;
        // Progress caps the gathered amount at the need, so equality also covers a player who has
        // gathered more than enough. Without a next level the button stays disabled.
        if (Get<TavrinButton>((int)Buttons.LevelUpButton)?.Button is { } button) button.Interactable = wallet.NextLevel != null && have == need;
    }

    /// <summary>The experience within the level (at most the need), the need, and the bar's value (beyond 1 when more was gathered).</summary>
    public static (int Have, int Need, float Bar) Progress(UserWallet wallet)
    {
        // The need_exp values are totals from the start, not per level. With 100 for this level,
        // 250 for the next and 180 gathered, the result is 80 of 150 and a bar of about 0.53; with
        // 300 gathered it is 150 of 150 and a bar of 2 / 1.5, about 1.33. Without a next level the
        // need is this level's own total and the bar is full.
        var current = wallet.Level?.need_exp ?? 0;
        var next = wallet.NextLevel;
        var need = next != null ? next.need_exp - current : current;
        var have = Math.Min(wallet.exp - current, need);
        var bar = next != null && need > 0 ? (wallet.exp - current) / (float)need : 1f;
        return (have, need, bar);
    }

    /// <summary>Whether the experience fills the next level already; never at the top level.</summary>
    public static bool HasFullLevel(UserWallet wallet) =>
        wallet.NextLevel is { } next && wallet.exp - (wallet.Level?.need_exp ?? 0) >= next.need_exp - (wallet.Level?.need_exp ?? 0);

    /// <summary>The cells of the next level's rewards, each with the amount it will grant.</summary>
    public void SetReward()
    {
        var container = Get<RectTransform>((int)GameObjects.RewardContainer);
        if (Wallet?.NextLevel is not { } next)
        {
            container?.GameObject.SetActive(false);
            return;
        }
        // SetReward runs again after each claimed level, so the cells of the previous level go
        // first; otherwise both sets would stand side by side.
        DestroyRewardObjects();
        foreach (var reward in RewardOrder.ByGoods(next.reward_items ?? new List<Reward>()))
        {
            // Without a prefab or a parent no cell can be made, and the panel shows no rewards.
            if (rewardPrefab == null || rewardParent == null) break;
            instantiatedRewards.Add(RewardCells.Add(rewardPrefab, rewardParent, reward, reward.max_quantity).GameObject);
        }
        if (container != null) LayoutRebuilder.ForceRebuildLayoutImmediate(container);
    }

    public void DestroyRewardObjects()
    {
        foreach (var go in instantiatedRewards) Managers.Resource.Destroy(go);
        instantiatedRewards.Clear();
    }

    public void OnclickLevelUpButton()
    {
        if (Wallet?.NextLevel is { } next) PostLevelUpReward(next.level, null, null);
    }

    /// <summary>
    /// The request goes through the packet queue. On success onSuccess runs as soon as the popup
    /// has been set up, not when the player closes it.
    /// </summary>
    public void PostLevelUpReward(int level, Action? onSuccess, Action? onFailed)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, LevelPath);
        packet.AddFormField("next_level", level.ToString(CultureInfo.InvariantCulture));
        packet.SetCallback(text =>
        {
            Log.Info(LogTag, "PostLevelUpReward Succeed: " + text);
            // A reply that cannot be parsed still opens the popup, with an empty reward list.
            var reward = DataJson.TryParse<LevelUpRewardPacket>(text)?.data;
            var popup = Managers.UI.ShowPopupUI<UI_PopupLevelUp>();
            popup?.SetData(Managers.Localization.GetString("레벨 업!", "UITable"), level, () =>
            {
                // The flag is worked out again from the wallet before the red dot is refreshed,
                // because enough experience may be left for yet another level.
                Managers.Game.CanLevelUp = Wallet is { } wallet && HasFullLevel(wallet);
                Managers.RedDot.CanLevelUp();
                popup.ClosePopupUI(true);
                SetProfile();
                SetReward();
            }, reward?.reward ?? new List<Reward>());
            onSuccess?.Invoke();
        }, text =>
        {
            Log.Info(LogTag, "PostLevelUpReward Fail: " + text);
            onFailed?.Invoke();
        });
        Managers.PacketManager.AddPacket(packet);
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // The copy gets a list of its own, so DestroyRewardObjects on one panel cannot destroy the
        // other's cells.
        instantiatedRewards = new List<GameObject>();
    }
}
