using Hatchery.Services.Data;

namespace Hatchery.Game.Tournament;

/// <summary>A run as it is saved on the device, so that it can go on after the game was closed; 0 means no opponent picture.</summary>
public sealed class TournamentSaveClass
{
    public Define.TournamentStatus Status;
    public int Round;
    public List<Define.SlimePartsType> TournamentPartsTypes = new();
    public Define.SlimePartsType CurrentBattleType;
    public List<ParentSlime> MySlimes = new();
    public List<ParentSlime> EnemySlimes = new();
    public int EnemyProfileId;
    public int myWinCount;
    public int enemyWinCount;

    public TournamentDataClass ConvertToDataClass() => new()
    {
        Status = Status,
        Round = Round,
        TournamentPartsTypes = TournamentPartsTypes,
        CurrentBattleType = CurrentBattleType,
        MySlimes = MySlimes.Select(s => s.ToSlime()).ToList(),
        EnemySlimes = EnemySlimes.Select(s => s.ToSlime()).ToList(),
        EnemyProfileId = EnemyProfileId == 0 ? null : EnemyProfileId,
        myWinCount = myWinCount,
        enemyWinCount = enemyWinCount,
    };
}
