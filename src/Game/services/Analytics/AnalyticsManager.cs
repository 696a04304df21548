/*
 * Passes player events to an analytics service and an attribution service along two routes.
 * SendEvent with a string name queues a packet, which SendLoop delivers later; the other send
 * methods call the services at once and skip the repeat filter. Init has to run first, since it
 * fills the standard event names and starts the loop. Analytics calls are dropped, not kept for
 * later, while that service is not ready.
 */
using Hatchery.Platform.Analytics;
using Hatchery.Services.Data;

namespace Hatchery.Services.Analytics;

/// <summary>
/// Reports what the player does to the analytics and attribution services. Game code queues events; a send loop
/// delivers one per frame and drops a repeat of the same event name within one second of its last delivery.
/// </summary>
public sealed class AnalyticsManager
{
    public enum DefaultAnalytics { AppOpen = 0, Login = 1, SignUp = 2, SignOut = 3, Purchase = 4 }

    public sealed class EventPacket
    {
        public string eventName = "";
        public string key = "";
        public string value = "";
        /// <summary>
        /// When false, the packet goes to analytics only.
        /// </summary>
        public bool isSendAttribution;
    }

    private const double RepeatWindowSeconds = 1.0;

    private readonly Dictionary<DefaultAnalytics, string> _defaultEvents = new();
    /// <summary>
    /// Time of the last delivery by event name, in seconds since startup; the key and value play no
    /// part in the repeat check.
    /// </summary>
    private readonly Dictionary<string, double> _eventTime = new();
    private readonly Queue<EventPacket> _eventQueue = new();
    private readonly IAnalyticsService _analytics;
    private readonly IAttributionService _attribution;
    private readonly EngineHost _host;
    private readonly UserSettingStore _settings;
    private RoutineHandle? _sendLoop;

    /// <summary>The services the host offers (a test's recording ones), else the desktop stand-in.</summary>
    public AnalyticsManager(EngineHost host, UserSettingStore settings) : this(host, settings, ServicesOf(host)) { }

    private AnalyticsManager(EngineHost host, UserSettingStore settings, (IAnalyticsService Analytics, IAttributionService Attribution) services)
        : this(host, settings, services.Analytics, services.Attribution) { }

    /// <summary>
    /// One object serves both roles here.
    /// </summary>
    public AnalyticsManager(EngineHost host, UserSettingStore settings, JsonLinesAnalytics services) : this(host, settings, services, services) { }

    public AnalyticsManager(EngineHost host, UserSettingStore settings, IAnalyticsService analytics, IAttributionService attribution)
    {
        _host = host;
        _settings = settings;
        _analytics = analytics;
        _attribution = attribution;
    }

    public int QueuedCount => _eventQueue.Count;

    public void Init()
    {
        InitDefaultEvents();
        // Events queued before Init are discarded along with the repeat times.
        _eventTime.Clear();
        _eventQueue.Clear();
        // A second loop on the same queue would break the limit of one delivery per frame, so the
        // old one is stopped first.
        if (_sendLoop != null) _host.Routines.Stop(_sendLoop);
        _sendLoop = _host.Routines.Start(SendLoop());
    }

    /// <summary>
    /// Only queues the event. The overload that takes a DefaultAnalytics sends at once, so the type
    /// of the first argument decides the route.
    /// </summary>
    public void SendEvent(string eventName, string key = "", string value = "", bool isSendAttribution = true) =>
        _eventQueue.Enqueue(new EventPacket { eventName = eventName, key = key ?? "", value = value ?? "", isSendAttribution = isSendAttribution });

    public void SendAnalyticsEvent(string eventName, string key, string value)
    {
        if (_analytics.IsReady) _analytics.LogEvent(eventName, key ?? "", value ?? "");
    }

    /// <summary>
    /// Has no readiness check, unlike the analytics calls.
    /// </summary>
    public void SendAttributionEventSimple(string eventName, string key = "", string value = "") =>
        _attribution.SendEvent(eventName, key ?? "", value ?? "");

    /// <summary>
    /// Tells the attribution service who is signed in. The player's id stands for them: the uuid is a sign-in credential.
    /// </summary>
    public void SetAttributionUser(User user) => _attribution.SetUser(user.id ?? "", user.email ?? "");

