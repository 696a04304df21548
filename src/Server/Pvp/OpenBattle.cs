namespace Hatchery.Server.Pvp;

/// <summary>The battle the player started and has not finished.</summary>
public sealed class OpenBattle
{
    public long OpponentId { get; set; }
    public List<long> SlimeIds { get; set; } = [];
}
