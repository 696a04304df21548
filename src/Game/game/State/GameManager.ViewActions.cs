using Hatchery.Services.Auth;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Game.State;

/// <summary>
/// The server's views the screens read, each kept until the next successful fetch of its kind (the running exploration,
/// mail, quests, the collection book, the daily ads, the event banners, the profile pictures, the season draw), and
/// the two actions beside them: the shop's egg draw and the doubling of a reward.
/// </summary>
public sealed partial class GameManager
{
    public const string ExplorationPath = "/v2/idle/exploration/";
    public const string RewardMailPath = "/v1/postbox/reward-mail/";
    public const string NotificationMailPath = "/v1/postbox/notice/";
    public const string DailyQuestPath = "/v1/quest/daily/";
    public const string AcheivementPath = "/v1/quest/acheivement/";
    public const string CollectionPath = "/v1/item/collection/";
    public const string CollectionPartsPath = "/v1/item/collection/parts/";
    public const string DailyAdPath = "/v1/management/dailyad/";
    public const string EventListPath = "/v1/board/event/";
    public const string ProfileListPath = "/v1/user/profile/";
    public const string SeasonDrawPath = "/v1/shop/eggpicking/season/";
    public const string EggDrawPath = "/v1/shop/eggpicking/";
    public const string RewardDoublePath = "/v1/item/reward/double/";
    public const string CodeHomeFull = "E030000004";
    public const string CodeNoRuby = PacketManager.CodeNoRuby;
    public const string CodeConnectionProblem = "E000000001";
    public const string CodeServerProblem = "E900000500";

    public RewardMailPacket? _rewardMail { get; private set; }
    public NotificationMailPacket? _notificationMail { get; private set; }
    public DailyQuestDataPacket? _dailyQuest { get; private set; }
    public AcheivementPacket? _acheivement { get; private set; }
    public CollectionPacket? _collection { get; private set; }
    public CollectionPartsPacket? _parts { get; private set; }
    public CollectionCardPacket? _collectionCard { get; private set; }
    public DailyAdPacket? _dailyAd { get; private set; }

    /// <summary>The collected part ids of the last fetch; empty before it.</summary>
    public List<int> CollectedParts => _parts?.data?.parts ?? new List<int>();

    /// <summary>
    /// Reads the running exploration; <paramref name="callback"/> runs after either outcome. The first read of a run puts
    /// the exploring slimes into the slime list; while an exploration is held they are not merged again.
    /// </summary>
    public void GetExploration(Action? callback)
    {
        Send(Define.HTTP_TYPE.Get, ExplorationPath, text =>
        {
            var exploration = DataJson.TryParse<ExplorationPacket>(text)?.data;
            if (exploration == null)
            {
                Log.Warning(Tag, "GetExploration: the reply holds no exploration");
                Exploration = null;
                callback?.Invoke();
                return;
            }
            if (Exploration == null)
                foreach (var slime in exploration.slimes ?? new List<Slime>()) AddSlimeData(slime);
            Exploration = exploration;
            callback?.Invoke();
        }, text =>
        {
            Log.Info(Tag, "GetExploration Fail: " + text);
            Exploration = null;
            callback?.Invoke();
        });
    }

    public void GetRewardMail(Action? onSuccess, Action? onFailed) =>
        Fetch<RewardMailPacket>(RewardMailPath, nameof(GetRewardMail), p => _rewardMail = p, _context.CheckMainMail, onSuccess, onFailed);

    public void GetNotificationMail(Action? onSuccess, Action? onFailed) =>
        Fetch<NotificationMailPacket>(NotificationMailPath, nameof(GetNotificationMail), p => _notificationMail = p, _context.CheckMainMail, onSuccess, onFailed);

    public void GetDailyQuest(Action? onSuccess, Action? onFailed) =>
        Fetch<DailyQuestDataPacket>(DailyQuestPath, nameof(GetDailyQuest), p => _dailyQuest = p, _context.CheckMainQuest, onSuccess, onFailed);

    public void GetAcheivement(Action? onSuccess, Action? onFailed) =>
        Fetch<AcheivementPacket>(AcheivementPath, nameof(GetAcheivement), p => _acheivement = p, _context.CheckMainQuest, onSuccess, onFailed);

    public void GetCollection(Action? onSuccess, Action? onFailed) =>
        Fetch<CollectionPacket>(CollectionPath, nameof(GetCollection), p => _collection = p, _context.CheckMainCollection, onSuccess, onFailed);

    /// <summary>The collected parts, asked for only after a care may have shown new ones; otherwise answered at once.</summary>
    public void GetCollectionParts(Action? onSuccess, Action? onFailed)
    {
        if (!IsNeedUpdateParts)
        {
            Log.Debug(Tag, "GetCollectionParts: Already updated");
            onSuccess?.Invoke();
            return;
        }
        Fetch<CollectionPartsPacket>(CollectionPartsPath, nameof(GetCollectionParts), p =>
        {
            _parts = p;
            IsNeedUpdateParts = false;
        }, null, onSuccess, onFailed);
    }

    /// <summary>The collected cards of one collection.</summary>
    public void GetCollectionCard(int collection_id, Action? onSuccess, Action? onFailed) =>
        Fetch<CollectionCardPacket>(CollectionPath + Text(collection_id) + "/", nameof(GetCollectionCard), p => _collectionCard = p, null, onSuccess, onFailed);

    public void GetDailyAd(Action? onSuccess, Action? onFailed = null) =>
        Fetch<DailyAdPacket>(DailyAdPath, nameof(GetDailyAd), p => _dailyAd = p, null, onSuccess, onFailed);

