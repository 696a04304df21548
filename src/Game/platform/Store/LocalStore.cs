namespace Hatchery.Platform.Store;

/// <summary>
/// The desktop stand-in store. It sells the products the game server names. A purchase asks the player on the store's
/// own sheet (pay, pay with a later approval, a declined payment, cancel); a payment is taken by the local server's
/// stand-in store and the purchase stays open, also across runs, until the game confirms it after crediting it.
/// Open purchases of an earlier run are delivered again right after the store is ready.
/// </summary>
public sealed class LocalStore : IPlatformStore, IStoreController
{
    public const string Tag = "Store";
    public const string FileName = "store-stand-in.json";
    /// <summary>How long a payment with a later approval waits for it while the game runs.</summary>
    public const float DefaultApprovalSeconds = 10f;

    private readonly EngineHost _host;
    private readonly IStorePurchaseSheet _sheet;
    private readonly IStandInPayments _payments;
    private readonly OpenPurchases _open;
    private readonly float _approvalSeconds;
    private readonly List<string> _productIds = new();
    private IStoreListener? _listener;
    private string? _asking;

    public LocalStore(EngineHost host, IStorePurchaseSheet sheet, IStandInPayments payments, OpenPurchases open,
        float approvalSeconds = DefaultApprovalSeconds)
    {
        _host = host;
        _sheet = sheet;
        _payments = payments;
        _open = open;
        _approvalSeconds = approvalSeconds;
    }

    /// <summary>The desktop's store: its sheet in the game window, payments as the signed-in player, its file in the data folder.</summary>
    public static LocalStore For(EngineHost host, Func<string?> accessToken) =>
        new(host, new StoreSheet.Opener(), new StandInPayments(new StandInClient(host, Tag, ""), accessToken),
            new OpenPurchases(Path.Combine(host.Application.PersistentDataPath, FileName)));

    public bool IsGooglePlayStore => false;
    public bool IsAppleAppStore => false;
    public IReadOnlyList<string> ProductIds => _productIds;
    public IReadOnlyList<OpenPurchases.Entry> Open => _open.All;

    public void Initialize(IReadOnlyList<string> consumableProductIds, IStoreListener listener)
    {
        _productIds.Clear();
        _productIds.AddRange(consumableProductIds);
        _listener = listener;
        listener.OnInitialized(this, null);
        // Approvals that came while the game was closed are in by now.
        foreach (var entry in _open.All.ToList())
        {
            _open.Approve(entry.TransactionId);
            Log.Info(Tag, "An open purchase is delivered again: " + entry.ProductId);
            listener.ProcessPurchase(entry.Receipt);
        }
    }

    public void Restore(Action<bool, string?> result) => result(false, "the desktop store keeps no earlier purchases");

    public void InitiatePurchase(string productId)
    {
        var listener = _listener ?? throw new InvalidOperationException("The store is not initialised.");
        if (!_productIds.Contains(productId))
        {
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        if (_asking != null || _open.HasProduct(productId))
        {
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        _asking = productId;
        _sheet.Ask(productId, answer => Answered(listener, productId, answer));
    }

    public void ConfirmPendingPurchase(StoreReceipt receipt)
    {
        _open.Remove(receipt.TransactionId);
        Log.Info(Tag, "Purchase confirmed: " + receipt.ProductId);
    }

    private void Answered(IStoreListener listener, string productId, StoreSheetAnswer answer)
    {
        switch (answer)
        {
            case StoreSheetAnswer.Cancel:
                _asking = null;
                listener.OnPurchaseFailed(productId, PurchaseFailureReason.UserCancelled);
                return;
            case StoreSheetAnswer.Decline:
                _asking = null;
                listener.OnPurchaseFailed(productId, PurchaseFailureReason.PaymentDeclined);
                return;
        }
        var later = answer == StoreSheetAnswer.ApproveLater;
        _payments.Pay(productId, receipt =>
        {
            _asking = null;
            if (receipt == null)
            {
                listener.OnPurchaseFailed(productId, PurchaseFailureReason.PurchasingUnavailable);
                return;
            }
            _open.Add(receipt, awaitingApproval: later);
            if (!later)
            {
                listener.ProcessPurchase(receipt);
                return;
            }
            listener.OnPurchaseDeferred(productId);
            _host.Routines.Start(ApproveLater(listener, receipt));
        });
    }

    private IEnumerator ApproveLater(IStoreListener listener, StoreReceipt receipt)
    {
        yield return new WaitRealSeconds(_approvalSeconds);
        if (!_open.All.Any(e => e.TransactionId == receipt.TransactionId && e.AwaitingApproval)) yield break;
        _open.Approve(receipt.TransactionId);
        Log.Info(Tag, "A payment was approved: " + receipt.ProductId);
        listener.ProcessPurchase(receipt);
    }
}
