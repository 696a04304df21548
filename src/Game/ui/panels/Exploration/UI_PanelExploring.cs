/*
 * Counts down a running exploration on screen and posts its shortening or its end to the server.
 * Init binds the widgets that the other methods fetch; GetExplorationTime then starts the
 * countdown, Update lowers it each frame and SetExplorationTime draws it, posting the end once
 * nothing is left. The button opens UI_PanelFinishExploring, which gets two callbacks leading back
 * here: one posts the shortening, the other an early end. A successful end clears the exploration
 * held in Managers.Game and opens the reward popup, whose confirmation returns control to the
 * parent UI_Exploration.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Services.Auth;
using Hatchery.Services.Data;
using Hatchery.Services.Network;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels.Exploration;

/// <summary>
/// The running exploration: the region, the explorers and the time left. Its button opens the quick finish (15 minutes
/// off by ad, or at once for rubies); at zero it ends the exploration itself and opens the reward popup.
/// </summary>
public sealed class UI_PanelExploring : UI_Panel
{
    private const string LogTag = "UI_PanelExploring";
    public const string ShortenPath = "/v2/idle/exploration/shorten/";
    public const string EndPath = "/v2/idle/exploration/end/";
    public const string ExploringKey = "탐사 중...";
    public const string FinishTitleKey = "빠르게 완료";
    public const string ShortenedKey = "탐사 시간이 15분 단축되었어요";
    public const string DoneTitleKey = "탐사 완료!";
    public const string CodeNoMoney = "E000000008";

    public enum Texts { ExplorationSiteText, TimerText, ShillingText }
    public enum Buttons { Button }
    public enum Images { TimerImage }
    /// <summary>
    /// The slot loops fetch these by number, 0 to 4, so the member order decides which picture a
    /// slime takes.
    /// </summary>
    public enum Slime { UI_Slime1, UI_Slime2, UI_Slime3, UI_Slime4, UI_Slime5 }
    public new enum GameObjects { ShillingTextContainer }

    public string _remainTime = "";
    /// <summary>
    /// Seconds left, since Update subtracts Time.DeltaTime; it leaves the initial value alone until
    /// GetExplorationTime has replaced it and set _timerOn.
    /// </summary>
    private float _explorationTime = 10;
    private bool _timerOn;
    private readonly CountdownText _clock = new(ExplorationRules.Clock);

    public float ExplorationTime => _explorationTime;
    public bool TimerOn => _timerOn;
    private UI_PanelFinishExploring? _finishPanel;
    private UI_PopupRewardExploration? _rewardPopup;

    /// <summary>The quick-finish panel while its popup is open.</summary>
    public UI_PanelFinishExploring? FinishPanel => _finishPanel is { IsDestroyed: false } ? _finishPanel : null;
    /// <summary>The reward popup of the ended exploration while it is open.</summary>
    public UI_PopupRewardExploration? RewardPopup => _rewardPopup is { IsDestroyed: false } ? _rewardPopup : null;

    private TavrinButton? FinishButton => GetTavrinButton((int)Buttons.Button);

    public override void Init()
    {
        base.Init();
        Bind<Text>(typeof(Texts));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<Image>(typeof(Images));
        Bind<UI_Slime>(typeof(Slime));
        Bind<RectTransform>(typeof(GameObjects));
    }

    /// <summary>
    /// SetData only switches slots on, so without this call a change from three slimes to two would
    /// leave the slot at index 2 showing the earlier slime.
    /// </summary>
    public void DisableSlimeImage()
    {
        for (var i = 0; i < ExplorationRules.Slots; i++) Get<UI_Slime>(i)?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Starts or restarts the countdown and wires the button. A time of zero or less is not
    /// rejected: the next Update passes it on and the end is posted.
    /// </summary>
    public void GetExplorationTime(float time)
    {
        _timerOn = true;
        _explorationTime = time;
        FinishButton?.SetAction(OnClickFinishButton);
    }

    public void SetData(List<Data.Slime> slimes, string explorationSite)
    {
        // Slimes beyond the number of slots are left out, and slots beyond the number of slimes
        // stay as they were.
        for (var i = 0; i < Math.Min(slimes.Count, ExplorationRules.Slots); i++)
        {
            var picture = Get<UI_Slime>(i);
            picture?.GameObject.SetActive(true);
            picture?.SetData(slimes[i], isShowHeart: false, showParticle: true);
        }
        if (GetText((int)Texts.ExplorationSiteText) is { } site)
            site.Value = explorationSite + " " + Managers.Localization.GetString(ExploringKey, "UITable");
    }

    protected override void Update()
    {
        if (!_timerOn) return;
        _explorationTime -= Time.DeltaTime;
        SetExplorationTime(_explorationTime);
    }

    /// <summary>
    /// Draws the given time without storing it; at zero or below it also ends the exploration, so
    /// calling it with such a value sends a request.
    /// </summary>
    public void SetExplorationTime(float remainTime)
    {
        if (GetText((int)Texts.TimerText) is { } timer) timer.Value = _clock.Of(remainTime);
        if (remainTime > 0)
        {
            GetImage((int)Images.TimerImage)?.GameObject.SetActive(true);
            return;
        }
        // Must be off before the request goes out, or Update would post another end on each frame
        // until the reply came.
        _timerOn = false;
        if (FinishButton?.Button is { } button) button.Interactable = false;
        // The last step usually overshoots, for example 0.01 - 0.03 = -0.02, so the label is
        // written again with exactly zero.
        if (GetText((int)Texts.TimerText) is { } done) done.Value = _clock.Of(0);
        GetImage((int)Images.TimerImage)?.GameObject.SetActive(false);
        PostExplorationEnd("0", null, null);
    }

    /// <summary>Reads the exploration again, then opens the quick finish with this panel's time left.</summary>
    public void OnClickFinishButton()
    {
        // The quick finish reads the shortenings left and the last ad time from
        // Managers.Game.Exploration, so it is built only in this callback. The time passed to it
        // is read then too, and includes what ran off while waiting.
        Managers.Game.GetExploration(() =>
        {
            var panel = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelFinishExploring>(Managers.Localization.GetString(FinishTitleKey, "UITable"), "", 130);
            if (panel == null) return;
            _finishPanel = panel;
            panel.GetExplorationTime(_explorationTime);
            panel.SetData(OnDoneWatchAds, () => FinishForRubies(panel));
        });
    }

    private void FinishForRubies(UI_PanelFinishExploring panel)
    {
        // The time sent for a ruby finish is worked out from the stored start and duration, not
        // from this panel's countdown. With no exploration held it is 0, the same value the
        // countdown sends when it runs out.
        var held = Managers.Game.Exploration;
        var remain = held == null ? 0 : Utils.GetRemainTime(held.explore_start_at ?? "", held.exploration_time);
        PostExplorationEnd(remain.ToString(CultureInfo.InvariantCulture), () => panel.StopCountdown(), null);
    }

    public void OnDoneWatchAds(bool isUseTicket) => PostExplorationShorten(isUseTicket ? "True" : "False", null, null);

    public void PostExplorationShorten(string useTicket, Action? onSuccess, Action? onFailed)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, ShortenPath, true);
        packet.AddFormField("use_ad_block_ticket", useTicket);
        packet.SetCallback(text =>
        {
            Log.Info(LogTag, "PostExplorationShorten Succeed: " + text);
            var reply = DataJson.TryParse<ExplorationPacket>(text);
            // Closes the quick finish, whose own countdown still holds the time before the
            // shortening.
            Managers.UI.CloseAllPopupUI();
            // Applied even when the reply can't be parsed. With 600 seconds left, taking 15
            // minutes off gives -300, and the SetExplorationTime call below then posts the end.
            _explorationTime -= ExplorationRules.ShortenSeconds;
            Managers.Toast.Toast(Managers.Localization.GetString(ShortenedKey, "UITable"), Define.ToastType.Middle);
            if (_explorationTime <= 0 && FinishButton?.Button is { } button) button.Interactable = false;
            if (reply?.data != null) Managers.Game.Exploration = reply.data;
            SetExplorationTime(_explorationTime);
            onSuccess?.Invoke();
            Managers.Analytics.SendEvent("completed_adSkipTime", "page", "exploration", true);
        }, text =>
        {
            Log.Info(LogTag, "PostExplorationShorten Fail: " + text);
            onFailed?.Invoke();
        });
        Managers.PacketManager.AddPacket(packet);
    }

    /// <summary>
    /// Reached from the countdown at zero and from the ruby finish. State changes only in the
    /// success callback; a failure keeps the held exploration.
    /// </summary>
    public void PostExplorationEnd(string remain_time, Action? onSuccess, Action? onFailed)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, EndPath, true);
        packet.AddFormField("remain_time", remain_time);
        packet.SetCallback(text =>
        {
            Log.Info(LogTag, "PostExplorationEnd Succeed: " + text);
            var data = DataJson.TryParse<ExplorationPacket>(text)?.data;
            // A ruby finish arrives with time still left; without this the countdown would go on
            // to zero and post a second end.
            _timerOn = false;
            // An unreadable reply falls back to empty lists, so the reward popup still opens and
            // can be confirmed.
            var slimes = data?.exploration?.slimes ?? new List<Data.Slime>();
            _rewardPopup = Managers.UI.ShowPopupUI<UI_PopupRewardExploration>(null, true);
            _rewardPopup?.SetData(Managers.Localization.GetString(DoneTitleKey, "UITable"), OnRewardConfirmed, data?.reward ?? new List<Reward>(),
                slimes, data?.double_reward ?? "", "exploration");
            foreach (var slime in slimes) Managers.Game.AddSlimeData(slime);
            Managers.Game.ExploringGardenSlimeList.Clear();
            Managers.Game.Exploration = null;
            onSuccess?.Invoke();
            Managers.RedDot.UpdateMainQuest(false);
            Managers.Analytics.SendEvent("viewed_result_exploration", "", "", true);
        }, text =>
        {
            Log.Info(LogTag, "PostExplorationEnd Fail: " + text);
            // Only this code opens the no-money popup; other failures are just logged and handed
            // to onFailed.
            if (AuthReply.ReadEnvelope(text)?.message_code == CodeNoMoney) Managers.UI.ShowNoMoneyPopup("explorationend");
            onFailed?.Invoke();
        });
        Managers.PacketManager.AddPacket(packet);
    }

    private void OnRewardConfirmed()
    {
        Managers.UI.CloseAllPopupUI();
        // Undoes the disabling done when the time ran out.
        if (FinishButton?.Button is { } button) button.Interactable = true;
        GetComponentInParent<UI_Exploration>()?.ActivateExplorationPanel();
    }
}
