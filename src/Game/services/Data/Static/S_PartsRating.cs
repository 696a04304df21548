/*
 * Describes a parts rating by its mana range and a heritable flag that TableFlagConverter reads
 * from text or boolean.
 */
using System.Text.Json.Serialization;

namespace Hatchery.Services.Data;

public sealed class S_PartsRating : StaticDefaultData
{
    public int min_mana;
    public int max_mana;
    [JsonConverter(typeof(TableFlagConverter))]
    public bool is_heritable;
}
