using Hatchery.Services.Auth;
using Hatchery.Services.Data;

namespace Hatchery.Game.State;

/// <summary>The server-backed actions of the kitchen: cooking three slimes into an egg, and the day's use count.</summary>
public sealed partial class GameManager
{
    public const string KitchenPath = "/v1/slime/kitchen/";
    public const string CookingPath = "/v1/slime/nest/cooking/";
    public const string CodeKitchenRefused = "E030000002";

    /// <summary>Reads the day's kitchen uses (0 when the read fails); <paramref name="callback"/> runs after either outcome.</summary>
    public void GetKitchenStatus(Action? callback)
    {
        Send(Define.HTTP_TYPE.Get, KitchenPath, text =>
        {
            KitchenUseCount = DataJson.TryParse<KitchenStatusPacket>(text)?.data?.usage_count ?? 0;
            callback?.Invoke();
        }, text =>
        {
            Log.Warning(Tag, "GetKitchenStatus failed: " + text);
            KitchenUseCount = 0;
            callback?.Invoke();
        });
    }

    /// <summary>Cooks the slimes into an egg of the kitchen nest. The cooked slimes stay listed: the kitchen screen removes them.</summary>
    public void PostSlimeKitchen(IReadOnlyList<int> slimeIds, bool useAdBlock, Action<SlimeNest>? onSuccess, Action? onFailed)
    {
        Send(Define.HTTP_TYPE.Post, CookingPath, text =>
        {
            var nest = DataJson.TryParse<SlimeNestPacket>(text)?.data;
            if (nest == null)
            {
                Log.Error(Tag, "PostSlimeKitchen: the reply holds no nest");
                onFailed?.Invoke();
                return;
            }
            UpdateNest(nest);
            onSuccess?.Invoke(nest);
            GetKitchenStatus(null);
            _context.SendEvent("completed_alchemy_kitchen", "goods_type", GoodsType(useAdBlock));
        }, text =>
        {
            Log.Info(Tag, "PostSlimeKitchen failed: " + text);
            var code = AuthReply.ReadEnvelope(text)?.message_code;
            if (code == CodeKitchenRefused) _context.ShowToast(_context.GetError(CodeKitchenRefused));
            else if (code == CodeNoMoney) _context.ShowNoMoneyPopup("kitchen");
            onFailed?.Invoke();
        }, fields: [("slime_ids", Ids(slimeIds)), ("use_ad_block_ticket", Flag(useAdBlock))]);
    }

    private static string GoodsType(bool useAdBlock) => useAdBlock ? "ad-block-ticket" : "ad";

    private static string Ids(IEnumerable<int> ids) => string.Join(",", ids.Select(Text));
}
