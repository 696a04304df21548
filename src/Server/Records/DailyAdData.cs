using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>Whether today's shop and mail-box ad rewards are still available.</summary>
public sealed record DailyAdData(
    [property: JsonPropertyName("shop")] bool Shop,
    [property: JsonPropertyName("mail")] bool Mail);
