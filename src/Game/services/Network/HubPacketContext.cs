using Hatchery.Services.Data;

namespace Hatchery.Services.Network;

/// <summary>The packet manager's view of the game, through the managers hub: session, settings, configuration, toasts and scenes.</summary>
public sealed class HubPacketContext : IPacketContext
{
    private const string Tag = "PacketManager";
    public const string DeviceIdKey = "DeviceId";

    private readonly EngineHost _host;

    public HubPacketContext(EngineHost host) => _host = host;

    /// <summary>Made once per installation and kept in the save store: the desktop has no platform device id.</summary>
    public string DeviceId
    {
        get
        {
            var prefs = _host.Prefs;
            if (prefs.HasKey(DeviceIdKey)) return prefs.GetString(DeviceIdKey);
            var id = Guid.NewGuid().ToString("N");
            prefs.SetString(DeviceIdKey, id);
            return id;
        }
    }

    public string? AccessToken => Managers.Auth.AccessToken;
    public string Language => Managers.UserSettings.UserSetting.language;
    public bool IsReviewing => Managers.RemoteConfig.IsReviewing;

    public void SetUser(User user) => Managers.Auth.User = user;
    public void SetServerTime(DateTime serverTime) => Managers.ServerClock.ServerTime = serverTime;
    public string GetString(string key, string table) => Managers.Localization.GetString(key, table);
    public void ShowToast(string text) => Managers.Toast.Toast(text, Define.ToastType.Middle);
    public void LoadScene(string sceneName) => Managers.Scene.LoadScene(sceneName);

    /// <summary>The notice with the server's maintenance message; the quit-only popup needs the simple information panel.</summary>
    public void ShowMaintenancePopup(string message)
    {
        var text = Managers.Localization.GetString("시스템 점검중입니다.", "UITable") + "\n" + message;
        Log.Warning(Tag, "Maintenance: " + message);
        Managers.Toast.Toast(text, Define.ToastType.Middle);
    }
}
