using Hatchery.Server.Slimes;

namespace Hatchery.Server.Pvp;

/// <summary>A generated opposing team: five adults under a made-up player, with the result once fought.</summary>
public sealed class BotOpponent
{
    public long Id { get; set; }
    public string Nickname { get; set; } = "";
    public string Tag { get; set; } = "";
    public int? ProfileCard { get; set; }
    public int RankScore { get; set; }
    public List<Slime> Slimes { get; set; } = [];
    public int? Result { get; set; }
}
