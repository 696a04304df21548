using System.Globalization;
using Hatchery.Platform.Store;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Services.Store;

/// <summary>
/// Buying: every purchase is first checked by the server; a product with a store id is then paid in the platform store
/// and a product without one with game currency on the server; last the purchase is reported to the server, which
/// credits it. A store purchase is confirmed to the store only once the server has credited it, so a report that fails
/// or never comes leaves it open, and the store delivers it again: at the next start it is reported then, and the
/// server credits one transaction once.
/// </summary>
public sealed partial class IAPManager
{
    public const string CodeItemRefused = "E000000023";
    public const string PaidRubyEvent = "completed_payRuby_shop";
    public const string ItemBoughtKey = "아이템 구매에 성공했어요!";
    public const string FailedKey = "구매에 실패했어요!";
    public const string DeclinedKey = "결제가 거절됐어요.";
    public const string AwaitingApprovalKey = "결제 승인 대기";
    public const string AwaitingConfirmationKey = "결제 확인 대기";
    public const string EarlierPurchaseKey = "지난 구매 지급";
    public const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private readonly List<StoreReceipt> _unfinished = new();
    private string? _product;
    private bool _reportsUnfinished;
    private bool _reportingUnfinished;

    /// <summary>What to do when the store purchase under way completes; none otherwise.</summary>
    public Action<string, StoreReceipt>? OnPurchaseSuccess { get; private set; }

    /// <summary>Store purchases delivered without a purchase under way (left open by an earlier run, approved later) and not yet credited.</summary>
    public IReadOnlyList<StoreReceipt> Unfinished => _unfinished;

    public void PurchasePackage(BaseProduct product, Action? onSuccess, Action<BasePacket?>? onFailed) =>
        Buy(StoreProductKind.Package, product, onSuccess, onFailed);

    public void PurchaseMoney(GoodsProduct product, Action? onSuccess, Action<BasePacket?>? onFailed = null) =>
        Buy(StoreProductKind.Money, product, onSuccess, onFailed);

    public void PurchaseItem(BaseProduct product, Action? onSuccess, Action<BasePacket?>? onFailed = null) =>
        Buy(StoreProductKind.Item, product, onSuccess, onFailed);

