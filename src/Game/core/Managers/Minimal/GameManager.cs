using System.Text.Json;

namespace Hatchery;

/// <summary>
/// The game-state holder. Minimal until the game state is built: the server clock offset, the
/// saved settings with their change event, which sound and localization follow, and the nests;
/// the fetches of the start-up answer at once without a request.
/// </summary>
public sealed class GameManager
{
    private const string Tag = "GameManager";
    public const string SettingKey = "setting";

    private DateTime _serverTime = DateTime.MinValue;
    private Data.UserSetting? _userSetting;
    private event Action? _onChangeUserSetting;

    /// <summary>Whether scenes show the banner ad.</summary>
    public bool BannerShow { get; set; }

    /// <summary>The event banners of the board.</summary>
    public List<Data.EventBanner> EventBanners { get; set; } = new();

    /// <summary>The event popup has been shown since the banners were last fetched.</summary>
    public bool IsShowedEvent { get; set; }

    /// <summary>Banner id to the local time the player asked not to see it again that day.</summary>
    public Dictionary<int, DateTime> NoTodayEvents { get; set; } = new();

    /// <summary>Server time minus the device's local time when the server time was last reported.</summary>
    public TimeSpan ServerTimeDiff { get; set; } = TimeSpan.Zero;

    /// <summary>The player's nests by id.</summary>
    public Dictionary<int, Data.SlimeNest> SlimeNests { get; set; } = new();

    public DateTime ServerTime
    {
        get => _serverTime;
        set
        {
            _serverTime = value;
            ServerTimeDiff = value - DateTime.Now;
            Log.Info(Tag, $"Server time {value:O}, difference {ServerTimeDiff}");
        }
    }

    /// <summary>Read from the save store on every read; a change lasts only when the record is written back.</summary>
    public Data.UserSetting UserSetting
    {
        get
        {
            var prefs = EngineHost.Current.Prefs;
            _userSetting = prefs.HasKey(SettingKey) ? Read(prefs.GetString(SettingKey)) : null;
            return _userSetting ??= new Data.UserSetting(Managers.Localization.GetLocale());
        }
        set
        {
            _userSetting = value;
            EngineHost.Current.Prefs.SetString(SettingKey, JsonSerializer.Serialize(value));
            _onChangeUserSetting?.Invoke();
        }
    }

    /// <summary>Applies the saved language.</summary>
    public void Init()
    {
        var language = UserSetting.language;
        if (Managers.Localization.GetLocale() != language) Managers.Localization.LoadLocale(language);
    }

    public void AddOnChangeUserSetting(Action listener) => _onChangeUserSetting += listener;
    public void RemoveOnChangeUserSetting(Action listener) => _onChangeUserSetting -= listener;

    public void SetUserSettingAlarm(bool isOn) => Change(s => s.alarm, (s, v) => s.alarm = v, isOn);
    public void SetUserSettingBgm(bool isOn) => Change(s => s.bgm, (s, v) => s.bgm = v, isOn);
    public void SetUserSettingSfx(bool isOn) => Change(s => s.sfx, (s, v) => s.sfx = v, isOn);

    public void SetUserSettingLanguage(string language)
    {
        var setting = UserSetting;
        if (setting.language == language) return;
        setting.language = language;
        UserSetting = setting;
        if (Managers.Localization.GetLocale() != language) Managers.Localization.LoadLocale(language);
    }

    private void Change(Func<Data.UserSetting, bool> get, Action<Data.UserSetting, bool> set, bool value)
    {
        var setting = UserSetting;
        if (get(setting) == value) return;
        set(setting, value);
        UserSetting = setting;
    }

    private static Data.UserSetting? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Data.UserSetting>(text);
        }
        catch (JsonException e)
        {
            Log.Warning(Tag, $"The saved settings could not be read ({e.Message}); defaults are used.");
            return null;
        }
    }

    public void GetSlimeYard(Action? callback, bool onlyUpdateNest) => callback?.Invoke();
    public void GetAllSlimeList(Action? success) => success?.Invoke();
    public void PostSlimeInit(Action? onSuccess) => onSuccess?.Invoke();
    public void GetSlimeAlchemy(Action? callback) => callback?.Invoke();
    public void GetExploration(Action? callback) => callback?.Invoke();
    public void GetKitchenStatus(Action? callback) => callback?.Invoke();
    public void GetDailyAd(Action? onSuccess) => onSuccess?.Invoke();
    public void GetCollectionParts() { }
    public void GetSeasonEggdrawInfo() { }
    public void GetEventList(Action? onSuccess, Action? onFailed) => onSuccess?.Invoke();
}
