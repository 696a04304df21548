namespace Hatchery.Server.Slimes;

/// <summary>An egg lying in a nest, with the slime that will hatch from it.</summary>
public sealed class Egg
{
    public long Id { get; set; }
    public long NestId { get; set; }
    public long SlimeId { get; set; }
    public int EggRating { get; set; }
    public long CreatedAt { get; set; }
    public int HatchingTime { get; set; }
    public ShortenAllowance Shorten { get; set; } = new();
}
