using Hatchery.Services.Data;

namespace Hatchery.Game.State;

/// <summary>The alchemy offer as the server holds it, and the run that turns the offered slimes into an egg.</summary>
public sealed partial class GameManager
{
    public const string AlchemyOfferPath = "/v1/slime/alchemy/";
    public const string AlchemyRunPath = "/v1/slime/nest/sacrifice/";

    /// <summary>Loads the slimes offered so far; <paramref name="callback"/> runs after either outcome.</summary>
    public void GetSlimeAlchemy(Action? callback)
    {
        Send(Define.HTTP_TYPE.Get, AlchemyOfferPath, text =>
        {
            var slimes = DataJson.TryParse<SlimeListPacket>(text)?.data;
            if (slimes != null) AlchemySlimeList = ById(slimes, s => s.id);
            else Log.Warning(Tag, "GetSlimeAlchemy: the reply holds no slimes");
            callback?.Invoke();
        }, text =>
        {
            Log.Warning(Tag, "GetSlimeAlchemy failed: " + text);
            callback?.Invoke();
        });
    }

    /// <summary>Runs the alchemy on every offered slime; on success the offer is emptied, on failure it stays.</summary>
    public void PostSlimeAlchemy(bool useAdBlock, Action<SlimeNest>? onSuccess, Action? onFailed)
    {
        Send(Define.HTTP_TYPE.Post, AlchemyRunPath, text =>
        {
            var nest = DataJson.TryParse<SlimeNestPacket>(text)?.data;
            if (nest == null)
            {
                Log.Error(Tag, "PostSlimeAlchemy: the reply holds no nest");
                onFailed?.Invoke();
                return;
            }
            UpdateNest(nest);
            _alchemySlimeList.Clear();
            AlchemySlimeList = _alchemySlimeList;
            onSuccess?.Invoke(nest);
            _context.SendEvent("completed_alchemy_underground", "goods_type", GoodsType(useAdBlock));
        }, text =>
        {
            Log.Info(Tag, "PostSlimeAlchemy failed: " + text);
            onFailed?.Invoke();
        }, fields: [("slime_ids", Ids(_alchemySlimeList.Keys)), ("use_ad_block_ticket", Flag(useAdBlock))]);
    }
}
