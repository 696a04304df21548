namespace Hatchery.Services.Data;

/// <summary>A level row of the combat prototype.</summary>
public sealed class PlayerData
{
    public int level;
    public int maxHp;
    public int attack;
    public int totalExp;
}
