using System.Text.Json.Serialization;

namespace Hatchery.Server.Config;

/// <summary>
/// The server configuration file. Example:
/// { "remoteConfig": { "isMaintenance": false, "maintenanceString": "" }, "minimumVersions": { "android": "1.0.0" },
///   "seasonDraws": [ { "startAt": "2026-03-02T00:00:00Z", "endAt": "2026-03-09T00:00:00Z", "collection": 3 } ] }
/// With no minimum versions every OS and version is accepted; with some, an OS not listed is unsupported.
/// With no season draws the seasons roll weekly; with some, only those run.
/// </summary>
public sealed record ServerSettings(
    [property: JsonPropertyName("remoteConfig")] RemoteConfig? RemoteConfig = null,
    [property: JsonPropertyName("minimumVersions")] Dictionary<string, string>? MinimumVersions = null,
    [property: JsonPropertyName("seasonDraws")] List<SeasonDrawSetting>? SeasonDraws = null)
{
    public RemoteConfig Remote => RemoteConfig ?? new RemoteConfig();

    public IReadOnlyDictionary<string, string> Minimums => MinimumVersions ?? [];
}
