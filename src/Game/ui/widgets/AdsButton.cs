using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>
/// The one button that earns ad rewards: it shows the day's uses left or a cool-down, or, while the player
/// owns ad-skip tickets, the ticket count; pressed, it plays a rewarded ad (or takes a ticket at once) and
/// tells its owner which of the two paid for the reward. The owner talks to the server.
/// </summary>
public sealed class AdsButton : Behaviour
{
    private Action<bool>? _onSuccessAds;
    private int _current;
    private int _maximum;
    private bool _timerOn;
    private double _time;
    private bool _listening;
    private readonly CountdownText _countdown = new(TimerText.MinutesSeconds);

    public GameObject? adsContainer { get; set; }
    public GameObject? ticketContainer { get; set; }
    public TavrinText? topTitleTMP { get; set; }
    public TavrinText? bottomTitleTMP { get; set; }
    public TavrinText? ticketTMP { get; set; }
    public TavrinText? adsTMP { get; set; }
    public RectTransform? adsTopAreaRt { get; set; }
    public RectTransform? adsBottomAreaRt { get; set; }
    public RectTransform? ticketTopAreaRt { get; set; }
    public RectTransform? ticketBottomAreaRt { get; set; }
    /// <summary>The picture of a button with no use left.</summary>
    public Sprite? DisabledSprite { get; set; }

    public Button? _button { get; private set; }
    public bool IsCoolingDown => _timerOn;

    private static int Tickets => Managers.Auth.User?.userwallet?.ad_block_ticket ?? 0;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        Managers.Game.AddOnChangeUser(OnChangeUser);
        _listening = true;
        Init();
    }

    protected override void OnDestroy()
    {
        if (_listening) Managers.Game.RemoveOnChangeUser(OnChangeUser);
    }

    /// <summary>The ticket layout while the player owns ad-skip tickets, else the ad layout.</summary>
    public void Init()
    {
        var tickets = Tickets;
        adsContainer?.SetActive(tickets <= 0);
        ticketContainer?.SetActive(tickets > 0);
        if (tickets > 0) ticketTMP?.SetText(tickets.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void OnChangeUser(User user) => Init();

    public void SetData(string title, int current, int maximum, Action<bool>? onSuccessAds, Action? onClick)
    {
        _onSuccessAds = onSuccessAds;
        _current = current;
        _maximum = maximum;
        topTitleTMP?.SetText(title);
        bottomTitleTMP?.SetText(title);
        if (adsTMP is { } uses && uses.GameObject.ActiveInHierarchy) uses.SetText(UsesLeft());
        ticketTMP?.SetText(Tickets.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (current >= maximum)
        {
            if (GetComponent<Image>() is { } image && DisabledSprite != null) image.Sprite = DisabledSprite;
            adsContainer?.SetActive(true);
            ticketContainer?.SetActive(false);
            // The ad layout just shown for a player with tickets still shows its template's figure.
            adsTMP?.SetText(UsesLeft());
        }
        _button = GetComponent<Button>();
        if (_button != null)
        {
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(onClick ?? ShowAds);
        }
        foreach (var go in new[] { topTitleTMP?.GameObject, bottomTitleTMP?.GameObject, adsTMP?.GameObject, ticketTMP?.GameObject })
            Rebuild(go?.RectTransform);
        foreach (var rect in new[] { adsTopAreaRt, adsBottomAreaRt, ticketTopAreaRt, ticketBottomAreaRt }) Rebuild(rect);
        Rebuild(adsContainer?.RectTransform);
        Rebuild(ticketContainer?.RectTransform);
        Rebuild(GameObject.RectTransform);
    }

    /// <summary>Spends a ticket at once when the player has one, else plays a rewarded ad and reports only an earned reward.</summary>
    public void ShowAds() => ShowAds(null);

    /// <summary>
    /// As <see cref="ShowAds()"/>, and tells <paramref name="onNoReward"/> when the ad gives nothing: none could be
    /// shown, another show was under way, or the player closed it before its end.
    /// </summary>
    public void ShowAds(Action? onNoReward)
    {
        if (Tickets <= 0)
        {
            if (!Managers.Ads.ShowAds(() => _onSuccessAds?.Invoke(false), onNoReward, Define.ShowAdsType.All)) onNoReward?.Invoke();
            return;
        }
        _onSuccessAds?.Invoke(true);
    }

    /// <summary>Shows a cool-down of <paramref name="time"/> seconds and locks the button until it has run out; tickets have none.</summary>
    public void SetTimerText(double time)
    {
        if (Tickets > 0) return;
        _time = time;
        _timerOn = true;
        adsTMP?.SetText(_countdown.Of(time));
        if (_button != null) _button.Interactable = false;
        if (time > 0) return;
        _timerOn = false;
        if (_button != null) _button.Interactable = true;
        adsTMP?.SetText(UsesLeft());
    }

    protected override void Update()
    {
        if (!_timerOn) return;
        _time -= Time.DeltaTime;
        SetTimerText(_time);
    }

    private string UsesLeft() => (_maximum - _current) + "/" + _maximum;

    private static void Rebuild(RectTransform? rect)
    {
        if (rect != null) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    protected override void OnCloned(CloneMap map)
    {
        _onSuccessAds = null;
        _listening = false;
        _timerOn = false;
    }
}
