using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A collected card of a collection.</summary>
public sealed record CollectionCardData(
    [property: JsonPropertyName("card")] int Card,
    [property: JsonPropertyName("is_complete_collect")] bool IsCompleteCollect);
