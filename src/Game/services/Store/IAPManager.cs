using Hatchery.Platform.Store;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Services.Store;

/// <summary>
/// What the store sells: the product ids registered with the platform store at start-up, and the game's product
/// lists (packages, currency goods, items, the starter offer) fetched from the server for the store screens.
/// The purchases are in the other part of this class.
/// </summary>
public sealed partial class IAPManager : IStoreListener
{
    private const string Tag = "IAPManager";

    private readonly IPlatformStore _store;
    private readonly IStoreContext _context;
    private readonly OpenPurchaseProducts _openProducts;
    private IStoreController? _controller;
    private object? _extension;
    private Action<bool>? _onInit;

    public IAPManager(IPlatformStore store, IStoreContext context)
    {
        _store = store;
        _context = context;
        _openProducts = new OpenPurchaseProducts(context.Prefs);
    }

    public bool IsInitialized { get; private set; }
    public IStoreController? Controller => _controller;
    public StarterPackageProduct? StarterPackageProduct { get; private set; }
    public event Action? OnChangeStarterPackage;
    /// <summary>Raised when a new package list is in, before the caller of the fetch hears of it.</summary>
    public event Action? OnChangePackageProducts;
    public List<PackageProduct> PackageProductList { get; private set; } = new();
    public List<GoodsProduct> GoodsProductList { get; private set; } = new();
    public List<ItemProduct> ItemProductList { get; private set; } = new();
    public Dictionary<Define.SlotType, List<ItemProduct>> ItemProductDict { get; } = new();

    /// <summary>200 on iOS, 100 on Android, 0 elsewhere; sent with every purchase report.</summary>
    public int PlatformType => OperatingSystem.IsIOS() ? 200 : OperatingSystem.IsAndroid() ? 100 : 0;

    public bool IsGooglePlayStore() => _store.IsGooglePlayStore;
    public bool IsAppleAppStore() => _store.IsAppleAppStore;

    /// <summary>Registers the server's product ids with the platform store; <paramref name="callback"/> learns whether the store is ready.</summary>
    public void Init(Action<bool>? callback)
    {
        _onInit = callback;
        var packet = new Packet(Define.HTTP_TYPE.Get, "/v1/shop/inapp/");
        packet.SetCallback(text =>
        {
            var ids = DataJson.TryParse<InAppProductListPacket>(text)?.data;
            if (ids == null)
            {
                OnInitializeFailed("the product id list did not read", null);
                return;
            }
            foreach (var id in ids) Log.Info(Tag, "Product " + id);
            _store.Initialize(ids, this);
        }, _ => OnInitializeFailed("the product id request failed", null));
        _context.AddPacket(packet);
    }

    public void GetPackageGoods(Action<List<PackageProduct>>? onSuccess = null, Action<BasePacket?>? onFailed = null) =>
        Fetch<PackageProductListPacket>("/v1/shop/package/", reply =>
        {
            PackageProductList = reply.data ?? new List<PackageProduct>();
            OnChangePackageProducts?.Invoke();
            onSuccess?.Invoke(PackageProductList);
        }, onFailed);

    public void GetMoneyGoods(Action<List<GoodsProduct>>? onSuccess = null, Action<BasePacket?>? onFailed = null) =>
        Fetch<GoodsProductListPacket>("/v1/shop/goods/", reply =>
        {
            GoodsProductList = reply.data ?? new List<GoodsProduct>();
            onSuccess?.Invoke(GoodsProductList);
        }, onFailed);

    /// <summary>Fetches the items and groups them; a failure reaches <paramref name="onFailed"/>, so a waiting start-up can offer a retry.</summary>
    public void GetItemProducts(Action<List<ItemProduct>>? onSuccess = null, Action<BasePacket?>? onFailed = null) =>
        Fetch<ItemProductListPacket>("/v1/shop/item/", reply =>
        {
            ItemProductList = reply.data ?? new List<ItemProduct>();
            GenerateItemProductDict();
            onSuccess?.Invoke(ItemProductList);
        }, onFailed);

    public void GetStaterPackage(Action? onSuccess = null, Action<BasePacket?>? onFailed = null) =>
        Fetch<StarterPackageProductPacket>("/v1/shop/package/limit/register/", reply =>
        {
            StarterPackageProduct = reply.data;
            OnChangeStarterPackage?.Invoke();
            onSuccess?.Invoke();
        }, envelope =>
        {
            StarterPackageProduct = null;
            OnChangeStarterPackage?.Invoke();
            onFailed?.Invoke(envelope);
        });

    /// <summary>Vouchers grouped by their slot type, fewest slots first; every other item under <c>None</c> in list order.</summary>
    public void GenerateItemProductDict()
    {
        ItemProductDict.Clear();
        foreach (var item in ItemProductList)
        {
            if (item.reward_item?.reward_type == Define.RewardType.Voucher)
            {
                var voucher = item.reward_item.SlotVoucher;
                if (voucher == null)
                {
                    Log.Error(Tag, $"Item {item.id} names slot voucher {item.reward_item.slot_voucher}, which the voucher table lacks.");
                    continue;
                }
                var list = ListOf(voucher.slot_type);
                list.Add(item);
                list.Sort((a, b) => Quantity(a).CompareTo(Quantity(b)));
                continue;
            }
            ListOf(Define.SlotType.None).Add(item);
        }
    }

    /// <summary>Asks Apple stores for earlier purchases; other stores have no restore.</summary>
    public void Restore()
    {
        if (_extension == null) return;
        _store.Restore((ok, error) => Log.Info(Tag, ok ? "Restore Successful" : "Restore Failed with error: " + error));
    }

    public void OnInitialized(IStoreController controller, object? extensions)
    {
        Log.Info(Tag, "The store is ready");
        _controller = controller;
        _extension = extensions;
        IsInitialized = true;
        _onInit?.Invoke(true);
    }

    public void OnInitializeFailed(string reason, string? message)
    {
        Log.Warning(Tag, message == null ? $"The store did not start: {reason}" : $"The store did not start: {reason} ({message})");
        _onInit?.Invoke(false);
    }

    private List<ItemProduct> ListOf(Define.SlotType type)
    {
        if (!ItemProductDict.TryGetValue(type, out var list)) ItemProductDict[type] = list = new List<ItemProduct>();
        return list;
    }

    private static int Quantity(ItemProduct item) => item.reward_item?.SlotVoucher?.quantity ?? 0;

    private void Fetch<T>(string path, Action<T> onSuccess, Action<BasePacket?>? onFailed) where T : BasePacket
    {
        var packet = new Packet(Define.HTTP_TYPE.Get, path);
        packet.SetCallback(text =>
        {
            var reply = DataJson.TryParse<T>(text);
            if (reply != null) onSuccess(reply);
            else
            {
                Log.Warning(Tag, "A reply did not read: " + path);
                onFailed?.Invoke(null);
            }
        }, text => onFailed?.Invoke(DataJson.TryParse<BasePacket>(text)));
        _context.AddPacket(packet);
    }
}
