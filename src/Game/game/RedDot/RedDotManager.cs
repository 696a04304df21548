using System.Globalization;
using System.Text.Json;
using Hatchery.Game.State;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Game.RedDot;

/// <summary>
/// The red-dot badges: one flag per status that the badge widgets read. Each flag follows its rule from the game state
/// (collection, exploration, mail, slimes, level), the store's package list against the one last seen, the server's
/// quest status since the quest panel was last opened, or the first-visit marks kept per player on this device.
/// </summary>
public sealed class RedDotManager
{
    private const string Tag = "RedDotManager";
    public const string QuestRedDotPath = "/v1/quest/reddot/";
    public const string TargetTimeFormat = "yyyy-MM-ddTHH:mm:ss";
    private const string SavedTimeFormat = "O";

    private readonly GameManager _game;
    private readonly IRedDotContext _context;
    private RoutineHandle? _mainExplorationCoroutine;
    private readonly WaitSeconds _mainExplorationWaitForSeconds = new(1f);
    private RoutineHandle? _mainSlimeCoroutine;
    private readonly string _packageProductsKey = "PackageProducts";
    private QuestRedDotStatus? _questRedDotStatus;
    private DateTime? _checkQuestTime;
    private readonly string _checkTimeKey = "CheckTime";
    private readonly string _lastWatchMailKey = "LastWatchMail";
    private DateTime? _lastWatchMailTime;

    public RedDotManager(GameManager game, IRedDotContext context)
    {
        _game = game;
        _context = context;
    }

    public Dictionary<Define.RedDotStatus, bool> RedDotStatus { get; } = new();

    /// <summary>The quest check time: saved, else the signed-in player's creation time.</summary>
    private DateTime _checkTime
    {
        get
        {
            if (ReadTime(_checkTimeKey) is { } saved) return saved;
            var created = _context.User?.CreatedAt ?? DateTime.MinValue;
            _checkQuestTime = created;
            return created;
        }
        set
        {
            _checkQuestTime = value;
            SaveTime(_checkTimeKey, value);
        }
    }

    /// <summary>The last visit of the mail box: saved, else remembered, else never.</summary>
    private DateTime _lastWatchMail => ReadTime(_lastWatchMailKey) ?? _lastWatchMailTime ?? DateTime.MinValue;

    /// <summary>Every status false.</summary>
    public void Init()
    {
        foreach (var status in Enum.GetValues<Define.RedDotStatus>()) RedDotStatus[status] = false;
    }

    /// <summary>Fetches the collection book, whose success re-evaluates its flag; <paramref name="onDone"/> runs only then.</summary>
    public void UpdateMainCollection(Action? onDone) => _game.GetCollection(onDone, null);

    /// <summary>Raised while a complete collection's reward waits to be claimed.</summary>
    public void CheckMainCollection()
    {
        var waiting = _game._collection?.data?.Any(c => c.collect_cards_count >= c.total_cards_count && !c.is_received_reward) ?? false;
        RedDotStatus[Define.RedDotStatus.Main_Collection] = waiting;
        Log.Info(Tag, "RedDotStatus[Define.RedDotStatus.Main_Collection] : " + waiting);
    }

    /// <summary>Starts (again) the poll that raises the exploration flag once the running exploration has ended.</summary>
    public void StartMainExploration()
    {
        _context.StopRoutine(_mainExplorationCoroutine);
        _mainExplorationCoroutine = _context.StartRoutine(CheckMainExploration());
    }

    public IEnumerator CheckMainExploration()
    {
        while (true)
        {
            RedDotStatus[Define.RedDotStatus.Main_Exploration] = _game.Exploration is { } exploration && exploration.ExplorationRemainTime <= 0;
            yield return _mainExplorationWaitForSeconds;
        }
    }

    /// <summary>Saves the store's packages as seen (the store has been opened), which clears the store flag.</summary>
    public void UpdateMainStore()
    {
        var seen = _context.PackageProducts
            .Select(p => new BaseProduct { id = p.id, name = p.name, product_id = p.product_id, price = p.price }).ToList();
        _context.Prefs.SetString(_packageProductsKey, JsonSerializer.Serialize(seen, DataJson.Options));
        CheckMainStore();
    }

    /// <summary>Raised when the store's packages are not the ones last seen, by count or by id at some place.</summary>
    public void CheckMainStore()
    {
        var current = _context.PackageProducts;
        var saved = SavedPackages();
        RedDotStatus[Define.RedDotStatus.Main_Store] = saved == null || saved.Count != current.Count
            || saved.Where((p, i) => p.id != current[i].id).Any();
    }

