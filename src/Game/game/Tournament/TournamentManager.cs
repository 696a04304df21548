using System.Globalization;
using System.Text.Json;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tournament;

/// <summary>
/// The tournament run as a state machine over <see cref="Define.TournamentStatus"/>, saved on the device at every
/// status change so that a run goes on after the game was closed, and the tournament's server calls. The server
/// decides the match: its part types, each round's type and result, and the match's result; the run follows the
/// battle the server holds (<see cref="Battle"/>) and resumes from what the server has decided.
/// </summary>
public sealed partial class TournamentManager
{
    private const string Tag = "TournamentManager";
    public const string SaveKey = "tournamentSaveKey";

    private readonly ITournamentContext _context;
    private readonly string _saveKey = SaveKey;
    private TournamentDataClass _tournamentData = new();
    private TournamentTeam _myTeamInfo = new();
    private Action<Define.TournamentStatus>? _onChangeStatus;
    private Action? _onChangeMyTeamInfo;

    public TournamentManager(ITournamentContext context) => _context = context;

    public bool IsStartFromLoadData { get; set; }
    public Define.TournamentBattleResult BattleResult { get; private set; }
    public TournamentSeason? TournamentSeason { get; set; }
    public TournamentOpposingTeam? OpposingTeamInfo { get; set; }
    /// <summary>The battle as the server last answered it (start, round or the battle in progress).</summary>
    public TournamentBattle? Battle { get; set; }

    public TournamentTeam MyTeamInfo
    {
        get => _myTeamInfo;
        set
        {
            _myTeamInfo = value;
            _onChangeMyTeamInfo?.Invoke();
        }
    }

    public Define.TournamentStatus Status
    {
        get => _tournamentData.Status;
        set => ChangeStatus(value);
    }

    public int Round { get => _tournamentData.Round; set => _tournamentData.Round = value; }
    public List<Define.SlimePartsType> TournamentPartsTypes { get => _tournamentData.TournamentPartsTypes; set => _tournamentData.TournamentPartsTypes = value; }
    public Define.SlimePartsType CurrentBattleType { get => _tournamentData.CurrentBattleType; set => _tournamentData.CurrentBattleType = value; }
    public List<Slime> MySlimes { get => _tournamentData.MySlimes; set => _tournamentData.MySlimes = value; }
    public List<Slime> EnemySlimes { get => _tournamentData.EnemySlimes; set => _tournamentData.EnemySlimes = value; }
    public int? EnemyProfileId { get => _tournamentData.EnemyProfileId; set => _tournamentData.EnemyProfileId = value; }
    public int MyWinCount { get => _tournamentData.myWinCount; set => _tournamentData.myWinCount = value; }
    public int EnemyWinCount { get => _tournamentData.enemyWinCount; set => _tournamentData.enemyWinCount = value; }

    /// <summary>Begins a run with the chosen team against the opponent's slimes, on the part types the server drew.</summary>
    public void Start(List<Slime> mySlimes, List<Slime> enemySlimes)
    {
        TournamentPartsTypes = new List<Define.SlimePartsType>(Battle?.parts_types ?? new List<Define.SlimePartsType>());
        Status = Define.TournamentStatus.ChooseBattleItem;
        MySlimes = mySlimes;
        Round = 1;
        EnemySlimes = enemySlimes;
        MyWinCount = 0;
        EnemyWinCount = 0;
    }

    /// <summary>One presentation step; <paramref name="battleResult"/> is the server's result of the round when leaving Battle.</summary>
    public void Next(Define.TournamentBattleResult battleResult)
    {
        switch (Status)
        {
            case Define.TournamentStatus.None:
                return;
            case Define.TournamentStatus.ChooseBattleItem:
                CurrentBattleType = ServerBattleType();
                Status = Define.TournamentStatus.RoundStart;
                break;
            case Define.TournamentStatus.RoundStart:
                Status = Define.TournamentStatus.SelectSlime;
                break;
            case Define.TournamentStatus.SelectSlime:
                Status = Define.TournamentStatus.Battle;
                break;
            case Define.TournamentStatus.Battle:
                UpdateBattleResult(battleResult);
                Status = IsOver ? Define.TournamentStatus.TournamentEnd : Define.TournamentStatus.Result;
                break;
            case Define.TournamentStatus.Result:
                Round += 1;
                CurrentBattleType = ServerBattleType();
                Status = Define.TournamentStatus.RoundStart;
                break;
            case Define.TournamentStatus.TournamentEnd:
                _tournamentData.Clear();
                break;
        }
        Log.Info(Tag, "Status Change: " + Status);
    }

    public void UpdateBattleResult(Define.TournamentBattleResult battleResult)
    {
        BattleResult = battleResult;
        if (battleResult == Define.TournamentBattleResult.Win) MyWinCount += 1;
        else if (battleResult == Define.TournamentBattleResult.Lose) EnemyWinCount += 1;
    }

