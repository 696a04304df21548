using System.Globalization;
using Hatchery.Services.Auth;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Game.State;

/// <summary>The server-backed actions on slimes, nests and eggs: the yard, all slimes, the first slimes, eggs, hatching, care, names and pins.</summary>
public sealed partial class GameManager
{
    public const string YardPath = "/v1/slime/yard/";
    public const string SlimesPath = "/v1/slime/";
    public const string SlimeInitPath = "/v1/slime/init/";
    public const string NestAutoPath = "/v1/slime/nest/auto/";
    public const string HatchingPath = "/v1/slime/egg/hatching/";
    public const string HatchingShortenPath = "/v1/slime/egg/hatching/shorten/";
    public const string CarePath = "/v1/slime/care/";
    public const string CareShortenPath = "/v1/slime/care/shorten/";
    public const string NamePath = "/v1/slime/manage/name/";
    public const string PinPath = "/v1/slime/manage/mark/";
    public const string CodeNoMoney = "E000000008";
    public const string CodeCareShortenRefused = "E000000009";
    public const string DefaultNameKey = "슬라임";

    /// <summary>Loads the slimes (unless <paramref name="onlyUpdateNest"/>) and the nests; <paramref name="callback"/> runs after either outcome.</summary>
    public void GetSlimeYard(Action? callback, bool onlyUpdateNest)
    {
        Send(Define.HTTP_TYPE.Get, YardPath, text =>
        {
            var yard = DataJson.TryParse<SlimeYardPacket>(text)?.data;
            if (yard == null)
            {
                Log.Warning(Tag, "GetSlimeYard: the reply holds no yard");
                callback?.Invoke();
                return;
            }
            var slimes = yard.slimes ?? new List<Slime>();
            if (!onlyUpdateNest) SlimeList = ById(slimes, s => s.id);
            SlimeNests = ById(yard.nests ?? new List<SlimeNest>(), n => n.id);
            // A new account's two slimes come without names and get the default ones, one after the other.
            if (slimes.Count == 2 && slimes.All(s => string.IsNullOrEmpty(s.name)))
                InitSlimeName(slimes[0], _ => InitSlimeName(slimes[1], _ => callback?.Invoke()));
            else
                callback?.Invoke();
        }, text =>
        {
            Log.Warning(Tag, "GetSlimeYard failed: " + text);
            callback?.Invoke();
        });
    }

    /// <summary>Replaces the slime list with all the player's slimes; <paramref name="success"/> runs after either outcome.</summary>
    public void GetAllSlimeList(Action? success)
    {
        Send(Define.HTTP_TYPE.Get, SlimesPath, text =>
        {
            var slimes = DataJson.TryParse<SlimeListPacket>(text)?.data;
            if (slimes != null) SlimeList = ById(slimes, s => s.id);
            else Log.Warning(Tag, "GetAllSlimeList: the reply holds no slimes");
            success?.Invoke();
        }, text =>
        {
            Log.Warning(Tag, "GetAllSlimeList failed: " + text);
            success?.Invoke();
        });
    }

    /// <summary>Gives a new account its first nests and slimes, then loads the yard; <paramref name="onSuccess"/> runs after either outcome.</summary>
    public void PostSlimeInit(Action? onSuccess)
    {
        Send(Define.HTTP_TYPE.Post, SlimeInitPath, _ =>
        {
            // The first slimes bring the player's first parts.
            IsNeedUpdateParts = true;
            GetSlimeYard(onSuccess, false);
        }, text =>
        {
            Log.Warning(Tag, "PostSlimeInit failed: " + text);
            onSuccess?.Invoke();
        });
    }

    /// <summary>Asks for the next egg of a mating nest. Several may be on their way at once; each reply updates only its nest.</summary>
    public void PostMakeEggAuto(int nestId, Action<SlimeNest>? onSuccess, Action? onFailed)
    {
        var adults = YardSlimeList.Values.Count(SlimeLists.IsAdult);
        if (adults < 2)
        {
            Log.Info(Tag, $"PostMakeEggAuto: {adults} adult slime(s) in the yard, two are needed");
            onFailed?.Invoke();
            return;
        }
        Send(Define.HTTP_TYPE.Post, NestAutoPath, text =>
        {
            var nest = DataJson.TryParse<SlimeNestPacket>(text)?.data;
            if (nest == null)
            {
                Log.Error(Tag, "PostMakeEggAuto: the reply holds no nest");
                return;
            }
            UpdateNest(nest, () => onSuccess?.Invoke(nest));
        }, text => Log.Error(Tag, "PostMakeEggAuto failed: " + text), isPreventRetry: false, ("nest_id", Text(nestId)));
    }

