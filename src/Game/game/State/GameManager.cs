using System.Text.Json;
using Hatchery.Engine.Skeleton;
using SlimeController = Hatchery.Game.World.SlimeController;
using Hatchery.Services.Data;

namespace Hatchery.Game.State;

/// <summary>
/// The player's game state while the game runs: slimes, nests with their eggs, the alchemy offer, the server clock,
/// the last answers of the server and the local settings. The server's replies are the truth; this only stores them,
/// derives the views the screens need, places the nests and raises change events. The server-backed actions are in
/// the other parts of this class, by area.
/// </summary>
public sealed partial class GameManager
{
    private const string Tag = "GameManager";
    public const string SettingKey = UserSettingStore.SettingKey;
    public const string eventKey = "event";

    private readonly IGameContext _context;
    private readonly ServerClock _clock;
    private readonly UserSettingStore _settings;
    private Dictionary<int, SlimeNest> _slimeNests = new();
    private Dictionary<int, Slime> _slimeList = new();
    private Dictionary<int, Slime> _alchemySlimeList = new();
    private int _kitchenUseCount;
    private Exploration? _exploration;
    private Dictionary<int, DateTime> _noTodayEvents = new();
    private Action<Dictionary<int, SlimeNest>>? _onChangeSlimeNests;
    private Action<Dictionary<int, Slime>>? _onChangeSlimeList;
    private Action<Dictionary<int, Slime>>? _onChangeAlchemySlimeList;

    public GameManager(IGameContext context, ServerClock clock, UserSettingStore settings)
    {
        _context = context;
        _clock = clock;
        _settings = settings;
    }

    /// <summary>Server time minus the device's local time when the server time was last reported.</summary>
    public TimeSpan ServerTimeDiff
    {
        get => _clock.ServerTimeDiff;
        set => _clock.ServerTimeDiff = value;
    }
    /// <summary>Part attachments of the slime graphics by slot name, "/" and part code.</summary>
    public Dictionary<string, Attachment>? Attachments { get; set; }
    public bool IsNeedUpdateProfile { get; set; } = true;
    public bool IsNeedUpdateParts { get; set; } = true;
    public List<int> ExploringGardenSlimeList { get; } = new();
    /// <summary>The alchemy slimes as they were when the run started, so the run can be shown after the offer is emptied.</summary>
    public List<Slime> alchemySlimeListToRender { get; } = new();
    public List<int>? AvailableProfileIds { get; set; }
    public SeasonEggPickingProduct? SeasonEggPickingProduct { get; set; }
    public List<EventBanner> EventBanners { get; set; } = new();
    public bool IsShowedEvent { get; set; }
    public bool CanLevelUp { get; set; }
    /// <summary>Raised by the session every time the signed-in user record is replaced.</summary>
    public Action<User>? OnChangeUser;
    public bool BannerShow
    {
        get => _context.BannerShow;
        set => _context.BannerShow = value;
    }
    /// <summary>The home scene's nests while that scene exists.</summary>
    public IHomeNests? HomeNestController { get; set; }
    /// <summary>The world slimes of the home, the garden and the alchemy room while their scenes exist.</summary>
    public SlimeController? HomeSlimeController { get; set; }
    public SlimeController? GardenSlimeController { get; set; }
    public SlimeController? AlchemySlimeController { get; set; }
    public int MaxSlimeCount { get; set; } = 25;
    public int MaxGardenSlimeCount { get; set; } = 5;
    public int BreedingNestSlotCount { get; set; }

    public DateTime ServerTime
    {
        get => _clock.ServerTime;
        set => _clock.ServerTime = value;
    }

    public Dictionary<int, SlimeNest> SlimeNests
    {
        get => _slimeNests;
        set
        {
            _slimeNests = value;
            Log.Info(Tag, $"Nests: {value.Count}");
            NestLayout.Place(value.Values);
            _onChangeSlimeNests?.Invoke(value);
        }
    }

