/*
 * Binds the draw body, whose required picking_type is read from text; its range is not checked
 * here.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>An egg draw of a kind.</summary>
public sealed record EggDrawRequest(
    [property: JsonPropertyName("picking_type")] int PickingType) : IRequest<EggDrawRequest>
{
    public static JsonTypeInfo<EggDrawRequest> JsonType => RequestJson.Default.EggDrawRequest;
}
