/*
 * Presents a finished match with its outcome texts, score change and reward cells, and a doubling
 * offer. Init binds the widgets and hides the cell template and the doubling icon. SetData does
 * the rest in one pass: it chooses between the multiplied look and the ad button, renders the
 * cells, wires both buttons, reads the outcome from Managers.Tournament and logs it. OnSuccessAds
 * later asks for the doubling with the stored id and, once granted, updates the cells kept in
 * _items.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Particles;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>
/// The end of a match: won, drawn or lost, the change of the player's score and the rewards, which a rewarded ad or an
/// ad-skip ticket doubles once unless the server already paid them multiplied. Its confirm runs the opener's action.
/// </summary>
public sealed class UI_PopupRewardTournament : UI_Popup
{
    public const string ResultEvent = "viewed_result_tournament";

    public enum ETexts { ScoreText, TitleText, RewardText }
    public enum EGameObjects { Rewards, Reward142, TripleRewardIcon, TripleRewardBorder, RewardContainer, DoubleRewardIcon }
    public enum EAdButtons { AdDoubleButton }
    public enum EButton { ConfirmButton }
    public enum EParticleSystems { Confetti_Effect_1 }

    private string _doubleUuid = "";
    private List<RewardItem> _items = new();
    private List<Reward> _rewards = new();
    private RewardDoubling _doubling = new();

    public IReadOnlyList<RewardItem> Items => _items;
    public IReadOnlyList<Reward> Rewards => _rewards;
    private AdsButton? AdDouble => Get<AdsButton>((int)EAdButtons.AdDoubleButton);

    public override void Init()
    {
        base.Init();
        Bind<TavrinText>(typeof(ETexts));
        Bind<RectTransform>(typeof(EGameObjects));
        Bind<AdsButton>(typeof(EAdButtons));
        Bind<TavrinButton>(typeof(EButton));
        Bind<ParticleSystem>(typeof(EParticleSystems));
        // Reward142 is the template RenderRewards builds its cells from; hidden, it does not pass
        // for a reward of its own.
        Object(EGameObjects.Reward142)?.SetActive(false);
        Object(EGameObjects.DoubleRewardIcon)?.SetActive(false);
    }

    public void SetData(int scoreDiff, List<Reward> rewards, string doubleUuid, bool isMultipleReward, Action onClickConfirm)
    {
        _doubleUuid = doubleUuid;
        SetMultipleReward(isMultipleReward);
        RenderRewards(rewards);
        GetTavrinButton((int)EButton.ConfirmButton)?.SetAction(onClickConfirm);
        AdDouble?.SetData(Managers.Localization.GetString("보상2배", "UITable"), 1, 3, OnSuccessAds, null);
        // The sign is added before the number goes into the localized text: 12 is shown as "+12",
        // 0 as "0" and -7 as "-7".
        GetTavrinText((int)ETexts.ScoreText)?.SetText(string.Format(CultureInfo.InvariantCulture, Managers.Localization.GetString("대결점수n", "UITable"), Signed(scoreDiff)));
        // Picks two localization keys and the analytics value together, so the three cannot
        // disagree; a result that is neither a win nor a draw counts as a defeat.
        var (title, reward, analytics) = Managers.Tournament.GetTotalBattleResult() switch
        {
            Define.TournamentBattleResult.Win => ("대결 승리", "토너먼트 승리 보상", "victory"),
            Define.TournamentBattleResult.Draw => ("무승부", "토너먼트 무승부 보상", "tie"),
            _ => ("대결 패배", "토너먼트 패배 보상", "defeat"),
        };
        // The confetti depends on the analytics value, so renaming "victory" in the switch without
        // changing this test would stop it from playing.
        if (analytics == "victory") Get<ParticleSystem>((int)EParticleSystems.Confetti_Effect_1)?.Play();
        GetTavrinText((int)ETexts.TitleText)?.SetText(Managers.Localization.GetString(title, "UITable"));
        GetTavrinText((int)ETexts.RewardText)?.SetText(Managers.Localization.GetString(reward, "UITable"));
        Managers.Analytics.SendEvent(ResultEvent, "result_type", analytics, true);
    }

    /// <summary>A gain with its plus sign; no change or a loss as the plain number.</summary>
    public static string Signed(int scoreDiff) =>
        scoreDiff >= 1 ? "+" + scoreDiff.ToString(CultureInfo.InvariantCulture) : scoreDiff.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The multiplied look and the ad offer exclude each other: true shows the triple icon and
    /// border and hides the ad button, false does the reverse. The container is rebuilt because its
    /// visible children have changed.
    /// </summary>
    public void SetMultipleReward(bool isMultiple)
    {
        Object(EGameObjects.TripleRewardIcon)?.SetActive(isMultiple);
        Object(EGameObjects.TripleRewardBorder)?.SetActive(isMultiple);
        AdDouble?.GameObject.SetActive(!isMultiple);
        Rebuild(EGameObjects.RewardContainer);
    }

    /// <summary>One cell per reward code showing the sum of the minimum amounts, in goods order.</summary>
    public void RenderRewards(List<Reward> rewards)
    {
        _rewards = RewardOrder.ByGoods(rewards).ToList();
        var template = Object(EGameObjects.Reward142);
        var parent = Get<RectTransform>((int)EGameObjects.Rewards);
        foreach (var reward in _rewards)
        {
            if (_items.FirstOrDefault(c => c.ImageCode == reward.RewardCode) is { } cell)
            {
                // Adds min_quantity with no random draw, so the sum is fixed by the input: entries
                // of 5 and 7 with one code end as a single cell showing 12.
                cell.SetNumberText((cell.GetNumber() + reward.min_quantity).ToString(CultureInfo.InvariantCulture));
                cell.SetCaptionText(reward.RewardName);
                continue;
            }
            if (template == null || parent == null) continue;
            _items.Add(RewardCells.Add(template, parent, reward, reward.min_quantity));
        }
        Rebuild(EGameObjects.RewardContainer);
        Rebuild(EGameObjects.Rewards);
    }

    /// <summary>Asks the server to double the rewards; a failure leaves the popup as it was.</summary>
    public void OnSuccessAds(bool isUseTicket) => _doubling.Ask(_doubleUuid, isUseTicket, () =>
    {
        // Runs only on a granted doubling. The amounts change in the cells that RenderRewards put
        // in _items, so nothing is rendered again.
        AdDouble?.GameObject.SetActive(false);
        Object(EGameObjects.DoubleRewardIcon)?.SetActive(true);
        RewardDoubling.DoubleAmounts(_items);
        Managers.Analytics.SendEvent(UI_PopupReward.DoubledEvent, "page", "tournament", true);
    });

    private void Rebuild(EGameObjects which)
    {
        // Lays out at once, within the call, where the other reward popups wait a frame; a rect
        // that was not bound is passed over.
        if (Get<RectTransform>((int)which) is { } rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    /// <summary>
    /// The EGameObjects members are bound as RectTransform, so their objects are reached through
    /// it; the result is null when nothing is bound, which callers must allow for.
    /// </summary>
    private GameObject? Object(EGameObjects which) => Get<RectTransform>((int)which)?.GameObject;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // Gives the clone its own cells, rewards and doubling state. The id needs no reset, since
        // SetData overwrites it.
        _items = new List<RewardItem>();
        _rewards = new List<Reward>();
        _doubling = new RewardDoubling();
    }
}