    public Dictionary<int, Slime> SlimeList
    {
        get => _slimeList;
        set
        {
            _slimeList = value;
            _onChangeSlimeList?.Invoke(value);
        }
    }

    public Dictionary<int, Slime> AlchemySlimeList
    {
        get => _alchemySlimeList;
        set
        {
            _alchemySlimeList = value;
            _onChangeAlchemySlimeList?.Invoke(value);
        }
    }

    public Dictionary<int, Slime> GardenSlimeList => SlimeLists.Garden(_slimeList);
    public Dictionary<int, Slime> YardSlimeList => SlimeLists.Yard(_slimeList);
    public Dictionary<int, Slime> ExplorationSlimeList => SlimeLists.Exploration(_slimeList);
    public Dictionary<int, Slime> YardExplorationSlimeList => SlimeLists.YardExploration(_slimeList);

    /// <summary>Setting it moves the kitchen reminder.</summary>
    public int KitchenUseCount
    {
        get => _kitchenUseCount;
        set
        {
            _kitchenUseCount = value;
            _context.ScheduleKitchenPush();
        }
    }

    /// <summary>The running exploration; setting it moves the exploration reminder.</summary>
    public Exploration? Exploration
    {
        get => _exploration;
        set
        {
            _exploration = value;
            _context.ScheduleExplorationPush();
        }
    }

    /// <summary>Banner id to the local time the player asked not to see it again that day; read from the save store every time.</summary>
    public Dictionary<int, DateTime> NoTodayEvents
    {
        get
        {
            var prefs = _context.Prefs;
            _noTodayEvents = prefs.HasKey(eventKey) ? Read<Dictionary<int, DateTime>>(prefs.GetString(eventKey)) ?? new() : new();
            return _noTodayEvents;
        }
        set
        {
            _noTodayEvents = value;
            _context.Prefs.SetString(eventKey, JsonSerializer.Serialize(value, SavedJson.Options));
        }
    }

    /// <summary>Read from the save store on every read; a change lasts only when the record is written back.</summary>
    public UserSetting UserSetting
    {
        get => _settings.UserSetting;
        set => _settings.UserSetting = value;
    }

    /// <summary>Follows the signed-in user and applies the saved language.</summary>
    public void Init()
    {
        AddOnChangeUser(OnUserChanged);
        SelectLocale(UserSetting.language);
    }

    public void AddSlimeData(Slime slime)
    {
        _slimeList[slime.id] = slime;
        SlimeList = _slimeList;
    }

    public void RemoveSlimeData(int id)
    {
        if (!_slimeList.Remove(id)) return;
        SlimeList = _slimeList;
    }

    public void AddAlchemySlimeData(Slime slime)
    {
        _alchemySlimeList.TryAdd(slime.id, slime);
        AlchemySlimeList = _alchemySlimeList;
    }

    public void RemoveAlchemySlimeData(int id)
    {
        if (!_alchemySlimeList.Remove(id)) return;
        AlchemySlimeList = _alchemySlimeList;
    }

    /// <summary>Replaces a known nest and then calls <paramref name="onDone"/>; an unknown nest changes nothing and calls nothing.</summary>
    public void UpdateNest(SlimeNest nestData, Action? onDone = null)
    {
        if (!_slimeNests.ContainsKey(nestData.id)) return;
        _slimeNests[nestData.id] = nestData;
        SlimeNests = _slimeNests;
        onDone?.Invoke();
    }

    public List<Slime> GetSlimeList(Define.SlimeControllerType slimeControllerType) =>
        SlimeLists.For(slimeControllerType, _slimeList, _alchemySlimeList);

    public Slime? FindSlime(int id) =>
        _slimeList.TryGetValue(id, out var slime) ? slime : _alchemySlimeList.TryGetValue(id, out slime) ? slime : null;