    /// <summary>Hatches the egg of a nest; a nest that is not known does nothing.</summary>
    public void PostEggHatching(int nestId, Action<SlimeHatchingPacket>? onSuccess, Action? onFailed)
    {
        if (!_slimeNests.TryGetValue(nestId, out var nest)) return;
        if (nest.egg == null)
        {
            Log.Warning(Tag, $"[{nestId}] PostEggHatching: the nest holds no egg");
            onFailed?.Invoke();
            return;
        }
        Log.Info(Tag, string.Format(CultureInfo.InvariantCulture, "[{0}] PostEggHatching: {1} / {2}", nestId, nest.egg.id, nest.egg.HatchingRemainTime));
        PostEggHatchingEgg(nest.egg, onSuccess, onFailed);
    }

    public void PostEggHatchingEgg(SlimeEgg egg, Action<SlimeHatchingPacket>? onSuccess, Action? onFailed)
    {
        Send(Define.HTTP_TYPE.Post, HatchingPath, text =>
        {
            var reply = DataJson.TryParse<SlimeHatchingPacket>(text);
            if (reply?.data?.slime == null || reply.data.nest == null)
            {
                Log.Error(Tag, "PostEggHatchingEgg: the reply holds no slime or nest");
                onFailed?.Invoke();
                return;
            }
            var hatching = reply.data;
            // The hatched slime shows its colour, which may be new to the player.
            IsNeedUpdateParts = true;
            InitSlimeName(hatching.slime, named =>
            {
                hatching.slime = named;
                UpdateNest(hatching.nest, () => onSuccess?.Invoke(reply));
            });
            _context.UpdateMainQuest();
        }, text =>
        {
            Log.Info(Tag, "PostEggHatchingEgg failed: " + text);
            if (AuthReply.ReadEnvelope(text)?.message_code == CodeNoMoney) _context.ShowNoMoneyPopup("egghatching");
            onFailed?.Invoke();
        }, fields: [("egg_id", Text(egg.id)), ("remain_time", Text(egg.HatchingRemainTime))]);
    }

    /// <summary>Shortens an egg's hatching after an ad or for a ticket; the hatching panel puts the new egg into its nest.</summary>
    public void PostEggTimeShorten(int eggId, bool useTicket, Action<SlimeEgg>? onSuccess, Action<BasePacket?>? onFailed)
    {
        Send(Define.HTTP_TYPE.Post, HatchingShortenPath, text =>
        {
            var egg = DataJson.TryParse<SlimeEggPacket>(text)?.data;
            if (egg == null)
            {
                Log.Error(Tag, "PostEggTimeShorten: the reply holds no egg");
                onFailed?.Invoke(null);
                return;
            }
            onSuccess?.Invoke(egg);
            _context.SendEvent("completed_adSkipTime", "page", "hatching");
        }, text =>
        {
            Log.Info(Tag, "PostEggTimeShorten failed: " + text);
            onFailed?.Invoke(AuthReply.ReadEnvelope(text));
        }, fields: [("egg_id", Text(eggId)), ("use_ad_block_ticket", Flag(useTicket))]);
    }

    public void PostSlimeCare(int slimeId, int careId, int remainTime, int period, Action<SlimeReward>? onSuccess, Action<BasePacket?>? onFailed)
    {
        Log.Info(Tag, "PostSlimeCare period " + Text(period));
        Send(Define.HTTP_TYPE.Post, CarePath, text =>
        {
            var reward = DataJson.TryParse<SlimeRewardPacket>(text)?.data;
            if (reward?.slime == null)
            {
                Log.Error(Tag, "PostSlimeCare: the reply holds no slime");
                onFailed?.Invoke(null);
                return;
            }
            AddSlimeData(reward.slime);
            onSuccess?.Invoke(reward);
            IsNeedUpdateParts = true;
            if (reward.slime.IsCollectionSlime)
            {
                Log.Info(Tag, "PostSlimeCare: a collection slime was cared for");
                IsNeedUpdateProfile = true;
            }
            _context.UpdateMainQuest();
        }, text =>
        {
            Log.Info(Tag, "PostSlimeCare failed: " + text);
            onFailed?.Invoke(AuthReply.ReadEnvelope(text));
        }, fields: [("slime_id", Text(slimeId)), ("care_id", Text(careId)), ("remain_time", Text(remainTime)), ("period", Text(period))]);
    }

