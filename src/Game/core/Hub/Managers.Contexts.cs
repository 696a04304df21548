/*
 * Lets managers use one another through narrow interfaces: a nested class stands behind an
 * interface and forwards calls to a field of the hub, to the engine host or to a static helper.
 * Those that send requests derive from PacketSender and share its route to the packet manager. The
 * contexts keep no game state of their own, so a user set through PacketContext is what the others
 * read next. A manager must not use a member while it is being constructed if the target manager
 * is made later, because that hub field is still null.
 */
using Hatchery.Core.Resources;
using Hatchery.Core.Sound;
using Hatchery.Core.UI;
using Hatchery.Core.UI.Loading;
using Hatchery.Game.State;
using Hatchery.Platform.SignIn;
using Hatchery.Services.Analytics;
using Hatchery.Services.Auth;
using Hatchery.Services.Data;
using Hatchery.Services.LocalPush;
using Hatchery.Services.Network;
using Hatchery.Game.Tutorial;
using Hatchery.Services.PushToken;
using Hatchery.Services.RemoteConfig;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;

namespace Hatchery.Core.Hub;

/// <summary>
/// The contexts the hub hands to the managers that use other managers. Each reads the hub's fields
/// when it is used, so a manager may use one made after it and the order of creation stays the fixed one.
/// </summary>
public sealed partial class Managers
{
    private sealed class UIContext(Managers hub) : IUIContext
    {
        public ResoureceManager Resource => hub._resourece;
        public SoundManager Sound => hub._sound;
    }

    /// <summary>The packet manager's view of the game: session, settings, configuration, toasts and scenes.</summary>
    internal sealed class PacketContext(Managers hub, EngineHost host) : IPacketContext
    {
        /// <summary>
        /// The save store key of the installation's id. Changing it would make existing
        /// installations look new.
        /// </summary>
        public const string DeviceIdKey = "DeviceId";

        /// <summary>Made once per installation and kept in the save store: the desktop has no platform device id.</summary>
        public string DeviceId
        {
            get
            {
                var prefs = host.Prefs;
                if (prefs.HasKey(DeviceIdKey)) return prefs.GetString(DeviceIdKey);
                // Format N gives 32 hexadecimal digits without hyphens. The id is stored before it
                // is returned, so the next read finds the key and gives the same one.
                var id = Guid.NewGuid().ToString("N");
                prefs.SetString(DeviceIdKey, id);
                return id;
            }
        }

        public string? AccessToken => hub._auth.AccessToken;
        public string Language => hub._settings.UserSetting.language;
        public bool IsReviewing => hub._remoteConfig.IsReviewing;

        /// <summary>
        /// Writes to the auth manager, from which the other contexts read their User or UserId, so
        /// they see the new user without being told.
        /// </summary>
        public void SetUser(User user) => hub._auth.User = user;
        public void SetServerTime(DateTime serverTime) => hub._clock.ServerTime = serverTime;
        public string GetString(string key, string table) => hub._localization.GetString(key, table);
        public void ShowToast(string text) => hub._toast.Toast(text, Define.ToastType.Middle);
        public void LoadScene(string sceneName) => hub._scene.LoadScene(sceneName);

        public void ShowMaintenancePopup(string message) => MaintenanceNotice.Show(message);
    }

    /// <summary>
    /// Needs no hub: the version comes from the host, and routines and the notice go through static
    /// helpers.
    /// </summary>
    private sealed class RemoteConfigContext(EngineHost host) : IRemoteConfigContext
    {
        public string AppVersion => host.Application.Version;

        /// <summary>
        /// The helper creates its persistent object when there is none, so a routine can be started
        /// before Initializer has run, and it goes on across scene changes.
        /// </summary>
        public RoutineHandle StartRoutine(IEnumerator routine) => CoroutineHelper.StartCoroutine(routine);
        public void StopRoutine(RoutineHandle? handle) => CoroutineHelper.StopCoroutine(handle);
        public void ShowMaintenancePopup(string message) => MaintenanceNotice.Show(message);
    }

