using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>How often the kitchen was used today.</summary>
public sealed record KitchenStatusData([property: JsonPropertyName("usage_count")] int UsageCount);
