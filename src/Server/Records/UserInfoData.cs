using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The payload of every sign-in and sign-up reply.</summary>
public sealed record UserInfoData(
    [property: JsonPropertyName("is_register")] bool IsRegister,
    [property: JsonPropertyName("token")] TokenData Token,
    [property: JsonPropertyName("user")] UserData User);
