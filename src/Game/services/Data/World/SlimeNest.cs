using System.Text.Json.Serialization;

namespace Hatchery.Services.Data;

/// <summary>A nest and the egg in it.</summary>
public sealed class SlimeNest
{
    public int id;
    public SlimeEgg? egg;
    public Define.NestType nest_type;
    public string? lastest_hatching_at;
    public int? mating_time;
    /// <summary>The nest's place in the world, set from the game's own nest layout, not by the server.</summary>
    [JsonIgnore] public Vector3 position;

    /// <summary>-1 while no mating runs; else the seconds left, 0 when done.</summary>
    public int MateRemainTime => mating_time is { } time ? Utils.GetRemainTime(lastest_hatching_at ?? "", time) : -1;
}
