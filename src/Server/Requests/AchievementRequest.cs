using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>One achievement step; the body repeats the path's id.</summary>
public sealed record AchievementRequest(
    [property: JsonPropertyName("acheivement_goal_id")] int AchievementGoalId) : IRequest<AchievementRequest>
{
    public static JsonTypeInfo<AchievementRequest> JsonType => RequestJson.Default.AchievementRequest;
}