    public void SaveLastWatchMail()
    {
        _lastWatchMailTime = _context.Now;
        SaveTime(_lastWatchMailKey, _lastWatchMailTime.Value);
    }

    /// <summary>Fetches the reward mail and the notices; each arrival re-evaluates the mail flag.</summary>
    public void UpdateMainMail()
    {
        _game.GetRewardMail(null, null);
        _game.GetNotificationMail(null, null);
    }

    /// <summary>Raised by an unreceived reward mail, else by a notice newer than the last visit of the mail box.</summary>
    public void CheckMainMail()
    {
        var lastVisit = _lastWatchMail;
        Log.Debug(Tag, "Last visit of the mail box: " + lastVisit.ToString(SavedTimeFormat, CultureInfo.InvariantCulture));
        if (_game._rewardMail?.data?.Any(m => !m.is_received) == true)
        {
            RedDotStatus[Define.RedDotStatus.Main_Mail] = true;
            return;
        }
        RedDotStatus[Define.RedDotStatus.Main_Mail] = _game._notificationMail?.data?.Any(n => n.CreatedAt > lastVisit) ?? false;
    }

    public void UpdateMainQuest(bool renewNow) => GetHasQuestRedDot(renewNow);

    /// <summary>Asks the server whether quest rewards wait, relative to the quest check time.</summary>
    public void GetHasQuestRedDot(bool renewNow)
    {
        var target = _checkTime.ToUniversalTime();
        var packet = new Packet(Define.HTTP_TYPE.Get, QuestRedDotPath);
        packet.AddURLParams("target_time", target.ToString(TargetTimeFormat, CultureInfo.InvariantCulture));
        packet.SetCallback(text =>
        {
            _questRedDotStatus = DataJson.TryParse<QuestRedDotStatusPacket>(text)?.data;
            CheckMainQuest(false);
            if (renewNow) _checkTime = _context.Now;
        }, _ => RedDotStatus[Define.RedDotStatus.Main_Quest] = false);
        _context.AddPacket(packet);
    }

    /// <summary>The quest panel has been opened now.</summary>
    public void UpdateMainQuestTime() => _checkTime = _context.Now;

    /// <summary>Raised when the last quest status says rewards of some kind wait.</summary>
    public void CheckMainQuest(bool isUpdateAll)
    {
        var status = _questRedDotStatus;
        RedDotStatus[Define.RedDotStatus.Main_Quest] = status != null && (status.acheivement || status.daily_quest || status.daily_quest_clear);
    }

    /// <summary>Raises the first-visit flag of a screen this player has never visited on this device.</summary>
    public void FirstTimeVisiting(Define.RedDotStatus name) => RedDotStatus[name] = IsFirstTimeVisiting(name);

    public bool IsFirstTimeVisiting(Define.RedDotStatus name)
    {
        var key = VisitKey(name);
        return !_context.Prefs.HasKey(key) || _context.Prefs.GetString(key) != bool.FalseString;
    }

    /// <summary>Marks the screen visited; its flag falls at the next <see cref="FirstTimeVisiting"/>.</summary>
    public void VisitedScene(Define.RedDotStatus name) => _context.Prefs.SetString(VisitKey(name), bool.FalseString);

    public void CanLevelUp() => RedDotStatus[Define.RedDotStatus.Main_LevelUP] = _game.CanLevelUp;

    /// <summary>Starts (again) the poll that raises the slime flags while some slime's care is due.</summary>
    public void StartMainSlime()
    {
        _context.StopRoutine(_mainSlimeCoroutine);
        _mainSlimeCoroutine = _context.StartRoutine(CheckMainSlime());
    }

    public IEnumerator CheckMainSlime()
    {
        while (true)
        {
            var (yard, garden) = SlimeLists.CareDue(_game.SlimeList);
            RedDotStatus[Define.RedDotStatus.Main_Slime] = yard;
            RedDotStatus[Define.RedDotStatus.Garden_Slime] = yard || garden;
            yield return _mainExplorationWaitForSeconds;
        }
    }

    private string VisitKey(Define.RedDotStatus name) => (_context.User?.uuid ?? "") + name;

    private List<BaseProduct>? SavedPackages()
    {
        if (!_context.Prefs.HasKey(_packageProductsKey)) return null;
        return DataJson.TryParse<List<BaseProduct>>(_context.Prefs.GetString(_packageProductsKey));
    }

    private DateTime? ReadTime(string key) =>
        _context.Prefs.HasKey(key) && DateTime.TryParse(_context.Prefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            ? time : null;

    private void SaveTime(string key, DateTime time) => _context.Prefs.SetString(key, time.ToString(SavedTimeFormat, CultureInfo.InvariantCulture));
}
