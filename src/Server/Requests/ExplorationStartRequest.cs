/*
 * Binds the exploration body; the id list and the region number are both required, and
 * RequestJson's text converters read them.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Sends slimes to explore a region.</summary>
public sealed record ExplorationStartRequest(
    [property: JsonPropertyName("slime_ids")] IReadOnlyList<int> SlimeIds,
    [property: JsonPropertyName("region_id")] int RegionId) : IRequest<ExplorationStartRequest>
{
    public static JsonTypeInfo<ExplorationStartRequest> JsonType => RequestJson.Default.ExplorationStartRequest;
}