    /// <summary>The event banners; a new list may be shown again in this run.</summary>
    public void GetEventList(Action? onSuccess, Action? onFailed) =>
        Fetch<EventListPacket>(EventListPath, nameof(GetEventList), p =>
        {
            EventBanners = p.data ?? new List<EventBanner>();
            IsShowedEvent = false;
        }, null, onSuccess, onFailed);

    /// <summary>
    /// The cards the player may show as profile picture, asked for only when a care of a collection slime may have
    /// added one. A failed fetch calls neither callback and leaves the list marked stale, so the next call asks again.
    /// </summary>
    public void GetMyAvailableProfileList(Action? onSuccess, Action? onFailed)
    {
        if (!IsNeedUpdateProfile)
        {
            Log.Debug(Tag, "GetMyAvailableProfileList: Already updated");
            onSuccess?.Invoke();
            return;
        }
        Fetch<IntListPacket>(ProfileListPath, nameof(GetMyAvailableProfileList), p =>
        {
            AvailableProfileIds = p.data ?? new List<int>();
            IsNeedUpdateProfile = false;
        }, null, onSuccess, () => Log.Warning(Tag, "Failed to get profile list"));
    }

    /// <summary>The running season draw; none when no season runs.</summary>
    public void GetSeasonEggdrawInfo(Action? onSuccess, Action? onFailed) =>
        Fetch<SeasonEggPickingProductPacket>(SeasonDrawPath, nameof(GetSeasonEggdrawInfo), p => SeasonEggPickingProduct = p.data, null, onSuccess, onFailed);

    /// <summary>
    /// Draws an egg of the shop behind the dimmed overlay; the slime hatched from it is named (and so put into the slime
    /// list) before <paramref name="onSuccess"/> hears of it. A full yard shows its message, a shortage of money the
    /// no-money popup instead of the ruby toast.
    /// </summary>
    public void PostEggDraw(Define.EggDrawType type, Action<SlimeDraw>? onSuccess, Action<BasePacket?>? onFailed)
    {
        _context.ShowLoadingAlpha();
        var packet = new Packet(Define.HTTP_TYPE.Post, EggDrawPath) { NoRubyToast = true };
        packet.AddFormField("picking_type", Text((int)type));
        packet.SetCallback(text =>
        {
            var draw = DataJson.TryParse<SlimeDrawPacket>(text)?.data;
            _context.CloseLoadingUI();
            if (draw?.slime == null)
            {
                Log.Error(Tag, "PostEggDraw: the reply holds no slime");
                onFailed?.Invoke(null);
                return;
            }
            // The drawn slime hatched at once and may show parts new to the player.
            IsNeedUpdateParts = true;
            InitSlimeName(draw.slime, named =>
            {
                draw.slime = named;
                onSuccess?.Invoke(draw);
            });
            _context.UpdateMainQuest();
            _context.SendEvent("completed_draw_shop", "draw_type", Text((int)type));
        }, text =>
        {
            Log.Info(Tag, "PostEggDraw failed: " + text);
            var envelope = AuthReply.ReadEnvelope(text);
            var code = envelope?.message_code;
            if (code == CodeHomeFull) _context.ShowToast(_context.GetError(CodeHomeFull));
            else if (code == CodeNoRuby) _context.ShowNoMoneyPopup("");
            else if (!PacketManager.ReactsTo(code)) _context.ShowToast(RefusalText(code));
            _context.CloseLoadingUI();
            onFailed?.Invoke(envelope);
        });
        _context.AddPacket(packet);
    }

    /// <summary>
    /// What a refusal the draw has no reaction of its own for tells the player: its code's text, the server's general
    /// text for a code the tables lack, the connection text when no reply came.
    /// </summary>
    private string RefusalText(string? code)
    {
        if (string.IsNullOrEmpty(code)) return _context.GetError(CodeConnectionProblem);
        var text = _context.GetError(code);
        return text == code ? _context.GetError(CodeServerProblem) : text;
    }

    /// <summary>Grants a reward once more after an ad, or for an ad-skip ticket when <paramref name="useTicket"/> is "True".</summary>
    public void PostRewardDouble(string double_reward_uuid, string useTicket, Action? onSuccess, Action? onFailed = null)
    {
        Send(Define.HTTP_TYPE.Post, RewardDoublePath, text =>
        {
            Log.Info(Tag, "PostRewardDouble Succeed: " + text);
            onSuccess?.Invoke();
        }, text =>
        {
            Log.Info(Tag, "PostRewardDouble Fail: " + text);
            onFailed?.Invoke();
        }, fields: [("double_reward_uuid", double_reward_uuid), ("use_ad_block_ticket", useTicket)]);
    }

    /// <summary>A GET whose reply is stored, then re-evaluated by <paramref name="check"/>, before <paramref name="onSuccess"/>.</summary>
    private void Fetch<T>(string path, string action, Action<T> store, Action? check, Action? onSuccess, Action? onFailed) where T : BasePacket
    {
        Send(Define.HTTP_TYPE.Get, path, text =>
        {
            var reply = DataJson.TryParse<T>(text);
            if (reply == null)
            {
                Log.Warning(Tag, action + ": the reply does not read");
                onFailed?.Invoke();
                return;
            }
            store(reply);
            check?.Invoke();
            onSuccess?.Invoke();
        }, text =>
        {
            Log.Info(Tag, action + " Fail: " + text);
            onFailed?.Invoke();
        });
    }
}
