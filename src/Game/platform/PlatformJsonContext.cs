using System.Text.Json.Serialization;
using Hatchery.Platform.Notifications;
using Hatchery.Platform.Store;

namespace Hatchery.Platform;

/// <summary>Generated readers and writers for the stand-in services' files and messages, and the values an event line holds.</summary>
[JsonSerializable(typeof(List<OpenPurchases.Entry>))]
[JsonSerializable(typeof(List<ScheduledNotification>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>), TypeInfoPropertyName = "ReadOnlyFields")]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(bool))]
internal sealed partial class PlatformJsonContext : JsonSerializerContext
{
}
