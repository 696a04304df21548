using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The session tokens; all three fields are always filled.</summary>
public sealed record TokenData(
    [property: JsonPropertyName("refresh_token")] string RefreshToken,
    [property: JsonPropertyName("access_token")] string AccessToken,
    [property: JsonPropertyName("expired_at")] string ExpiredAt);
