using System.Text.Json.Serialization;

namespace Hatchery.Server.Config;

/// <summary>The record the client's remote configuration reads; the JSON keys are its field names.</summary>
public sealed record RemoteConfig(
    [property: JsonPropertyName("reviewVersion")] string ReviewVersion = "",
    [property: JsonPropertyName("reviewVersionIos")] string ReviewVersionIos = "",
    [property: JsonPropertyName("isMaintenance")] bool IsMaintenance = false,
    [property: JsonPropertyName("maintenanceString")] string MaintenanceString = "",
    [property: JsonPropertyName("isMaintenanceDev")] bool IsMaintenanceDev = false);
