using System.Text.Json;
using Hatchery.Services.Data;

namespace Hatchery.Services.RemoteConfig;

/// <summary>The remote configuration record; its JSON keys are its field names, and a key left out keeps its default.</summary>
public sealed class RemoteConfigData
{
    public string reviewVersion = "";
    public string reviewVersionIos = "";
    public bool isMaintenance;
    public string maintenanceString = "";
    public bool isMaintenanceDev;

    /// <summary>The record in a configuration text, or null when the text is not a JSON object of it.</summary>
    public static RemoteConfigData? TryRead(string text)
    {
        try
        {
            var data = JsonSerializer.Deserialize<RemoteConfigData>(text, DataJson.Options);
            if (data == null) return null;
            // An explicit null in the text must not leave a text field null.
            data.reviewVersion ??= "";
            data.reviewVersionIos ??= "";
            data.maintenanceString ??= "";
            return data;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
