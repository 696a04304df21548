using System.Text.Json;
using System.Text.Json.Serialization;
using Hatchery.Services.Data;

namespace Hatchery.Services.Store;

/// <summary>
/// Which game product each open store purchase pays for, kept in the save store from the moment the store is asked
/// until the purchase is credited: an open purchase delivered at a later start is reported for the right product even
/// when the store no longer lists it.
/// </summary>
public sealed class OpenPurchaseProducts(SaveStore prefs)
{
    public const string Key = "OpenPurchases";

    public void Remember(string storeProductId, StoreProductKind kind, BaseProduct product)
    {
        var all = Read();
        all[storeProductId] = new Entry(kind, product.id, product.name ?? "", product.price);
        Write(all);
    }

    public Entry? Find(string storeProductId) => Read().GetValueOrDefault(storeProductId);

    public void Forget(string storeProductId)
    {
        var all = Read();
        if (all.Remove(storeProductId)) Write(all);
    }

    private Dictionary<string, Entry> Read()
    {
        if (!prefs.HasKey(Key)) return new Dictionary<string, Entry>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Entry>>(prefs.GetString(Key), SavedJson.Options) ?? new Dictionary<string, Entry>();
        }
        catch (JsonException e)
        {
            Log.Error("IAPManager", "The open purchases' products could not be read: " + e.Message);
            return new Dictionary<string, Entry>();
        }
    }

    private void Write(Dictionary<string, Entry> all)
    {
        prefs.SetString(Key, JsonSerializer.Serialize(all, SavedJson.Options));
        prefs.Save();
    }

    public sealed record Entry(
        [property: JsonPropertyName("kind")] StoreProductKind Kind,
        [property: JsonPropertyName("id")] int Id,
        [property: JsonPropertyName("name")] string Name,
        [property: JsonPropertyName("price")] float Price);
}