    public Define.TournamentBattleResult GetTotalBattleResult() =>
        MyWinCount > EnemyWinCount ? Define.TournamentBattleResult.Win
        : MyWinCount < EnemyWinCount ? Define.TournamentBattleResult.Lose
        : Define.TournamentBattleResult.Draw;

    /// <summary>No run, no event; the saved record stays.</summary>
    public void Clear() => _tournamentData.Clear();

    public void SaveData() => _context.Prefs.SetString(_saveKey, JsonSerializer.Serialize(_tournamentData.ConvertToSaveClass(), TournamentSaveJson.SaveOptions));

    public void DeleteData() => _context.Prefs.DeleteKey(_saveKey);

    public bool CheckSaveData() => _context.Prefs.HasKey(_saveKey);

    /// <summary>Replaces the run with the saved one, restarted at its round; throws when no readable run is saved.</summary>
    public void LoadData()
    {
        var saved = JsonSerializer.Deserialize<TournamentSaveClass>(_context.Prefs.GetString(_saveKey), TournamentSaveJson.SaveOptions)
            ?? throw new InvalidOperationException("the saved run holds nothing");
        if (saved.TournamentPartsTypes.Count == 0) throw new InvalidOperationException("the saved run holds no part types");
        _tournamentData = saved.ConvertToDataClass();
        Status = Define.TournamentStatus.RoundStart;
        if (CurrentBattleType == Define.SlimePartsType.Zero) CurrentBattleType = TournamentPartsTypes[0];
    }

    /// <summary>
    /// Brings a loaded run to the server's battle: the rounds it decided are counted as it counted them and their
    /// fighters leave the teams, so a round is neither played again nor counted twice; a battle the server holds as
    /// over goes to its end, where the result is sent.
    /// </summary>
    public void FollowServer(TournamentBattle battle)
    {
        Battle = battle;
        var rounds = battle.rounds ?? new List<TournamentRound>();
        if (battle.parts_types is { Count: > 0 } types) TournamentPartsTypes = new List<Define.SlimePartsType>(types);
        MySlimes = MySlimes.Where(s => rounds.All(r => r.my_slime_id != s.id)).ToList();
        EnemySlimes = EnemySlimes.Where(s => rounds.All(r => r.enemy_slime_id != s.id)).ToList();
        MyWinCount = battle.my_win_count;
        EnemyWinCount = battle.enemy_win_count;
        if (rounds.Count > 0) BattleResult = rounds[^1].result_type;
        if (battle.is_end)
        {
            Round = Math.Max(1, rounds.Count);
            Status = Define.TournamentStatus.TournamentEnd;
            return;
        }
        Round = battle.round;
        CurrentBattleType = battle.battle_type;
        Status = Define.TournamentStatus.RoundStart;
    }

    public void AddOnChangeStatus(Action<Define.TournamentStatus> callback) => _onChangeStatus += callback;
    public void RemoveOnChangeStatus(Action<Define.TournamentStatus> callback) => _onChangeStatus -= callback;
    public void AddOnChangeMyTeamInfo(Action callback) => _onChangeMyTeamInfo += callback;
    public void RemoveOnChangeMyTeamInfo(Action callback) => _onChangeMyTeamInfo -= callback;

    private bool IsOver => Round >= 5 || MyWinCount > 2 || EnemyWinCount > 2;

    /// <summary>The part type the server drew for the current round; the run's first type when the server has not said.</summary>
    private Define.SlimePartsType ServerBattleType() =>
        Battle is { battle_type: not Define.SlimePartsType.Zero } battle && battle.round == Round ? battle.battle_type
        : TournamentPartsTypes.Count > 0 ? TournamentPartsTypes[0] : Define.SlimePartsType.Zero;

    /// <summary>
    /// Every status but None is saved; the saved run goes at None, and at the end only once the server has the
    /// result (<see cref="PostBattleFinish"/>), so a result that did not reach it is sent again after a restart.
    /// </summary>
    private void ChangeStatus(Define.TournamentStatus status)
    {
        _tournamentData.Status = status;
        if (status != Define.TournamentStatus.None) SaveData();
        if (status == Define.TournamentStatus.None) DeleteData();
        if (status is Define.TournamentStatus.None or Define.TournamentStatus.TournamentEnd) IsStartFromLoadData = false;
        _onChangeStatus?.Invoke(_tournamentData.Status);
    }

    private static string Ids(IEnumerable<int> ids) => string.Join(",", ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    private void Send(Define.HTTP_TYPE method, string path, Action<string> onSuccess, Action<string> onFailed, params (string Name, string Value)[] fields)
    {
        var packet = new Packet(method, path, true);
        foreach (var (name, value) in fields) packet.AddFormField(name, value);
        packet.SetCallback(onSuccess, onFailed);
        _context.AddPacket(packet);
    }
}
