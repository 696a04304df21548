/*
 * Fills one scrolling row with an achievement's title, progress text and reward cells. Setdata is
 * the entry point: it rewrites the texts on each call but builds cells only while setRewardList is
 * false. A forced update, or a signature that differs from the one stored at the last build,
 * destroys the old cells and clears that flag first. SetRewardScrollView then adds one group of
 * cells per tier and stores the new signature.
 */
using Hatchery.Core.UI;
using Hatchery.Core.UI.Widgets;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>
/// An achievement row: the title, the description of the tier being worked on with the progress, and the
/// rewards of all three tiers; a complete tier's rewards claim it, a received tier's rewards are shaded.
/// </summary>
public sealed class AchievementList : UI_Base, ScrollItem
{
    public enum GameObjects { RewardContainer }

    private List<RewardItem> _instantiatedRewards = new();
    private string? _signature;

    public TavrinText? topText { get; set; }
    public TavrinText? achievementText { get; set; }
    public GameObject? rewardPrefab { get; set; }
    public Transform? rewardParent { get; set; }
    /// <summary>The frame of a reward that can be or has been claimed.</summary>
    public Sprite? activated { get; set; }
    public bool setRewardList { get; private set; }

    public IReadOnlyList<RewardItem> instantiatedRewards => _instantiatedRewards;

    protected override void Awake() => GameObject.SetActive(true);

    public void SetTopText(string text) => topText?.SetText(text);

    public void SetAchievementText(string text, int curValue, int totValue) =>
        achievementText?.SetText(text + " (" + curValue + "/" + totValue + ")");

    public void SetReward(Acheivement data, Action? onClick)
    {
        var tier = new RowRewardCells();
        tier.Build(data.reward_items, rewardPrefab, rewardParent, (_, cell) =>
        {
            // Received is tested before complete, so a tier with both flags is shaded and gets no
            // claim listener.
            if (data.is_received)
            {
                if (activated != null) cell.ActivateReward(activated);
                cell.ActivateShade();
            }
            else if (data.is_complete)
            {
                if (activated != null) cell.ActivateReward(activated);
                if (onClick != null) cell.SetButtonListener(onClick);
            }
        });
        _instantiatedRewards.AddRange(tier.Cells);
    }

    public void SetRewardScrollView(ComponentData.AchievementData data)
    {
        if (data.acheivements == null) return;
        // A tier beyond the end of onClicks gets a null callback, so its cells can show the frame
        // but cannot claim.
        for (var i = 0; i < data.acheivements.Count; i++)
            SetReward(data.acheivements[i], data.onClicks != null && i < data.onClicks.Count ? data.onClicks[i] : null);
        _signature = Signature(data);
    }

    public void DestroyPreviousObjects()
    {
        foreach (var cell in _instantiatedRewards) Destroy(cell.GameObject);
        _instantiatedRewards.Clear();
    }

    public void Setdata(object data)
    {
        if (data is not ComponentData.AchievementData row || row.acheivements is not { Count: > 0 } tiers) return;
        // A recycled row showing another achievement builds its cells again, as an update does.
        if (row.update || (setRewardList && _signature != Signature(row)))
        {
            DestroyPreviousObjects();
            setRewardList = false;
        }
        SetTopText(tiers[0].title ?? "");
        var last = tiers[^1];
        var goal = last.goal_value;
        var current = Math.Min(last.current_value, goal);
        // Picks the first of three tiers whose goal is not yet passed: with goals 10, 50 and 100,
        // a value of 10 still shows the first description, and 11 shows the second with
        // "(11/100)".
        var text = tiers.Take(3).FirstOrDefault(t => t.goal_value >= current)?.description ?? "";
        SetAchievementText(text, current, goal);
        if (setRewardList) return;
        setRewardList = true;
        SetRewardScrollView(row);
    }

    /// <summary>
    /// Progress is left out, so a changed value alone refreshes the text and keeps the cells.
    /// </summary>
    private static string Signature(ComponentData.AchievementData row) =>
        string.Join("|", (row.acheivements ?? []).Select(t => $"{t.id}:{t.is_complete}:{t.is_received}"));

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // A new list, not Clear, keeps the clone's cell tracking apart from its source's.
        _instantiatedRewards = new List<RewardItem>();
        setRewardList = false;
        _signature = null;
    }
}
