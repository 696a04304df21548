using Hatchery.Data;
using Hatchery.Services;

namespace Hatchery;

/// <summary>What the packet manager reads from the game and reports to it, through the hub.</summary>
public sealed class GamePacketContext : IPacketContext
{
    private const string Tag = "PacketManager";
    public const string DeviceIdKey = "DeviceId";

    private readonly EngineHost _host;

    public GamePacketContext(EngineHost host) => _host = host;

    /// <summary>Made once per installation and kept in the save store: the desktop has no platform device id.</summary>
    public string DeviceId
    {
        get
        {
            var prefs = _host.Prefs;
            if (prefs.HasKey(DeviceIdKey)) return prefs.GetString(DeviceIdKey);
            var id = Guid.NewGuid().ToString("N");
            prefs.SetString(DeviceIdKey, id);
            prefs.Save();
            return id;
        }
    }

    public string? AccessToken => Managers.Auth.AccessToken;
    public string Language => Managers.Game.UserSetting.language;
    public bool IsReviewing => Managers.RemoteConfig.IsReviewing;

    public void SetUser(User user) => Managers.Auth.User = user;
    public void SetServerTime(DateTime serverTime) => Managers.Game.ServerTime = serverTime;
    public string GetString(string key, string table) => Managers.Localization.GetString(key, table);
    public void ShowToast(string text) => Managers.Toast.Toast(text, Define.ToastType.Middle);
    public void LoadScene(string sceneName) => Managers.Scene.LoadScene(sceneName);
    public void ShowMaintenancePopup(string message) => Log.Warning(Tag, "Maintenance: " + message);
}
