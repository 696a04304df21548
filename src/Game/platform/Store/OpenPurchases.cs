using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hatchery.Platform.Store;

/// <summary>
/// The desktop store's purchases that the game has not confirmed yet, in a file of their own: a purchase paid for
/// survives a crash or a closed game and is delivered again at the next start, until it is confirmed.
/// </summary>
public sealed class OpenPurchases
{
    private const string Key = "open";

    private readonly SaveStore _file;
    private readonly List<Entry> _entries;

    public OpenPurchases(string path)
    {
        _file = new SaveStore(path);
        _entries = Read(_file.GetString(Key, "[]"));
    }

    public IReadOnlyList<Entry> All => _entries;

    public bool HasProduct(string productId) => _entries.Any(e => e.ProductId == productId);

    public void Add(StoreReceipt receipt, bool awaitingApproval)
    {
        _entries.Add(new Entry(receipt.TransactionId, receipt.ProductId, receipt.PurchaseDate, awaitingApproval));
        Write();
    }

    /// <summary>The payment was approved: from now on the purchase is delivered.</summary>
    public void Approve(string transactionId)
    {
        var index = _entries.FindIndex(e => e.TransactionId == transactionId);
        if (index < 0 || !_entries[index].AwaitingApproval) return;
        _entries[index] = _entries[index] with { AwaitingApproval = false };
        Write();
    }

    public void Remove(string transactionId)
    {
        if (_entries.RemoveAll(e => e.TransactionId == transactionId) > 0) Write();
    }

    private void Write()
    {
        _file.SetString(Key, JsonSerializer.Serialize(_entries, PlatformJson.Options));
        _file.Save();
    }

    private static List<Entry> Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<List<Entry>>(text, PlatformJson.Options) ?? new List<Entry>();
        }
        catch (JsonException e)
        {
            Log.Error(LocalStore.Tag, "The open purchases could not be read: " + e.Message);
            return new List<Entry>();
        }
    }

    public sealed record Entry(
        [property: JsonPropertyName("transaction_id")] string TransactionId,
        [property: JsonPropertyName("product_id")] string ProductId,
        [property: JsonPropertyName("purchase_date")] DateTime PurchaseDate,
        [property: JsonPropertyName("awaiting_approval")] bool AwaitingApproval)
    {
        public StoreReceipt Receipt => new(TransactionId, ProductId, PurchaseDate);
    }
}
