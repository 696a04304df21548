/*
 * Binds the result body; result_type is required, and RequestJson's converters read it from text
 * into an int.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>The client's result of the open battle.</summary>
public sealed record BattleFinishRequest(
    [property: JsonPropertyName("result_type")] int ResultType) : IRequest<BattleFinishRequest>
{
    public static JsonTypeInfo<BattleFinishRequest> JsonType => RequestJson.Default.BattleFinishRequest;
}
