using System.Text.Json.Serialization;
using Hatchery.Core.StaticData;

namespace Hatchery.Services.Data;

/// <summary>The running exploration, and the reply that ends one.</summary>
public sealed class Exploration
{
    public int region;
    public List<Slime>? slimes;
    public int exploration_time;
    public string? explore_start_at;
    public List<Reward>? reward;
    public int remain_shorten_count;
    public string? lastest_ad_watched_at;
    public string? double_reward;
    public Exploration? exploration;
    [JsonIgnore] public List<int> regionIDList = new();

    public S_ExplorationRegion? Region =>
        Managers.StaticData.ExplorationRegions.RowOf(region);

    public int ExplorationRemainTime => Utils.GetRemainTime(explore_start_at ?? "", exploration_time);

    /// <summary>Appends the ids of the regions with keys 1 to the table's row count; read once from a fresh record.</summary>
    public List<int> GetRegionList()
    {
        var rows = Managers.StaticData.ExplorationRegions;
        if (rows == null) return regionIDList;
        for (var key = 1; key <= rows.Count; key++)
        {
            if (rows.TryGetValue(key, out var row)) regionIDList.Add(row.id);
        }
        return regionIDList;
    }
}
