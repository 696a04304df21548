namespace Hatchery;

/// <summary>Assets by address in caches per load type. Minimal until the content service is in: every label is empty.</summary>
public sealed class ResoureceManager
{
    private const string Tag = "ResoureceManager";

    /// <summary>Loads every asset of type T under a label; <paramref name="callback"/>(address, loaded, total) after each, or once with 0 of 0 for an empty label.</summary>
    public void LoadAllAsync<T>(string label, Define.LoadType loadType, Action<string, int, int> callback) where T : class
    {
        Log.Warning(Tag, $"No content service yet; the label {label} is empty.");
        callback("", 0, 0);
    }
}