    /// <summary>
    /// The service address is fixed when the context is made, while the user id is read afresh on
    /// each use.
    /// </summary>
    private sealed class PushTokenContext(Managers hub, EngineHost host, string serviceUrl) : PacketSender(hub), IPushTokenContext
    {
        /// <summary>
        /// Null while no user is set.
        /// </summary>
        public string? UserId => Hub._auth.User?.id;
        public string ServiceUrl => serviceUrl;

        /// <summary>
        /// Queues the action on the host's synchronization context instead of calling it directly,
        /// so a callback arriving on another thread is handed over to the host. The state argument
        /// is null because the lambda already carries the action.
        /// </summary>
        public void Post(Action action) => host.SynchronizationContext.Post(_ => action(), null);
    }

    private sealed class TutorialContext(Managers hub, EngineHost host) : PacketSender(hub), ITutorialContext
    {
        public const string TemplatePath = "UI/Tutorial/UI_Tutorial.prefab";
        public const int SortingOrder = 10005;

        public SaveStore Prefs => host.Prefs;
        public User? User => Hub._auth.User;

        public void SendAttributionEventSimple(string eventName) => Hub._analytics.SendAttributionEventSimple(eventName);
        public void ScheduleReOpen3() => Hub._localPush.ScheduleReOpen3();

        /// <summary>
        /// Builds the tutorial's interface under the global UI root. The result is null when the
        /// prefab cannot be instantiated or its object has no UI_Tutorial, so the caller has to
        /// check it.
        /// </summary>
        public UI_Tutorial? CreateTutorialUI()
        {
            var go = Hub._resourece.Instantiate(TemplatePath, Hub._ui.GlobalUIRoot.Transform);
            if (go == null) return null;
            // Comes before the next line, which takes the Canvas for granted and would fail
            // without one.
            Hub._ui.SetCanvas(go, sort: false, story: false);
            // Set after SetCanvas so that 10005 is the value that stays, whatever order that call
            // may have given the canvas.
            go.GetComponent<Engine.UI.Canvas>()!.SortingOrder = SortingOrder;
            return go.GetComponent<UI_Tutorial>();
        }
    }

    /// <summary>Requests of the managers made after the packet manager, while there is one.</summary>
    private class PacketSender(Managers hub) : IPacketSender
    {
        /// <summary>
        /// Derived contexts go through this property and not their own constructor parameter, which
        /// would otherwise be captured a second time in a field of the derived class.
        /// </summary>
        protected Managers Hub => hub;

        /// <summary>
        /// Looks up the packet manager at the moment of sending, so a context can be made before
        /// that manager exists.
        /// </summary>
        public void AddPacket(Packet packet) => hub.Packets.AddPacket(packet);
    }

    private sealed class StoreContext(Managers hub, EngineHost host) : PacketSender(hub), Services.Store.IStoreContext
    {
        public SaveStore Prefs => host.Prefs;
        /// <summary>
        /// Local time of the machine, not the server time that PacketContext passes to the clock.
        /// </summary>
        public DateTime Now => DateTime.Now;

        public void ShowLoadingAlpha() => Hub._ui.ShowLoadingUI<UI_LoadingAlpha>(null, false);
        public void CloseLoadingUI() => Hub._ui.CloseLoadingUI(false);

        /// <summary>
        /// Takes a key of UITable and looks the text up itself, unlike the ShowToast of the other
        /// contexts, which expects finished text.
        /// </summary>
        public void ShowToast(string key, params object[] args)
        {
            var text = Hub._localization.GetString(key, "UITable");
            // Text without arguments skips formatting, so a brace in it is shown as it is and does
            // not throw. With arguments, "{0} left" and 3 give "3 left", and numbers and dates
            // follow the current culture.
            Hub._toast.Toast(args.Length == 0 ? text : string.Format(System.Globalization.CultureInfo.CurrentCulture, text, args), Define.ToastType.Middle);
        }

