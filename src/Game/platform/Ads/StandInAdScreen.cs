using Hatchery.Core.UI;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.Platform.Ads;

/// <summary>
/// The full-screen ad of the desktop's stand-in networks: it plays for its length with a countdown and a
/// progress bar, earns its reward at the end and then closes; its close button ends it early without one.
/// </summary>
public sealed class StandInAdScreen : UI_Base
{
    public const string TemplatePath = "Ads/StandInAdScreen.prefab";
    public const string CountdownKey = "광고 보상까지 n초";
    public const string NetworkKey = "테스트 광고";

    public enum Texts { NetworkText, CountdownText }
    public enum Buttons { CloseButton }
    public enum Sliders { Progress }

    private float _length;
    private float _elapsed;
    private bool _ended;
    private Action<StandInAdOutcome>? _onEnd;

    public bool IsPlaying => !_ended && _onEnd != null;

    protected override void Awake()
    {
        Bind<TavrinText>(typeof(Texts));
        Bind<Button>(typeof(Buttons));
        Bind<Slider>(typeof(Sliders));
        GetButton((int)Buttons.CloseButton)?.OnClick.AddListener(() => End(StandInAdOutcome.ClosedEarly));
    }

    /// <summary>Puts an ad of <paramref name="network"/> on the screen; null when it cannot be shown.</summary>
    public static StandInAdScreen? Open(string network, float seconds, Action onOpened, Action<StandInAdOutcome> onEnd)
    {
        var go = StandInScreens.Instantiate(TemplatePath);
        var screen = go?.GetComponent<StandInAdScreen>();
        if (screen == null)
        {
            if (go != null) EngineObject.Destroy(go);
            onEnd(StandInAdOutcome.FailedToOpen);
            return null;
        }
        screen._length = Math.Max(0.1f, seconds);
        screen._onEnd = onEnd;
        screen.Get<TavrinText>((int)Texts.NetworkText)?.SetText(Managers.Localization.GetString(NetworkKey, "UITable") + " · " + network);
        screen.ShowCountdown();
        onOpened();
        return screen;
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        _elapsed += Time.UnscaledDeltaTime;
        ShowCountdown();
        if (_elapsed >= _length) End(StandInAdOutcome.Completed);
    }

    private void ShowCountdown()
    {
        var left = (int)Math.Ceiling(Math.Max(0, _length - _elapsed));
        var format = Managers.Localization.GetString(CountdownKey, "UITable");
        Get<TavrinText>((int)Texts.CountdownText)?.SetText(string.Format(format, left));
        if (Get<Slider>((int)Sliders.Progress) is { } bar) bar.Value = Math.Clamp(_elapsed / _length, 0, 1);
    }

    private void End(StandInAdOutcome outcome)
    {
        if (_ended) return;
        _ended = true;
        var onEnd = _onEnd;
        _onEnd = null;
        EngineObject.Destroy(GameObject);
        onEnd?.Invoke(outcome);
    }
}
