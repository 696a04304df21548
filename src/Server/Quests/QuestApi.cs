/*
 * Serves the quest routes: the reads turn one QuestCounts load into views, and the claims pay
 * rewards. A claim goes through one of two shared paths, Claim for daily quests and the clear
 * bonus or ClaimSteps for achievement steps. Each path takes a pick function that checks the
 * current counts and either returns what to pay or throws an ApiError. Only after that does the
 * path grant the rewards, mark the claims, save the wallet and build the reply, all in a single
 * WriteAsync call.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Items;
using Hatchery.Server.Management;
using Hatchery.Server.Records;
using Hatchery.Server.Requests;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Quests;

/// <summary>Daily quests, achievements, their claims and the quest red dot.</summary>
public static class QuestApi
{
    public static void MapQuestApi(this IEndpointRouteBuilder app)
    {
        var quest = app.MapGroup("/v1/quest");
        quest.MapGet("/daily/", Daily);
        quest.MapGet("/acheivement/", Achievements);
        quest.MapGet("/reddot/", RedDot);
        quest.MapPost("/daily/clear/", ClaimClear);
        quest.MapPost("/daily/", ClaimAllDaily);
        // The int constraint keeps this route apart from "/daily/clear/": a segment that is not a
        // number never matches here.
        quest.MapPost("/daily/{id:int}/", ClaimDaily);
        quest.MapPost("/acheivement/", ClaimAllAchievements);
        quest.MapPost("/acheivement/{id:int}/", ClaimAchievement);
    }

    private static Envelope Daily(Caller caller, HttpRequest request, Database db, QuestBook book, GameDay day)
    {
        var today = day.Today();
        var language = MessageLanguages.Of(request);
        return Envelope.Ok(db.Read(s =>
        {
            var counts = book.Counts(s, caller.UserId, today);
            return new DailyQuestData(book.ClearView(counts), book.DailyViews(counts, language));
        }), null);
    }

    private static Envelope Achievements(Caller caller, HttpRequest request, Database db, QuestBook book, GameDay day) =>
        Envelope.Ok(db.Read(s => book.AchievementViews(book.Counts(s, caller.UserId, day.Today()), MessageLanguages.Of(request))), null);

    /// <summary>A flag is set while a reward of its kind waits to be claimed; target_time only has to read as a time.</summary>
    private static Envelope RedDot(Caller caller, HttpRequest request, Database db, QuestBook book, GameDay day)
    {
        // A missing target_time passes, but one that is present and empty fails to parse and is
        // refused. The parsed value is dropped, so the flags are worked out for the server's own
        // day whatever time was sent.
        if (request.Query.ContainsKey("target_time") && !DateTime.TryParse(request.Query["target_time"], System.Globalization.CultureInfo.InvariantCulture, out _))
            throw ApiError.BadRequest("target_time is not a time");
        var today = day.Today();
        var flags = db.Read(s =>
        {
            // One load feeds all three flags, so they describe the same moment.
            var counts = book.Counts(s, caller.UserId, today);
            var clear = book.ClearView(counts);
            return new QuestRedDotData(
                book.AchievementViews(counts).Any(Claimable),
                book.DailyViews(counts).Any(Claimable),
                clear.IsComplete && !clear.IsReceived);
        });
        return Envelope.Ok(flags, null);
    }

    private static Task<Envelope> ClaimDaily(int id, Caller caller, DailyQuestRequest body, Database db, QuestBook book, GameDay day, TimeProvider clock)
    {
        if (body.DailyQuestId != id)
            throw ApiError.BadRequest("the body id must be the path id");
        return Claim(caller, db, book, day, clock, (s, today) =>
        {
            // An id outside the daily list ends as not found, while a known quest that is
            // incomplete or already claimed ends as a conflict. Both are thrown before Claim
            // touches the wallet.
            var view = book.DailyViews(book.Counts(s, caller.UserId, today)).FirstOrDefault(q => q.Id == id) ?? throw ApiError.NotFound($"no daily quest {id}");
            // The false leaves the clear bonus out, even when this is the last quest to be
            // claimed; it is paid through ClaimClear or ClaimAllDaily.
            return Claimable(view) ? ([QuestBook.Daily.First(q => q.Id == id)], false) : throw ApiError.Conflict("the quest cannot be claimed");
        });
    }

    private static Task<Envelope> ClaimClear(Caller caller, Database db, QuestBook book, GameDay day, TimeProvider clock) =>
        Claim(caller, db, book, day, clock, (s, today) =>
        {
            // Completion comes from the progress counts and not from the quests' claims, so the
            // bonus can be taken while the quests' own rewards still wait.
            var clear = book.ClearView(book.Counts(s, caller.UserId, today));
            return clear.IsComplete && !clear.IsReceived ? ([], true) : throw ApiError.Conflict("the clear bonus cannot be claimed");
        });

    /// <summary>Every complete daily quest and, when due, the clear bonus.</summary>
    private static Task<Envelope> ClaimAllDaily(Caller caller, Database db, QuestBook book, GameDay day, TimeProvider clock) =>
        Claim(caller, db, book, day, clock, (s, today) =>
        {
            var counts = book.Counts(s, caller.UserId, today);
            // The views carry the claim state but Grant needs definitions, so the claimable ids
            // are collected here and matched back to QuestBook.Daily below. With all five quests
            // and the bonus due, one call pays 5 x 300 shillings and 20 rubies.
            var ids = book.DailyViews(counts).Where(Claimable).Select(q => q.Id).ToHashSet();
            var clear = book.ClearView(counts);
            var quests = QuestBook.Daily.Where(q => ids.Contains(q.Id)).ToList();
            var withClear = clear.IsComplete && !clear.IsReceived;
            return quests.Count > 0 || withClear ? (quests, withClear) : throw ApiError.Conflict("nothing to claim");
        });

    /// <summary>
    /// Runs a daily claim. The pick function gets the session and the day, and returns the quests
    /// to pay plus whether the clear bonus goes with them; its exception ends the claim before
    /// anything is granted or marked.
    /// </summary>
    private static async Task<Envelope> Claim(Caller caller, Database db, QuestBook book, GameDay day, TimeProvider clock,
        Func<DbSession, string, (List<Hatchery.Server.Quests.QuestDefinition> Quests, bool Clear)> pick)
    {
        // Taken once, so the counts that are checked and the claim marks that are written belong
        // to the same day even if midnight passes in between.
        var today = day.Today();
        var (reply, user) = await db.WriteAsync(s =>
        {
            var (quests, clear) = pick(s, today);
            var wallet = WalletStore.Load(s, caller.UserId);
            // The clear bonus joins the list only for the grant; its claim is marked separately
            // under ClearId.
            var granted = book.Grant(s, caller.UserId, wallet, clear ? [.. quests, QuestBook.Clear] : quests);
            foreach (var quest in quests)
                book.MarkClaimed(s, caller.UserId, "daily", quest.Id, today);
            if (clear)
                book.MarkClaimed(s, caller.UserId, "daily", QuestBook.ClearId, today);
            WalletStore.Save(s, caller.UserId, wallet);
            // The account data is loaded after the wallet is saved, so the user part of the reply
            // is read from the stored state that follows the claim.
            return (new RewardReplyData(granted, DoubleRewards.Issue(s, caller.UserId, granted, clock.NowMillis())), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(reply, user);
    }

    private static Task<Envelope> ClaimAchievement(int id, Caller caller, AchievementRequest body, Database db, QuestBook book, GameDay day, TimeProvider clock)
    {
        if (body.AchievementGoalId != id)
            throw ApiError.BadRequest("the body id must be the path id");
        return ClaimSteps(caller, db, book, day, clock, views =>
        {
            // Step ids are unique across the sets, so the id alone finds the step: 21 is the first
            // step of the second set.
            var step = views.FirstOrDefault(q => q.Id == id) ?? throw ApiError.NotFound($"no achievement step {id}");
            return Claimable(step) ? [id] : throw ApiError.Conflict("the step cannot be claimed");
        });
    }

    /// <summary>
    /// Can pay several steps of one set at once: with 12 eggs hatched and nothing claimed, steps 11
    /// and 12 are both due and give 10 + 30 rubies.
    /// </summary>
    private static Task<Envelope> ClaimAllAchievements(Caller caller, Database db, QuestBook book, GameDay day, TimeProvider clock) =>
        ClaimSteps(caller, db, book, day, clock, views =>
        {
            var ids = views.Where(Claimable).Select(q => q.Id).ToList();
            return ids.Count > 0 ? ids : throw ApiError.Conflict("nothing to claim");
        });

    /// <summary>
    /// The achievement counterpart of Claim: the pick function sees the views built inside the
    /// write and returns the step ids to pay.
    /// </summary>
    private static async Task<Envelope> ClaimSteps(Caller caller, Database db, QuestBook book, GameDay day, TimeProvider clock,
        Func<List<QuestData>, List<int>> pick)
    {
        var today = day.Today();
        var (reply, user) = await db.WriteAsync(s =>
        {
            var ids = pick(book.AchievementViews(book.Counts(s, caller.UserId, today)));
            var wallet = WalletStore.Load(s, caller.UserId);
            var granted = book.Grant(s, caller.UserId, wallet, QuestBook.Achievements.Where(q => ids.Contains(q.Id)));
            // MarkClaimed ignores the day argument for achievements and files the mark under its
            // permanent key.
            foreach (var id in ids)
                book.MarkClaimed(s, caller.UserId, "achievement", id, "");
            WalletStore.Save(s, caller.UserId, wallet);
            return (new RewardReplyData(granted, DoubleRewards.Issue(s, caller.UserId, granted, clock.NowMillis())), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(reply, user);
    }

    private static bool Claimable(QuestData quest) => quest.IsComplete && !quest.IsReceived;
}