        public void SendEvent(string eventName, string key, string value) => Hub._analytics.SendEvent(eventName, key, value);
        public void SendOrderComplete(string productId, float price, string name) => Hub._analytics.SendOrderComplete(productId, price, name);
        public void UpdateMainMail() => Hub._redDot.UpdateMainMail();
    }

    private sealed class RedDotContext(Managers hub, EngineHost host) : PacketSender(hub), Game.RedDot.IRedDotContext
    {
        public SaveStore Prefs => host.Prefs;
        public User? User => Hub._auth.User;
        public IReadOnlyList<PackageProduct> PackageProducts => Hub._iap.PackageProductList;
        public DateTime Now => DateTime.Now;

        public RoutineHandle StartRoutine(IEnumerator routine) => CoroutineHelper.StartCoroutine(routine);
        /// <summary>
        /// A null handle is ignored, as is a call made when the routine host is gone, so callers
        /// need not check first.
        /// </summary>
        public void StopRoutine(RoutineHandle? handle) => CoroutineHelper.StopCoroutine(handle);
    }

    private sealed class AuthContext(Managers hub, EngineHost host) : PacketSender(hub), IAuthContext
    {
        public SaveStore Prefs => host.Prefs;
        /// <summary>
        /// Seconds on the host's unscaled clock, a different scale from the DateTime that the store
        /// and red dot contexts give as Now. Use it for differences, such as the wait measured
        /// against RequestTimeout.
        /// </summary>
        public double Now => host.Time.UnscaledTime;
        /// <summary>
        /// Read from the packet manager on each use, so sign-in follows a change of that limit and
        /// has no second setting to keep in step.
        /// </summary>
        public double RequestTimeout => Hub.Packets.timeoutTime;
        public SignInPlatform SignInPlatform => SignInPlatform.For(host);

        public RoutineHandle StartRoutine(IEnumerator routine) => CoroutineHelper.StartCoroutine(routine);
        public void StopRoutine(RoutineHandle? handle) => CoroutineHelper.StopCoroutine(handle);

        public void ScheduleAppOpen() => Hub._localPush.ScheduleAppOpen();
        public void SetPushTokenToServer() => Hub._pushToken.SetPushTokenToServer();
        public void RemovePushTokenToServer() => Hub._pushToken.RemovePushTokenToServer();
        public void ResetTutorial() => Hub._tutorial.ResetTutorial();

        public void SendEvent(string eventName, string key, string value) => Hub._analytics.SendEvent(eventName, key, value);
        public void SendEvent(AnalyticsManager.DefaultAnalytics type, string key, string value) => Hub._analytics.SendEvent(type, key, value);
        public void SendEventNoParameter(AnalyticsManager.DefaultAnalytics type) => Hub._analytics.SendEventNoParameter(type);
        public void SetAttributionUser(User user) => Hub._analytics.SetAttributionUser(user);

        public void LoadScene(string sceneName) => Hub._scene.LoadScene(sceneName);
        public void ShowToast(string text) => Hub._toast.Toast(text, Define.ToastType.Middle);
        public string GetError(string code) => Hub._localization.GetError(code);
    }

    /// <summary>
    /// Gathers what reminders depend on from several managers, read only except for starting
    /// routines. It is no PacketSender, so reminders cannot send requests through it.
    /// </summary>
    private sealed class ReminderContext(Managers hub) : IReminderContext
    {
        /// <summary>
        /// 0 when there is no exploration data, so the caller cannot tell that case from a
        /// remaining time of 0.
        /// </summary>
        public int ExplorationRemainTime => hub._game.Exploration?.ExplorationRemainTime ?? 0;
        /// <summary>
        /// Null when no season is loaded, which the caller must handle before working out a time
        /// from it.
        /// </summary>
        public DateTime? TournamentSeasonEnd => hub._tournament.TournamentSeason?.EndDate;
        public bool IsTutorialComplete => hub._tutorial.IsTutorialComplete;
        public int KitchenUseCount => hub._game.KitchenUseCount;
        public bool IsUserFirstSet => hub._auth.IsUserFirstSet;
        public IReadOnlyList<PackageProduct>? PackageProducts => hub._iap.PackageProductList;