    public void SetUserProperty(string name, string value)
    {
        if (_analytics.IsReady) _analytics.SetUserProperty(name, value);
    }

    public void SendEventNoParameter(DefaultAnalytics type)
    {
        // The name lookup fails until Init has filled the table, and the event is then dropped.
        if (_analytics.IsReady && _defaultEvents.TryGetValue(type, out var name)) _analytics.LogEvent(name, "", "");
    }

    public void SendEventNoParameter(string eventName)
    {
        if (_analytics.IsReady) _analytics.LogEvent(eventName, "", "");
    }

    /// <summary>A standard event with one parameter; a sign-up or login also reaches the attribution service.</summary>
    public void SendEvent(DefaultAnalytics type, string paramName, string value)
    {
        // This return also holds back the sign-up and login events meant for attribution.
        if (!_analytics.IsReady) return;
        if (_defaultEvents.TryGetValue(type, out var name)) _analytics.LogEvent(name, paramName ?? "", value ?? "");
        if (type == DefaultAnalytics.SignUp) _attribution.SendEvent(StandardEvents.UserSignUp, "", "");
        else if (type == DefaultAnalytics.Login) _attribution.SendEvent(StandardEvents.UserSignIn, "", "");
    }

    /// <summary>
    /// Sends directly rather than through the queue, so two purchases within one second are both
    /// reported. Attribution receives a plain event and then the order with its price.
    /// </summary>
    public void SendOrderComplete(string productId, float price, string name)
    {
        SendAttributionEventSimple("completed_payMoney_shop", "product_id", productId);
        SendAnalyticsEvent("completed_payMoney_shop", "product_id", productId);
        // The currency follows the language setting and the price is passed on unconverted:
        // "ko-KR" gives KRW, and any other language, such as "ja-JP", gives USD.
        var currency = _settings.UserSetting.language == "ko-KR" ? "KRW" : "USD";
        _attribution.SendOrderCompleted(new AttributionOrder(productId, price, name, currency));
    }

    private void InitDefaultEvents()
    {
        _defaultEvents[DefaultAnalytics.AppOpen] = StandardEvents.AppOpen;
        _defaultEvents[DefaultAnalytics.Login] = StandardEvents.Login;
        _defaultEvents[DefaultAnalytics.SignUp] = StandardEvents.SignUp;
        // Sign-out gets its own name, so dashboards do not count it as a login.
        _defaultEvents[DefaultAnalytics.SignOut] = StandardEvents.SignOut;
        _defaultEvents[DefaultAnalytics.Purchase] = StandardEvents.Purchase;
    }

    private IEnumerator SendLoop()
    {
        while (true)
        {
            // Dropped repeats do not use up the frame. With A, A, B queued, one frame sends A, and
            // the next drops the second A and sends B.
            while (_eventQueue.Count > 0)
            {
                var e = _eventQueue.Dequeue();
                var now = _host.Time.RealtimeSinceStartup;
                // The time is taken at delivery, not when the event was queued. After a delivery
                // at 10.0, a repeat at 10.4 is dropped and one at 11.0 passes, because the
                // comparison is strict. A dropped repeat leaves the stored time alone, so it does
                // not extend the window.
                if (_eventTime.TryGetValue(e.eventName, out var last) && now - last < RepeatWindowSeconds) continue;
                // Recorded before sending and whether or not analytics is ready, so an event that
                // analytics missed still blocks its repeats.
                _eventTime[e.eventName] = now;
                SendAnalyticsEvent(e.eventName, e.key, e.value);
                if (e.isSendAttribution) SendAttributionEventSimple(e.eventName, e.key, e.value);
                break;
            }
            // Also reached when the queue is empty; without it the endless loop would never hand
            // control back.
            yield return null;
        }
    }

    private static JsonLinesAnalytics DesktopServices(EngineHost host) => new(host.Application.PersistentDataPath);

    private static (IAnalyticsService, IAttributionService) ServicesOf(EngineHost host)
    {
        // Both services must be registered. If either is missing, the desktop object takes both
        // roles and the one that was found is not used.
        if (host.Services.TryGet<IAnalyticsService>(out var analytics) && host.Services.TryGet<IAttributionService>(out var attribution))
            return (analytics, attribution);
        var desktop = DesktopServices(host);
        return (desktop, desktop);
    }
}