    /// <summary>Starts the platform store's purchase of <paramref name="productId"/> behind the dimmed overlay.</summary>
    public void Purchase(string productId, Action<string, StoreReceipt>? onSuccess)
    {
        Log.Info(Tag, "[IAPManager] User Request Purchase - " + productId);
        OnPurchaseSuccess = onSuccess;
        _product = productId;
        _context.ShowLoadingAlpha();
        if (_controller == null || !IsInitialized)
        {
            Log.Warning(Tag, "The store is not ready; the purchase cannot start");
            OnPurchaseFailed(productId, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        _controller.InitiatePurchase(productId);
    }

    public void ProcessPurchase(StoreReceipt receipt)
    {
        if (OnPurchaseSuccess != null && _product == receipt.ProductId)
        {
            Done(receipt.ProductId, receipt);
            return;
        }
        if (_unfinished.Any(r => r.TransactionId == receipt.TransactionId)) return;
        Log.Info(Tag, "An open store purchase waits to be credited: " + receipt.ProductId);
        _unfinished.Add(receipt);
        if (_reportsUnfinished) ReportUnfinished(null);
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        Log.Info(Tag, $"The store purchase of {productId} did not go through: {reason}");
        Reset();
        _openProducts.Forget(productId);
        _context.CloseLoadingUI();
        switch (reason)
        {
            case PurchaseFailureReason.UserCancelled:
                break;
            case PurchaseFailureReason.PaymentDeclined:
                _context.ShowToast(DeclinedKey);
                break;
            default:
                _context.ShowToast(FailedKey);
                break;
        }
    }

    /// <summary>The payment waits for an approval: the overlay closes, and the purchase is credited when the store delivers it.</summary>
    public void OnPurchaseDeferred(string productId)
    {
        Log.Info(Tag, "The store purchase of " + productId + " waits for an approval");
        Reset();
        _context.CloseLoadingUI();
        _context.ShowToast(AwaitingApprovalKey);
    }

    /// <summary>Completes the store purchase under way: its success action runs and is forgotten.</summary>
    public void Done(string productId, StoreReceipt receipt)
    {
        var onSuccess = OnPurchaseSuccess;
        Reset();
        onSuccess?.Invoke(productId, receipt);
    }

    public void Reset()
    {
        OnPurchaseSuccess = null;
        _product = null;
    }

    /// <summary>
    /// Reports the open store purchases once the player is signed in and the product lists are in, one after the
    /// other, then runs <paramref name="onDone"/>; purchases the store delivers later are reported as they come.
    /// </summary>
    public void CompletePendingPurchases(Action? onDone)
    {
        _reportsUnfinished = true;
        ReportUnfinished(onDone);
    }

    private void ReportUnfinished(Action? onDone)
    {
        if (_reportingUnfinished)
        {
            onDone?.Invoke();
            return;
        }
        var next = _unfinished.FirstOrDefault();
        if (next == null)
        {
            onDone?.Invoke();
            return;
        }
        if (FindProduct(next.ProductId) is not { } found)
        {
            Log.Error(Tag, "An open store purchase names a product the game does not know: " + next.ProductId);
            _unfinished.Remove(next);
            ReportUnfinished(onDone);
            return;
        }
        _reportingUnfinished = true;
        void Finished()
        {
            _reportingUnfinished = false;
            _unfinished.Remove(next);
            ReportUnfinished(onDone);
        }
        Report(found.Kind, found.Product, next, () =>
        {
            _context.ShowToast(EarlierPurchaseKey, found.Product.name ?? "");
            Finished();
        }, _ => Finished(), waitsForStore: false);
    }

    private (StoreProductKind Kind, BaseProduct Product)? FindProduct(string storeProductId)
    {
        if (_openProducts.Find(storeProductId) is { } open)
            return (open.Kind, new BaseProduct { id = open.Id, name = open.Name, product_id = storeProductId, price = open.Price });
        if (PackageProductList.FirstOrDefault(p => p.product_id == storeProductId) is { } package) return (StoreProductKind.Package, package);
        if (GoodsProductList.FirstOrDefault(p => p.product_id == storeProductId) is { } goods) return (StoreProductKind.Money, goods);
        if (ItemProductList.FirstOrDefault(p => p.product_id == storeProductId) is { } item) return (StoreProductKind.Item, item);
        return null;
    }

    private void Buy(StoreProductKind kind, BaseProduct product, Action? onSuccess, Action<BasePacket?>? onFailed)
    {
        void Succeeded()
        {
            onSuccess?.Invoke();
            _context.CloseLoadingUI();
        }
        void Failed(BasePacket? envelope)
        {
            onFailed?.Invoke(envelope);
            _context.CloseLoadingUI();
        }
        Check(kind, product.id, () =>
        {
            var storeId = product.product_id;
            if (kind == StoreProductKind.Package || !string.IsNullOrEmpty(storeId))
            {
                _openProducts.Remember(storeId ?? "", kind, product);
                Purchase(storeId ?? "", (_, receipt) =>
                {
                    _context.SendOrderComplete(storeId ?? "", product.price, product.name ?? "");
                    Report(kind, product, receipt, Succeeded, Failed);
                });
                return;
            }
            if (kind == StoreProductKind.Money) _context.SendEvent(PaidRubyEvent, "item_code", product.name ?? "");
            Report(kind, product, null, Succeeded, Failed);
        }, Failed);
    }

    private void Check(StoreProductKind kind, int id, Action? onSuccess, Action<BasePacket?>? onFailed)
    {
        var name = kind switch { StoreProductKind.Package => "PostPackageValid", StoreProductKind.Money => "PostMoneyVaild", _ => "PostItemValid" };
        var packet = new Packet(Define.HTTP_TYPE.Post, PathOf(kind, id) + "validation/");
        packet.SetCallback(text =>
        {
            Log.Info(Tag, name + " success: " + text);
            onSuccess?.Invoke();
        }, text =>
        {
            Log.Info(Tag, name + " failed: " + text);
            var envelope = DataJson.TryParse<BasePacket>(text);
            // The store's item rows pass no failure action: the refusal needs its word here, as for a refused report.
            if (kind == StoreProductKind.Item && envelope?.message_code == CodeItemRefused) _context.ShowToast(FailedKey);
            onFailed?.Invoke(envelope);
        });
        _context.AddPacket(packet);
    }

    /// <param name="waitsForStore">A purchase under way reports a report without an answer as waiting, not as failed.</param>
    private void Report(StoreProductKind kind, BaseProduct product, StoreReceipt? receipt, Action? onSuccess, Action<BasePacket?>? onFailed,
        bool waitsForStore = true)
    {
        var name = kind switch { StoreProductKind.Package => "PostPackagePurchase", StoreProductKind.Money => "PostMoneyPurchase", _ => "PostBuyItemProduct" };
        var packet = new Packet(Define.HTTP_TYPE.Post, PathOf(kind, product.id));
        if (receipt != null) packet.AddFormField("transaction_id", receipt.TransactionId);
        if (receipt != null || kind != StoreProductKind.Package)
        {
            var date = (receipt?.PurchaseDate ?? _context.Now).ToString(DateFormat, CultureInfo.InvariantCulture);
            packet.AddFormField("transaction_date", date);
            Log.Info(Tag, $"{name}: transaction {(receipt != null ? "from the store" : "in game currency")} of {date}");
        }
        if (receipt?.PurchaseToken is { } token && IsGooglePlayStore()) packet.AddFormField("transaction_receipt", token);
        packet.AddFormField("platform_type", PlatformType.ToString(CultureInfo.InvariantCulture));
        packet.SetCallback(_ =>
        {
            Log.Info(Tag, name + " success");
            if (receipt != null)
            {
                _controller?.ConfirmPendingPurchase(receipt);
                _openProducts.Forget(receipt.ProductId);
            }
            switch (kind)
            {
                case StoreProductKind.Package:
                    _context.UpdateMainMail();
                    break;
                case StoreProductKind.Item:
                    _context.SendEvent(PaidRubyEvent, "item_code", product.name ?? "");
                    _context.ShowToast(ItemBoughtKey);
                    break;
            }
            onSuccess?.Invoke();
        }, text =>
        {
            var envelope = DataJson.TryParse<BasePacket>(text);
            Log.Info(Tag, name + " failed: " + (envelope?.message_code ?? "no answer"));
            // Paid but not yet credited: the store keeps the purchase open and it is reported again at the next start.
            if (receipt != null && waitsForStore && string.IsNullOrEmpty(envelope?.message_code))
            {
                _context.CloseLoadingUI();
                _context.ShowToast(AwaitingConfirmationKey);
                return;
            }
            if (kind == StoreProductKind.Item && envelope?.message_code == CodeItemRefused) _context.ShowToast(FailedKey);
            onFailed?.Invoke(envelope);
        });
        _context.AddPacket(packet);
    }

    private static string PathOf(StoreProductKind kind, int id) => kind switch
    {
        StoreProductKind.Package => "/v1/shop/package/",
        StoreProductKind.Money => "/v1/shop/goods/",
        _ => "/v1/shop/item/",
    } + id.ToString(CultureInfo.InvariantCulture) + "/";
}
