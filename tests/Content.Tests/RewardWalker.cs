/*
 * Flattens the rewards nested in the Level, Collection and ExplorationRegion tables into one lazy
 * sequence, so that a test can check every entry alike and still name the row at fault. The tables
 * are read while the caller enumerates, so a missing property surfaces there.
 */
using System.Text.Json;

namespace Hatchery.Content.Tests;

/// <summary>Every reward entry in the static tables, with where it was found.</summary>
public static class RewardWalker
{
    public static IEnumerable<(string Where, JsonElement Reward)> AllRewards()
    {
        foreach (var level in ContentFolder.Table("Level"))
        {
            foreach (var r in level.GetProperty("reward_items").EnumerateArray())
            {
                yield return ("Level " + level.GetProperty("level"), r);
            }
        }
        foreach (var c in ContentFolder.Table("Collection"))
        {
            foreach (var r in c.GetProperty("reward_items").EnumerateArray())
            {
                yield return ("Collection " + c.GetProperty("id"), r);
            }
        }
        foreach (var region in ContentFolder.Table("ExplorationRegion"))
        {
            foreach (var band in region.GetProperty("rewards").EnumerateArray())
            {
                // Regions nest deeper than the other two tables: each band carries three lists.
                // GetProperty throws on an absent one, so a list without rewards must still be
                // present as an empty array.
                foreach (var list in new[] { "default_confirmed_reward_items", "additional_confirmed_reward_items", "additional_reward_items" })
                {
                    foreach (var r in band.GetProperty(list).EnumerateArray())
                    {
                        yield return ("Region " + region.GetProperty("id") + " " + list, r);
                    }
                }
            }
        }
    }
}
