using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>One daily quest; the body repeats the path's id.</summary>
public sealed record DailyQuestRequest(
    [property: JsonPropertyName("daily_quest_id")] int DailyQuestId) : IRequest<DailyQuestRequest>
{
    public static JsonTypeInfo<DailyQuestRequest> JsonType => RequestJson.Default.DailyQuestRequest;
}
