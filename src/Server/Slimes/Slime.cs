/*
 * Holds a slime's state without any logic of its own. Happiness is the value as of
 * HappinessUpdatedAt, and the present value has to be worked out from both.
 */
namespace Hatchery.Server.Slimes;

/// <summary>A player's slime as the server keeps it; times are Unix milliseconds. Stored as one JSON document.</summary>
public sealed class Slime
{
    public long Id { get; set; }
    public string Name { get; set; } = "";
    public SlimeParts Parts { get; set; } = new();
    public SlimeParts Mana { get; set; } = new();
    public SlimeParts Mutations { get; set; } = new();
    /// <summary>
    /// Parents are nested whole, not referred to by id.
    /// </summary>
    public List<Slime> Parents { get; set; } = [];
    public int GrowthStage { get; set; }
    public int GrowthExp { get; set; }
    public bool IsPinned { get; set; }
    public bool IsStored { get; set; }
    public bool IsExploration { get; set; }
    public long? HatchingAt { get; set; }
    public int Happiness { get; set; }
    public long HappinessUpdatedAt { get; set; }
    public string HappinessReduceSchedule { get; set; } = "";
    public int? Character { get; set; }
    /// <summary>
    /// Null means no care is running; otherwise the cool-down lasts CareTime seconds from here.
    /// </summary>
    public long? LastestCareAt { get; set; }
    public int CareTime { get; set; }
    public int EggRating { get; set; } = 1;
    public ShortenAllowance CareShorten { get; set; } = new();
}
