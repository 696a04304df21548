/*
 * Shows the time left of an exploration with its price in rubies, and offers an ad or a payment to
 * cut it short. GetExplorationTime starts a countdown separate from the opener's, while SetData
 * fills the ad side from Managers.Game.Exploration and the user's wallet. The panel sends no
 * request itself: both choices run callbacks supplied by UI_PanelExploring. At zero it only closes
 * its own popup and leaves ending the exploration to that panel.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels.Exploration;

/// <summary>
/// The quick finish of a running exploration: 15 minutes off for an ad (three times, three minutes apart unless a
/// ticket replaces the ad), or the end at once for a ruby per started minute left. It counts down on its own.
/// </summary>
public sealed class UI_PanelFinishExploring : UI_Panel
{
    public const string CountKey = "남은 횟수";
    public const string TicketKey = "광고제거권";
    public const string UsedAtOnceKey = "(바로 사용됨)";
    public const string ShortenTitleKey = "15분 단축";

    public enum Texts { TimerText, AdCountText, AdTicketText, RubyText }
    public enum Buttons { FinishButton }
    public enum AdButton { AdsButton }
    public enum Images { TimerImage }
    public new enum GameObjects { RubyTextContainer }

    private float _explorationTime;
    private bool _finishTimerOn;
    private int _ruby;
    /// <summary>
    /// Starting at -1 makes the first SetRuby write the label even when the price is 0.
    /// </summary>
    private int _shownRuby = -1;
    private readonly CountdownText _clock = new(ExplorationRules.Clock);

    public int Ruby => _ruby;
    public bool CountingDown => _finishTimerOn;
    public AdsButton? Ads => Get<AdsButton>((int)AdButton.AdsButton);

    private TavrinButton? Finish => GetTavrinButton((int)Buttons.FinishButton);

    public override void Init()
    {
        base.Init();
        Bind<Text>(typeof(Texts));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<AdsButton>(typeof(AdButton));
        Bind<Image>(typeof(Images));
        Bind<RectTransform>(typeof(GameObjects));
    }

    public void GetExplorationTime(float time)
    {
        _finishTimerOn = true;
        _explorationTime = time;
        SetExplorationTime(time);
    }

    /// <summary>
    /// Called once a ruby finish has succeeded, so that this panel doesn't later reach zero and
    /// close its popup; the time and price shown stay as they are.
    /// </summary>
    public void StopCountdown() => _finishTimerOn = false;

    public void SetData(Action<bool> onDoneWatchAds, Action finishButton)
    {
        var held = Managers.Game.Exploration;
        // With no exploration held this is 0, which disables the ad button below.
        var remain = held?.remain_shorten_count ?? 0;
        var watched = held?.lastest_ad_watched_at;
        var tickets = Managers.Auth.User?.userwallet?.ad_block_ticket ?? 0;
        var strings = Managers.Localization;
        SetText(Texts.AdCountText, string.Format(CultureInfo.InvariantCulture, "{0} : {1}/3 ", strings.GetString(CountKey, "UITable"), remain));
        SetText(Texts.AdTicketText, string.Format(CultureInfo.InvariantCulture, "{0} : {1} {2}", strings.GetString(TicketKey, "UITable"), tickets,
            strings.GetString(UsedAtOnceKey, "UITable")));
        // The button takes the shortenings already used, whereas the label above shows those left:
        // with 1 left it gets MaxShortenings - 1.
        Ads?.SetData(strings.GetString(ShortenTitleKey, "UITable"), ExplorationRules.MaxShortenings - remain, ExplorationRules.MaxShortenings, onDoneWatchAds,
            OnClickAdButton);
        // Checked first, so tickets don't help once no shortenings are left.
        if (remain <= 0)
        {
            if (Ads?._button is { } ad) ad.Interactable = false;
        }
        else if (watched != null && Data.TimeText.TryParse(watched, out var at))
        {
            var elapsed = DateTime.Now - at;
            // A single ticket lifts the pause, because it takes the place of the ad.
            if (elapsed.TotalMinutes < 3 && tickets == 0)
            {
                if (Ads?._button is { } ad) ad.Interactable = false;
                // The wait still to run, corrected by the server clock's offset: for an ad 60
                // seconds ago and no offset, AdPauseSeconds - 60.
                Ads?.SetTimerText(ExplorationRules.AdPauseSeconds - elapsed.TotalSeconds - Managers.ServerClock.ServerTimeDiff.TotalSeconds);
            }
        }
        Finish?.SetAction(finishButton);
    }

    public void OnClickAdButton() => Ads?.ShowAds();

    protected override void Update()
    {
        if (!_finishTimerOn) return;
        _explorationTime -= Time.DeltaTime;
        SetExplorationTime(_explorationTime);
    }

    /// <summary>
    /// Draws the given time, but the price at the end comes from _explorationTime, so callers must
    /// set that field first, as GetExplorationTime and Update do.
    /// </summary>
    public void SetExplorationTime(float remainTime)
    {
        SetText(Texts.TimerText, _clock.Of(remainTime));
        if (remainTime > 0) GetImage((int)Images.TimerImage)?.GameObject.SetActive(true);
        else
        {
            SetText(Texts.TimerText, _clock.Of(0));
            // Stops Update from running this branch, and closing the popup, again on the next
            // frame.
            _finishTimerOn = false;
            GetImage((int)Images.TimerImage)?.GameObject.SetActive(false);
            if (Finish?.Button is { } button) button.Interactable = false;
            // Its own popup: a no-money message may lie above it.
            ThisPopup?.ClosePopupUI(true);
        }
        SetRuby();
    }

    /// <summary>The price of the time left; its text and row are laid out again only when it changes (once a minute).</summary>
    public void SetRuby()
    {
        _ruby = ExplorationRules.RubyPrice(_explorationTime);
        if (_ruby == _shownRuby) return;
        _shownRuby = _ruby;
        SetText(Texts.RubyText, _ruby.ToString(CultureInfo.InvariantCulture));
        // The row is laid out at once because the new number can differ in width, as when 10
        // becomes 9.
        if (Get<RectTransform>((int)GameObjects.RubyTextContainer) is { } container) LayoutRebuilder.ForceRebuildLayoutImmediate(container);
    }

    private void SetText(Texts member, string text)
    {
        if (GetText((int)member) is { } label) label.Value = text;
    }
}
