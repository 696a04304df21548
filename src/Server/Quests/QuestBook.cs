/*
 * Defines the quests in static tables and turns a player's QuestCounts into views with progress
 * and claim state. Progress and claims are both plain counters: a quest is complete when its
 * counter reaches the goal, and received when the counter under its claim key is above zero.
 * Callers load Counts first, build views from them to decide what is due, then call Grant and
 * MarkClaimed; neither of those two checks whether the quest is complete or already claimed.
 */
using Hatchery.Server.Api;
using Hatchery.Server.Management;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Quests;

/// <summary>
/// The daily quests (reset every day, with a bonus for clearing them all) and the achievements
/// (sets of three steps, listed flat in set order), with their progress and claims.
/// </summary>
public sealed class QuestBook(RewardGranter rewards)
{
    /// <summary>
    /// Keeps claim marks apart from progress in the same daily_uses table, as in "claim:daily:1"
    /// beside "quest:care".
    /// </summary>
    private const string ClaimKind = "claim:";
    /// <summary>
    /// Stands where a day would be, so these marks do not lapse when the day changes.
    /// </summary>
    private const string Forever = "forever";
    /// <summary>
    /// Must stay different from the ids in Daily, because the clear bonus shares their "daily"
    /// claim book.
    /// </summary>
    public const int ClearId = 0;

    /// <summary>The English title of each kind of quest, for a request that asks in English.</summary>
    private static readonly Dictionary<string, string> EnglishTitles = new()
    {
        [QuestProgress.Care] = "Care for slimes",
        [QuestProgress.Hatch] = "Hatch eggs",
        [QuestProgress.Exploration] = "Send explorations",
        [QuestProgress.Tournament] = "Play in tournaments",
        [QuestProgress.Draw] = "Draw eggs",
    };

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below EnglishTitles and
    /// above Clear, which reads its length. The ids are part of the claim keys, so renumbering a
    /// quest detaches it from claims already stored.
    /// </summary>
    public static readonly QuestDefinition[] Daily =
    [
        new(1, QuestProgress.Care, "슬라임 돌보기", 3, RewardTypes.Shilling, 300, TitleEn: EnglishTitles[QuestProgress.Care]),
        new(2, QuestProgress.Hatch, "알 부화하기", 1, RewardTypes.Shilling, 300, TitleEn: EnglishTitles[QuestProgress.Hatch]),
        new(3, QuestProgress.Exploration, "탐험 보내기", 1, RewardTypes.Shilling, 300, TitleEn: EnglishTitles[QuestProgress.Exploration]),
        new(4, QuestProgress.Tournament, "토너먼트 참여하기", 1, RewardTypes.Shilling, 300, TitleEn: EnglishTitles[QuestProgress.Tournament]),
        new(5, QuestProgress.Draw, "알 뽑기", 1, RewardTypes.Shilling, 300, TitleEn: EnglishTitles[QuestProgress.Draw]),
    ];

    public static readonly QuestDefinition Clear = new(ClearId, "", "일일 퀘스트 완료", Daily.Length, RewardTypes.Ruby, 20, TitleEn: "Clear the daily quests");

    public static readonly QuestDefinition[] Achievements = BuildAchievements();

    public QuestCounts Counts(DbSession db, long userId, string today) => QuestCounts.Load(db, userId, today, Forever);

    /// <summary>
    /// Progress is today's count under the prefixed kind, so the care quest reads "quest:care" and
    /// its claim "claim:daily:1".
    /// </summary>
    public List<QuestData> DailyViews(QuestCounts counts, MessageLanguage language = MessageLanguage.Korean) =>
        Daily.Select(q => View(q, counts.Today(QuestProgress.DailyPrefix + q.Kind), counts.Today(ClaimKey("daily", q.Id)) > 0, language)).ToList();

    public DailyQuestClearData ClearView(QuestCounts counts) =>
        new(Daily.All(q => counts.Today(QuestProgress.DailyPrefix + q.Kind) >= q.Goal), counts.Today(ClaimKey("daily", ClearId)) > 0,
            [RewardOf(Clear)]);

    /// <summary>
    /// Progress is the lifetime total, so all three steps of a set share one count and differ only
    /// in their goals.
    /// </summary>
    public List<QuestData> AchievementViews(QuestCounts counts, MessageLanguage language = MessageLanguage.Korean) =>
        Achievements.Select(q => View(q, counts.Total(q.Kind), counts.Forever(ClaimKey("achievement", q.Id)) > 0, language) with
        {
            Description = q.DescriptionIn(language),
            Acheivement = q.Set,
        }).ToList();

    public void MarkClaimed(DbSession db, long userId, string book, int id, string today) =>
        DailyUses.Add(db, userId, ClaimKey(book, id), book == "achievement" ? Forever : today);

    public List<RewardData> Grant(DbSession db, long userId, Accounts.Wallet wallet, IEnumerable<QuestDefinition> quests) =>
        rewards.Grant(db, userId, wallet, quests.Select(RewardOf));

    public RewardData RewardOf(QuestDefinition quest) => rewards.Goods(quest.RewardCode, quest.RewardQuantity);

    /// <summary>
    /// The shown value stops at the goal while completion uses the raw count: 7 cares against a
    /// goal of 3 show as 3 and complete.
    /// </summary>
    private QuestData View(QuestDefinition q, int progress, bool received, MessageLanguage language) => new()
    {
        Id = q.Id,
        Title = q.TitleIn(language),
        GoalValue = q.Goal,
        CurrentValue = Math.Min(progress, q.Goal),
        IsComplete = progress >= q.Goal,
        IsReceived = received,
        RewardItems = [RewardOf(q)],
    };

    private static string ClaimKey(string book, int id) => ClaimKind + book + ":" + id;

    private static QuestDefinition[] BuildAchievements()
    {
        (string Kind, string Title, int[] Goals)[] sets =
        [
            (QuestProgress.Hatch, "알 부화하기", [1, 10, 50]),
            (QuestProgress.Care, "슬라임 돌보기", [5, 50, 200]),
            (QuestProgress.Exploration, "탐험 보내기", [1, 5, 20]),
            (QuestProgress.Tournament, "토너먼트 참여하기", [1, 10, 30]),
            (QuestProgress.Draw, "알 뽑기", [1, 5, 20]),
        ];
        // Indexed by step, so a set with more goals than entries here would throw while the class
        // initialises.
        int[] rubies = [10, 30, 50];
        // The id is the set number times ten plus the step number: the third care step is 2 * 10 +
        // 3 = 23, with goal 200 and 50 rubies. An eleventh step would collide with the first id of
        // the next set.
        return sets.SelectMany((set, i) => set.Goals.Select((goal, step) =>
            new QuestDefinition((i + 1) * 10 + step + 1, set.Kind, set.Title, goal, RewardTypes.Ruby, rubies[step], i + 1, EnglishTitles[set.Kind]))).ToArray();
    }
}
