using Hatchery.Services.Data;

namespace Hatchery.Game.Tournament;

/// <summary>A tournament run in memory: its status, round, part types, both teams, the opponent's picture and the wins.</summary>
public sealed class TournamentDataClass
{
    public Define.TournamentStatus Status;
    public int Round;
    public List<Define.SlimePartsType> TournamentPartsTypes = new();
    public Define.SlimePartsType CurrentBattleType;
    public List<Slime> MySlimes = new();
    public List<Slime> EnemySlimes = new();
    public int? EnemyProfileId;
    public int myWinCount;
    public int enemyWinCount;

    /// <summary>Back to no run; the part type of the last round stays.</summary>
    public void Clear()
    {
        Status = Define.TournamentStatus.None;
        Round = 0;
        TournamentPartsTypes.Clear();
        MySlimes.Clear();
        EnemySlimes.Clear();
        EnemyProfileId = null;
        myWinCount = 0;
        enemyWinCount = 0;
    }

    public TournamentSaveClass ConvertToSaveClass() => new()
    {
        Status = Status,
        Round = Round,
        TournamentPartsTypes = TournamentPartsTypes,
        CurrentBattleType = CurrentBattleType,
        MySlimes = MySlimes.Select(s => s.ToParentSlime()).ToList(),
        EnemySlimes = EnemySlimes.Select(s => s.ToParentSlime()).ToList(),
        EnemyProfileId = EnemyProfileId ?? 0,
        myWinCount = myWinCount,
        enemyWinCount = enemyWinCount,
    };
}