    public Define.SlimeControllerType GetSlimeControllerType(Slime slime)
    {
        if (_slimeList.TryGetValue(slime.id, out var record) && record.is_stored) return Define.SlimeControllerType.Garden;
        if (_alchemySlimeList.ContainsKey(slime.id)) return Define.SlimeControllerType.Alchemy;
        return Define.SlimeControllerType.Home;
    }

    public void SetAttachment(string code, Attachment attachment)
    {
        Attachments ??= new Dictionary<string, Attachment>();
        Attachments[code] = attachment;
    }

    public Attachment? GetAttachment(string code)
    {
        Attachments ??= new Dictionary<string, Attachment>();
        return Attachments.TryGetValue(code, out var attachment) ? attachment : null;
    }

    public void SetUserSettingAlarm(bool isOn) => Change(s => s.alarm, (s, v) => s.alarm = v, isOn);
    public void SetUserSettingBgm(bool isOn) => Change(s => s.bgm, (s, v) => s.bgm = v, isOn);
    public void SetUserSettingSfx(bool isOn) => Change(s => s.sfx, (s, v) => s.sfx = v, isOn);

    public void SetUserSettingLanguage(string language)
    {
        var setting = UserSetting;
        if (setting.language == language) return;
        setting.language = language;
        UserSetting = setting;
        SelectLocale(language);
    }

    public void AddOnChangeUser(Action<User> listener) => OnChangeUser += listener;
    public void RemoveOnChangeUser(Action<User> listener) => OnChangeUser -= listener;
    public void AddOnChangeSlimeList(Action<Dictionary<int, Slime>> listener) => _onChangeSlimeList += listener;
    public void RemoveOnChangeSlimeList(Action<Dictionary<int, Slime>> listener) => _onChangeSlimeList -= listener;
    public void AddOnChangeSlimeNests(Action<Dictionary<int, SlimeNest>> listener) => _onChangeSlimeNests += listener;
    public void RemoveOnChangeSlimeNests(Action<Dictionary<int, SlimeNest>> listener) => _onChangeSlimeNests -= listener;
    public void AddOnChangeAlchemySlimeList(Action<Dictionary<int, Slime>> listener) => _onChangeAlchemySlimeList += listener;
    public void RemoveOnChangeAlchemySlimeList(Action<Dictionary<int, Slime>> listener) => _onChangeAlchemySlimeList -= listener;
    public void AddOnChangeUserSetting(Action listener) => _settings.AddOnChange(listener);
    public void RemoveOnChangeUserSetting(Action listener) => _settings.RemoveOnChange(listener);

    private void OnUserChanged(User user)
    {
        var wallet = user.userwallet;
        if (wallet == null) return;
        MaxSlimeCount = wallet.breeding_slot;
        MaxGardenSlimeCount = wallet.storage_slot;
        BannerShow = wallet.on_banner_ad;
        _context.ShowBanner(BannerShow);
        if (BreedingNestSlotCount >= 1 && BreedingNestSlotCount != wallet.breeding_nest_slot)
            _context.StartRoutine(ReloadNestsNextFrame());
        BreedingNestSlotCount = wallet.breeding_nest_slot;
    }

    // A sign-in reply hands over its user before its token is held; a frame later the request carries the new token.
    private IEnumerator ReloadNestsNextFrame()
    {
        yield return null;
        GetSlimeYard(() => HomeNestController?.RenewNest(), true);
    }

    private void SelectLocale(string language)
    {
        if (!_context.Locales.Contains(language) || _context.SelectedLocale == language) return;
        _context.LoadLocale(language);
    }

    private void Change(Func<UserSetting, bool> get, Action<UserSetting, bool> set, bool value)
    {
        var setting = UserSetting;
        if (get(setting) == value) return;
        set(setting, value);
        UserSetting = setting;
    }

    private static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, SavedJson.Options);
        }
        catch (JsonException e)
        {
            Log.Warning(Tag, $"A saved value could not be read ({e.Message}); defaults are used.");
            return null;
        }
    }
}