        public string GetString(string key, string table) => hub._localization.GetString(key, table);
        public void StartRoutine(IEnumerator routine) => CoroutineHelper.StartCoroutine(routine);
    }

    private sealed class TournamentContext(Managers hub, EngineHost host) : PacketSender(hub), Game.Tournament.ITournamentContext
    {
        public SaveStore Prefs => host.Prefs;
        public string GetString(string key, string table) => Hub._localization.GetString(key, table);
        public void ShowToast(string text) => Hub._toast.Toast(text, Define.ToastType.Middle);
        public void ShowNoMoneyPopup(string page) => Hub._ui.ShowNoMoneyPopup(page);
        /// <summary>
        /// Called for its effect on the red dot; nothing is handed back to the tournament code.
        /// </summary>
        public void UpdateQuestRedDot() => Hub._redDot.GetHasQuestRedDot(false);
    }

    /// <summary>
    /// The widest of the contexts, since game state touches texts, toasts, red dots, pushes,
    /// products and ads. A new need of the game manager is added to IGameContext and forwarded
    /// here, which keeps the hub's fields out of its reach.
    /// </summary>
    private sealed class GameContext(Managers hub, EngineHost host) : PacketSender(hub), IGameContext
    {
        public SaveStore Prefs => host.Prefs;

        /// <summary>
        /// Drops the handle, so a routine started this way cannot be stopped through this context
        /// and has to end by itself.
        /// </summary>
        public void StartRoutine(IEnumerator routine) => CoroutineHelper.StartCoroutine(routine);

        public string GetString(string key, string table) => Hub._localization.GetString(key, table);
        public string GetError(string code) => Hub._localization.GetError(code);
        public IReadOnlyList<string> Locales => Hub._localization.Service.Locales;
        public string SelectedLocale => Hub._localization.GetLocale();
        public void LoadLocale(string code) => Hub._localization.LoadLocale(code);

        public void ShowToast(string text) => Hub._toast.Toast(text, Define.ToastType.Middle);
        public void ShowNoMoneyPopup(string page) => Hub._ui.ShowNoMoneyPopup(page);
        public void SendEvent(string eventName, string key, string value) => Hub._analytics.SendEvent(eventName, key, value);
        public void UpdateMainQuest() => Hub._redDot.UpdateMainQuest(false);
        public void CheckMainMail() => Hub._redDot.CheckMainMail();
        public void CheckMainQuest() => Hub._redDot.CheckMainQuest(false);
        public void CheckMainCollection() => Hub._redDot.CheckMainCollection();
        /// <summary>
        /// Pairs with CloseLoadingUI: code that shows the loading screen has to close it on its
        /// failure paths too.
        /// </summary>
        public void ShowLoadingAlpha() => Hub._ui.ShowLoadingUI<UI_LoadingAlpha>(null, false);
        public void CloseLoadingUI() => Hub._ui.CloseLoadingUI(false);
        public void ScheduleExplorationPush() => Hub._localPush.ScheduleExplorationPush();
        public void ScheduleKitchenPush() => Hub._localPush.ScheduleKitchen();
        public void ReloadItemProducts() => Hub._iap.GetItemProducts();

        /// <summary>
        /// Passes straight through to the ads manager. No copy is kept here, so a value set
        /// elsewhere is seen at once.
        /// </summary>
        public bool BannerShow
        {
            get => Hub._ads.BannerShow;
            set => Hub._ads.BannerShow = value;
        }

        /// <summary>
        /// Turns one flag into the ads manager's two calls, true for ShowBanner and false for
        /// CloseBanner. It does not itself touch the BannerShow value above.
        /// </summary>
        public void ShowBanner(bool show)
        {
            if (show) Hub._ads.ShowBanner();
            else Hub._ads.CloseBanner();
        }
    }
}
