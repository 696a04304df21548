using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>Another player as the tournament shows them: an opaque id, the nickname and only the profile picture of the wallet.</summary>
public sealed record TournamentUserData(
    [property: JsonPropertyName("uuid")] string Uuid,
    [property: JsonPropertyName("nickname")] string Nickname,
    [property: JsonPropertyName("userwallet")] WalletData Userwallet);
