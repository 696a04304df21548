/*
 * Shows daily quests and achievements on two tabs and claims their rewards. Init binds the widgets
 * and fills both lists from the game state; Start then begins the loop that keeps the tab red dots
 * in step. The two queues hold one entry for each reward waiting, so their counts drive the red
 * dots and the claim-all button, and each claim has to take out as many entries as it settles.
 * Daily claims update the rows when the popup is closed, achievement claims as soon as the server
 * answers.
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
/// Today's quests with the bonus for clearing them all, and the achievements in rows of three steps, each claimed on
/// its own or all at once per tab; a red dot on a tab while something there waits. It shows what the game state
/// fetched before it opened; claims mark the rows locally and closing asks the server for the home's quest red dot.
/// </summary>
public sealed class UI_PanelQuest : UI_Panel
{
    private const string LogTag = "UI_PanelQuest";
    public const string TitleKey = "퀘스트";
    public const string DailyPath = "/v1/quest/daily/";
    public const string ClearPath = "/v1/quest/daily/clear/";
    public const string AchievementPath = "/v1/quest/acheivement/";
    public const string QuestRewardKey = "퀘스트 완료 보상";
    public const string AchievementRewardKey = "업적 완료 보상";

    public enum ListViews { DailyScroll, AchievementScroll }
    public enum TavrinButtons { GetAllButton, GetClearButton }
    public enum Tabs { Tab_1, Tab_2 }
    public new enum GameObjects { Daily, AchievementScroll }
    public enum RedDots { DailyRedDot, AchievementRedDot }

    /// <summary>
    /// One wait object serves all rounds of the red dot loop instead of a new one each time.
    /// </summary>
    private readonly WaitSeconds _redDotWait = new(0.5f);
    private ScrollListview? _dailylistView;
    private ScrollListview? _achievementlistView;
    private List<ComponentData.AchievementData> _achievementDatas = new();
    private List<ComponentData.DailyData> _listDatas = new();
    /// <summary>
    /// Gathers the rewards of the running claim chain until EndChain shows them together.
    /// </summary>
    private List<Reward> _acheivementReward = new();
    private List<RewardItem> _clearCells = new();
    /// <summary>
    /// True from the tap that starts a chain until EndChain, so a second tap cannot start another
    /// chain that adds to the same reward list.
    /// </summary>
    private bool _claimingSteps;

    public GameObject? rewardPrefab { get; set; }
    public Transform? rewardParent { get; set; }
    /// <summary>
    /// Only the count of this queue is used in this class. Two finished, unclaimed quests and an
    /// unclaimed bonus make 3.
    /// </summary>
    public Queue<int> dailyCompletedQueue { get; private set; } = new();
    public Queue<int> achievementCompletedQueue { get; private set; } = new();

    public IReadOnlyList<ComponentData.DailyData> DailyRows => _listDatas;
    public IReadOnlyList<ComponentData.AchievementData> AchievementRows => _achievementDatas;

    /// <summary>The home screen's way in: fetches today's quests, then the achievements, and opens the panel in a title frame.</summary>
    public static void FetchAndOpen(Action<UI_PanelQuest>? opened = null)
    {
        var game = Managers.Game;
        void Open()
        {
            var title = Managers.Localization.GetString(TitleKey, "UITable");
            if (Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelQuest>(title, "", 130) is { } panel) opened?.Invoke(panel);
            Managers.Analytics.SendEvent("clicked_questIcon", "", "");
        }
        // The achievements are fetched only after the quests have arrived, and the panel opens
        // after both.
        game.GetDailyQuest(() => game.GetAcheivement(Open, null), null);
    }

    private TavrinButton? Button(TavrinButtons member) => GetTavrinButton((int)member);
    private TavrinTabButton? Tab(Tabs member) => Get<TavrinTabButton>((int)member);
    private RectTransform? Rect(GameObjects member) => Get<RectTransform>((int)member);

    public override void Init()
    {
        base.Init();
        Bind<ScrollListview>(typeof(ListViews));
        Bind<TavrinButton>(typeof(TavrinButtons));
        Bind<TavrinTabButton>(typeof(Tabs));
        Bind<RectTransform>(typeof(GameObjects));
        Bind<ItemRedDot>(typeof(RedDots));
        SetTabButtonData();
        Button(TavrinButtons.GetAllButton)?.SetAction(GetAllRewards);
        Button(TavrinButtons.GetClearButton)?.SetAction(PostQuestClearReward);
        _dailylistView = Get<ScrollListview>((int)ListViews.DailyScroll);
        _achievementlistView = Get<ScrollListview>((int)ListViews.AchievementScroll);
        // Both lists are initialised before the data calls below load rows into them.
        _dailylistView?.InitList();
        _achievementlistView?.InitList();
        foreach (var dot in Enum.GetValues<RedDots>()) Get<ItemRedDot>((int)dot)?.SetShow(false);
        // Without daily data the daily part is skipped altogether, including the switch to its
        // tab, while the achievements are filled either way.
        if (Managers.Game._dailyQuest?.data is { } daily) SetDailyScrollData(daily);
        SetAchievementScrollData(Managers.Game._acheivement?.data ?? new List<Acheivement>());
    }

    protected override void Start()
    {
        Managers.RedDot.UpdateMainQuestTime();
        StartRoutine(CheckReddotCo());
    }

    protected override void OnDestroy() => Managers.RedDot.UpdateMainQuest(false);

    public void SetTabButtonData()
    {
        Tab(Tabs.Tab_1)?.SetAction(ChangeToDailyQuest, true);
        Tab(Tabs.Tab_2)?.SetAction(ChangeToAcheivement, true);
    }

    public IEnumerator CheckReddotCo()
    {
        // The loop has no end of its own; it yields in each round, so a change in the queues
        // reaches the dots at the next round, half a second later at most or so.
        while (true)
        {
            Get<ItemRedDot>((int)RedDots.DailyRedDot)?.SetShow(dailyCompletedQueue.Count > 0);
            Get<ItemRedDot>((int)RedDots.AchievementRedDot)?.SetShow(achievementCompletedQueue.Count > 0);
            yield return _redDotWait;
        }
    }

    public void SetDailyScrollData(DailyQuestData data)
    {
        var clear = data.clear ?? new DailyQuestClear();
        // The bonus cells of an earlier call are destroyed first, so calling this again does not
        // double them.
        foreach (var cell in _clearCells) Destroy(cell.GameObject);
        _clearCells.Clear();
        // A bonus still to be claimed shows the most it gives.
        foreach (var reward in RewardOrder.ByGoods(clear.reward_items ?? new List<Reward>()))
        {
            if (rewardPrefab == null || rewardParent == null) break;
            _clearCells.Add(RewardCells.Add(rewardPrefab, rewardParent, reward, reward.max_quantity));
        }
        SetClearButton(clear.is_complete && !clear.is_received, clear.is_received);
        // The bonus waits in the same queue as the quests, so it alone is enough to light the
        // daily dot and enable the claim-all button.
        if (clear.is_complete && !clear.is_received) dailyCompletedQueue.Enqueue(1);
        _listDatas = new List<ComponentData.DailyData>();
        foreach (var quest in data.quests ?? new List<DailyQuest>())
        {
            var row = new ComponentData.DailyData
            {
                topText = quest.title,
                currentValueText = quest.current_value.ToString(CultureInfo.InvariantCulture),
                totalValueText = quest.goal_value.ToString(CultureInfo.InvariantCulture),
                rewards = quest.reward_items,
                isComplete = quest.is_complete,
                isReceived = quest.is_received,
            };
            if (quest.is_complete && !quest.is_received) dailyCompletedQueue.Enqueue(1);
            var id = quest.id.ToString(CultureInfo.InvariantCulture);
            // The action captures this row and its id, so a claim marks the very object the list
            // shows.
            row.buttonData = new ComponentData.ButtonData(Text(quest.is_received ? "수령완료" : "수령"), Define.ButtonColor.Orange,
                () => PostQuestReward(id, row, null, null));
            _listDatas.Add(row);
        }
        _dailylistView?.ClearData();
        _dailylistView?.OnLoadData(_listDatas);
        _dailylistView?.ListUpdate();
        // Comes after the queue has been filled, because the switch sets the claim-all button from
        // the queue's count.
        ChangeToDailyQuest();
        if (Tab(Tabs.Tab_1) is { } first) first.IsSelected = true;
    }

    public void SetAchievementScrollData(List<Acheivement> data)
    {
        // Counts steps and not rows: a row with two finished, unclaimed steps adds two entries.
        foreach (var step in data.Where(a => a.is_complete && !a.is_received)) achievementCompletedQueue.Enqueue(1);
        // Steps are grouped in the order they arrive, three to a row, and the last row takes what
        // is left: seven steps make rows of 3, 3 and 1.
        _achievementDatas = data.Chunk(3).Select(group =>
        {
            var row = new ComponentData.AchievementData { acheivements = group.ToList(), onClicks = new List<Action>() };
            for (var j = 0; j < group.Length; j++)
            {
                // A copy for each turn, because the lambdas would otherwise share j and all see
                // its final value. onClicks thus lines up with the steps by index.
                var index = j;
                row.onClicks.Add(() => GetRewards(row, index, null, null));
            }
            return row;
        }).ToList();
        _achievementlistView?.ClearData();
        _achievementlistView?.OnLoadData(_achievementDatas);
        _achievementlistView?.ListUpdate();
    }

    public void ChangeToDailyQuest()
    {
        Managers.Analytics.SendEvent("clicked_dailyMission_quest", "", "");
        Rect(GameObjects.Daily)?.GameObject.SetActive(true);
        Rect(GameObjects.AchievementScroll)?.GameObject.SetActive(false);
        _dailylistView?.ListUpdate();
        // The claim-all button serves both tabs, so each switch sets it again from the count of
        // the tab being opened.
        InactiveGetAllButton(dailyCompletedQueue.Count);
    }

    public void ChangeToAcheivement()
    {
        Managers.Analytics.SendEvent("clicked_achievement_quest", "", "");
        Rect(GameObjects.AchievementScroll)?.GameObject.SetActive(true);
        Rect(GameObjects.Daily)?.GameObject.SetActive(false);
        // Rows made while the page was hidden woke only now: bind them again.
        _achievementlistView?.ListUpdate();
        InactiveGetAllButton(achievementCompletedQueue.Count);
    }

    /// <summary>
    /// Despite its name it works both ways: a count of 0 disables the button, any other count
    /// enables it.
    /// </summary>
    public void InactiveGetAllButton(int count)
    {
        if (Button(TavrinButtons.GetAllButton)?.Button is { } button) button.Interactable = count != 0;
    }

    public void PostQuestReward(string daily_quest_id, ComponentData.DailyData data, Action? onSuccess, Action? onFailed)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, DailyPath + daily_quest_id + "/");
        packet.AddFormField("daily_quest_id", daily_quest_id);
        packet.SetCallback(reply =>
        {
            Log.Info(LogTag, "PostRewardMail Succeed: " + reply);
            // The popup shows the rewards already held in the row; the reply is only logged. The
            // row changes when the player closes the popup, whereas onSuccess runs before that.
            ShowRewardPopup(QuestRewardKey, data.rewards, popup =>
            {
                MarkReceived(data);
                Dequeue(dailyCompletedQueue);
                _dailylistView?.ListUpdate();
                popup.ClosePopupUI(true);
                InactiveGetAllButton(dailyCompletedQueue.Count);
            });
            onSuccess?.Invoke();
        }, reply =>
        {
            Log.Info(LogTag, "PostRewardMail Fail: " + reply);
            onFailed?.Invoke();
        });
        Managers.PacketManager.AddPacket(packet);
    }

    public void PostQuestClearReward()
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, ClearPath);
        packet.SetCallback(reply =>
        {
            Log.Info(LogTag, "PostQuestClearReward Succeed: " + reply);
            // Here the rewards come from the reply, and one that cannot be parsed passes null to
            // the popup.
            ShowRewardPopup(QuestRewardKey, DataJson.TryParse<QuestRewardPacket>(reply)?.data?.reward, popup =>
            {
                SetClearButton(false, true);
                Dequeue(dailyCompletedQueue);
                InactiveGetAllButton(dailyCompletedQueue.Count);
                popup.ClosePopupUI(true);
            });
        }, reply => Log.Info(LogTag, "PostQuestClearReward Fail: " + reply));
        Managers.PacketManager.AddPacket(packet);
    }

    public void GetAllRewards()
    {
        // The page that is active decides which claim is sent, so no separate record of the open
        // tab is kept.
        if (Rect(GameObjects.Daily)?.GameObject.ActiveSelf == true) PostAllQuestReward(null, null);
        else PostAllAcheivementReward(null, null);
    }

    public void PostAllQuestReward(Action? onSuccess, Action? onFailed)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, DailyPath);
        packet.SetCallback(reply =>
        {
            Log.Info(LogTag, "PostAllQuestReward Succeed: " + reply);
            ShowRewardPopup(QuestRewardKey, DataJson.TryParse<QuestRewardPacket>(reply)?.data?.reward, popup =>
            {
                // One entry leaves the queue for each row marked here, which matches how
                // SetDailyScrollData filled it. Unfinished and already received rows are left
                // alone.
                foreach (var row in _listDatas.Where(r => r.isComplete && !r.isReceived))
                {
                    MarkReceived(row);
                    Dequeue(dailyCompletedQueue);
                }
                _dailylistView?.ListUpdate();
                // An enabled bonus button means the bonus was still waiting. It is then treated as
                // claimed along with the quests, and its own queue entry goes too.
                if (Button(TavrinButtons.GetClearButton)?.Button is { Interactable: true })
                {
                    SetClearButton(false, true);
                    Dequeue(dailyCompletedQueue);
                }
                InactiveGetAllButton(0);
                popup.ClosePopupUI(true);
            });
            onSuccess?.Invoke();
        }, reply =>
        {
            Log.Info(LogTag, "PostAllQuestReward Fail: " + reply);
            onFailed?.Invoke();
        });
        Managers.PacketManager.AddPacket(packet);
    }

    /// <summary>Claims the tapped step and, first, the steps before it in its row that are not received yet, one request each.</summary>
    public void GetRewards(ComponentData.AchievementData data, int targetIndex, Action? onSuccess, Action? onFailed)
    {
        if (_claimingSteps) return;
        var steps = data.acheivements ?? new List<Acheivement>();
        // The chain starts right after the last received step. With the first of three received
        // and the third tapped, it starts at index 1 and ends at 2; with none received,
        // FindLastIndex gives -1 and the chain starts at 0.
        var from = steps.FindLastIndex(a => a.is_received) + 1;
        _claimingSteps = true;
        PostAcheivementReward(data, from, targetIndex, onSuccess, onFailed);
    }

    /// <summary>
    /// One step of a chain: each step is shown received on its own success; the chain's rewards are shown together when
    /// it ends, whether it ends with the tapped step or with a step the server refused.
    /// </summary>
    public void PostAcheivementReward(ComponentData.AchievementData data, int curIndex, int targetIndex, Action? onSuccess, Action? onFailed)
    {
        // The caller must pass a row with steps and an index inside it; GetRewards works out the
        // first index, and the chain raises it by one each time.
        var step = data.acheivements![curIndex];
        var id = step.id.ToString(CultureInfo.InvariantCulture);
        var packet = new Packet(Define.HTTP_TYPE.Post, AchievementPath + id + "/");
        packet.AddFormField("acheivement_goal_id", id);
        packet.SetCallback(reply =>
        {
            _acheivementReward.AddRange(DataJson.TryParse<QuestRewardPacket>(reply)?.data?.reward ?? new List<Reward>());
            Log.Info(LogTag, "PostAcheivementReward Succeed: " + reply);
            // Marked at once and not when the popup closes, because a later step may still be
            // refused while this one is already granted.
            step.is_received = true;
            data.update = true;
            Dequeue(achievementCompletedQueue);
            _achievementlistView?.ListUpdate();
            InactiveGetAllButton(achievementCompletedQueue.Count);
            // The next request is sent only after this one has succeeded, so steps are claimed in
            // order. It gets no callbacks, so the caller's onSuccess runs once, after the first
            // step.
            if (curIndex < targetIndex) PostAcheivementReward(data, curIndex + 1, targetIndex, null, null);
            else EndChain();
            onSuccess?.Invoke();
        }, reply =>
        {
            Log.Info(LogTag, "PostAcheivementReward Fail: " + reply);
            EndChain();
            onFailed?.Invoke();
        });
        Managers.PacketManager.AddPacket(packet);
    }

    private void EndChain()
    {
        // Cleared before the early return, so the player can tap again even when the first step
        // was refused and there is nothing to show.
        _claimingSteps = false;
        if (_acheivementReward.Count == 0) return;
        // The popup keeps the gathered list while the field gets a new one; clearing the old list
        // instead would empty what the popup was given.
        var gathered = _acheivementReward;
        _acheivementReward = new List<Reward>();
        ShowRewardPopup(AchievementRewardKey, gathered, popup => popup.ClosePopupUI(true));
    }

    public void PostAllAcheivementReward(Action? onSuccess, Action? onFailed)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, AchievementPath);
        packet.SetCallback(reply =>
        {
            Log.Info(LogTag, "PostAllAcheivementReward Succeed: " + reply);
            // The reply does not say here which steps were granted: each finished, unclaimed step
            // is marked locally, with one queue entry taken out for it.
            foreach (var row in _achievementDatas)
            {
                row.update = true;
                foreach (var step in (row.acheivements ?? new List<Acheivement>()).Where(a => a.is_complete && !a.is_received))
                {
                    step.is_received = true;
                    Dequeue(achievementCompletedQueue);
                }
            }
            ShowRewardPopup(AchievementRewardKey, DataJson.TryParse<QuestRewardPacket>(reply)?.data?.reward, popup => popup.ClosePopupUI(true));
            _achievementlistView?.ListUpdate();
            // Passes 0 directly, since nothing on this tab is left to claim.
            InactiveGetAllButton(0);
            onSuccess?.Invoke();
        }, reply =>
        {
            Log.Info(LogTag, "PostAllAcheivementReward Fail: " + reply);
            onFailed?.Invoke();
        });
        Managers.PacketManager.AddPacket(packet);
    }

    /// <summary>
    /// Three states are used: claimable (true, false), received (false, true) and not finished yet
    /// (false, false), which keeps the claim label on a disabled button.
    /// </summary>
    private void SetClearButton(bool claimable, bool received)
    {
        if (Button(TavrinButtons.GetClearButton) is not { } button) return;
        if (button.Button is { } clickable) clickable.Interactable = claimable;
        button.SetText(Text(received ? "수령완료" : "수령"));
    }

    private static void MarkReceived(ComponentData.DailyData row)
    {
        row.isReceived = true;
        // The new button data has no action, so the row no longer carries the one that would send
        // the claim again.
        row.buttonData = new ComponentData.ButtonData(Text("수령완료"), Define.ButtonColor.Gray, null);
    }

    private static void Dequeue(Queue<int> queue)
    {
        // Queue.Dequeue throws on an empty queue, so a claim that finds no entry left is simply
        // ignored.
        if (queue.Count > 0) queue.Dequeue();
    }

    /// <summary>The reward popup in its tap-to-close form; <paramref name="onClose"/> runs when the player taps it.</summary>
    private static void ShowRewardPopup(string titleKey, List<Reward>? rewards, Action<UI_PopupReward> onClose)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupReward>();
        if (popup == null) return;
        popup.ActivateTouchText();
        // The title is translated here, so callers pass a key; onClose receives the popup because
        // closing it is left to the caller.
        popup.SetData(Text(titleKey), () => onClose(popup), rewards, "", "");
    }

    private static string Text(string key) => Managers.Localization.GetString(key, "UITable");

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _dailylistView = null;
        _achievementlistView = null;
        // New collections instead of cleared ones, so that rows, cells and waiting counts of the
        // copy stay apart from those of the source panel. The chain flag is reset as well, because
        // a claim running in the source does not belong to the copy.
        _achievementDatas = new List<ComponentData.AchievementData>();
        _listDatas = new List<ComponentData.DailyData>();
        _acheivementReward = new List<Reward>();
        _clearCells = new List<RewardItem>();
        dailyCompletedQueue = new Queue<int>();
        achievementCompletedQueue = new Queue<int>();
        _claimingSteps = false;
    }
}
