namespace Hatchery.Server.Slimes;

/// <summary>A nest of the yard: mating (100), alchemy (200) or kitchen (300), holding at most one egg.</summary>
public sealed class Nest
{
    public const int Mating = 100;
    public const int Alchemy = 200;
    public const int Kitchen = 300;

    public long Id { get; set; }
    public int NestType { get; set; }
    public long LastestHatchingAt { get; set; }
    public int? MatingTime { get; set; }
    public bool HasLaidOnce { get; set; }
}