    public void PostSlimeCareShorten(int slimeId, bool useTicket, Action<Slime>? onSuccess, Action<BasePacket?>? onFailed)
    {
        Send(Define.HTTP_TYPE.Post, CareShortenPath, text =>
        {
            if (!StoreSlime(text, "PostSlimeCareShorten", onSuccess, onFailed)) return;
            _context.SendEvent("completed_adSkipTime", "page", "caring");
        }, text =>
        {
            Log.Info(Tag, "PostSlimeCareShorten failed: " + text);
            var envelope = AuthReply.ReadEnvelope(text);
            if (envelope?.message_code == CodeCareShortenRefused)
                _context.ShowToast(_context.GetError(CodeCareShortenRefused));
            onFailed?.Invoke(envelope);
        }, fields: [("slime_id", Text(slimeId)), ("use_ad_block_ticket", Flag(useTicket))]);
    }

    public void PostSlimeNameChange(int slimeId, string name, Action<Slime>? onSuccess, Action<BasePacket?>? onFailed) =>
        PostSlimeNameChange(slimeId, name, onSuccess, onFailed, isPreventRetry: true);

    private void PostSlimeNameChange(int slimeId, string name, Action<Slime>? onSuccess, Action<BasePacket?>? onFailed, bool isPreventRetry)
    {
        Send(Define.HTTP_TYPE.Post, NamePath, text => StoreSlime(text, "PostSlimeNameChange", onSuccess, onFailed), text =>
        {
            Log.Info(Tag, "PostSlimeNameChange failed: " + text);
            onFailed?.Invoke(AuthReply.ReadEnvelope(text));
        }, isPreventRetry, ("slime_id", Text(slimeId)), ("name", name));
    }

    /// <summary>Toggles the pin; the reply's slime carries its new state.</summary>
    public void PostSlimePin(int slimeId, Action<Slime>? onSuccess, Action<BasePacket?>? onFailed)
    {
        Send(Define.HTTP_TYPE.Post, PinPath, text => StoreSlime(text, "PostSlimePin", onSuccess, onFailed), text =>
        {
            Log.Info(Tag, "PostSlimePin failed: " + text);
            onFailed?.Invoke(AuthReply.ReadEnvelope(text));
        }, fields: [("slime_id", Text(slimeId))]);
    }

    /// <summary>
    /// Gives a new slime its default name. When the name cannot be set the slime goes on unnamed, so the hatch or the
    /// yard load that waits for it still completes. The request is always sent: the duplicate guard, keyed on the
    /// path, would drop it without a word while the player renames another slime, and the hatch would never end.
    /// </summary>
    public void InitSlimeName(Slime slimeData, Action<Slime>? onDone)
    {
        var name = SlimeLists.DefaultName(_context.GetString(DefaultNameKey, "UITable"), _slimeList.Values);
        PostSlimeNameChange(slimeData.id, name, named => onDone?.Invoke(named), _ =>
        {
            Log.Warning(Tag, $"InitSlimeName: slime {slimeData.id} stays unnamed");
            AddSlimeData(slimeData);
            onDone?.Invoke(slimeData);
        }, isPreventRetry: false);
    }

    private bool StoreSlime(string text, string action, Action<Slime>? onSuccess, Action<BasePacket?>? onFailed)
    {
        var slime = DataJson.TryParse<SlimePacket>(text)?.data;
        if (slime == null)
        {
            Log.Error(Tag, action + ": the reply holds no slime");
            onFailed?.Invoke(null);
            return false;
        }
        AddSlimeData(slime);
        onSuccess?.Invoke(slime);
        return true;
    }

    private void Send(Define.HTTP_TYPE method, string path, Action<string> onSuccess, Action<string> onFailed,
        bool isPreventRetry = true, params (string Name, string Value)[] fields)
    {
        var packet = new Packet(method, path, isPreventRetry);
        foreach (var (name, value) in fields) packet.AddFormField(name, value);
        packet.SetCallback(onSuccess, onFailed);
        _context.AddPacket(packet);
    }

    private static Dictionary<int, T> ById<T>(IEnumerable<T> records, Func<T, int> id)
    {
        var map = new Dictionary<int, T>();
        foreach (var record in records) map[id(record)] = record;
        return map;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "True" : "False";
}
