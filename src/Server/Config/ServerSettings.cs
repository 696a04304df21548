using System.Text.Json.Serialization;

namespace Hatchery.Server.Config;

/// <summary>
/// The server configuration file. Example:
/// { "remoteConfig": { "isMaintenance": false, "maintenanceString": "" }, "minimumVersions": { "android": "1.0.0" } }
/// With no minimum versions every OS and version is accepted; with some, an OS not listed is unsupported.
/// </summary>
public sealed record ServerSettings(
    [property: JsonPropertyName("remoteConfig")] RemoteConfig? RemoteConfig = null,
    [property: JsonPropertyName("minimumVersions")] Dictionary<string, string>? MinimumVersions = null)
{
    public RemoteConfig Remote => RemoteConfig ?? new RemoteConfig();

    public IReadOnlyDictionary<string, string> Minimums => MinimumVersions ?? [];
}
