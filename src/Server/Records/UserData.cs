using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The player as the client reads it (the envelope's user, sign-in replies).</summary>
public sealed record UserData(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("uuid")] string Uuid,
    [property: JsonPropertyName("nickname")] string Nickname,
    [property: JsonPropertyName("email")] string Email,
    [property: JsonPropertyName("auth_type")] int AuthType,
    [property: JsonPropertyName("userwallet")] WalletData Userwallet,
    [property: JsonPropertyName("last_login")] string LastLogin,
    [property: JsonPropertyName("created_at")] string CreatedAt);
