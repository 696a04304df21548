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
    private const string ClaimKind = "claim:";
    private const string Forever = "forever";
    public const int ClearId = 0;

    public static readonly QuestDefinition[] Daily =
    [
        new(1, QuestProgress.Care, "슬라임 돌보기", 3, RewardTypes.Shilling, 300),
        new(2, QuestProgress.Hatch, "알 부화하기", 1, RewardTypes.Shilling, 300),
        new(3, QuestProgress.Exploration, "탐험 보내기", 1, RewardTypes.Shilling, 300),
        new(4, QuestProgress.Tournament, "토너먼트 참여하기", 1, RewardTypes.Shilling, 300),
        new(5, QuestProgress.Draw, "알 뽑기", 1, RewardTypes.Shilling, 300),
    ];

    public static readonly QuestDefinition Clear = new(ClearId, "", "일일 퀘스트 완료", Daily.Length, RewardTypes.Ruby, 20);

    public static readonly QuestDefinition[] Achievements = BuildAchievements();

    public QuestCounts Counts(DbSession db, long userId, string today) => QuestCounts.Load(db, userId, today, Forever);

    public List<QuestData> DailyViews(QuestCounts counts) =>
        Daily.Select(q => View(q, counts.Today(QuestProgress.DailyPrefix + q.Kind), counts.Today(ClaimKey("daily", q.Id)) > 0)).ToList();

    public DailyQuestClearData ClearView(QuestCounts counts) =>
        new(Daily.All(q => counts.Today(QuestProgress.DailyPrefix + q.Kind) >= q.Goal), counts.Today(ClaimKey("daily", ClearId)) > 0,
            [RewardOf(Clear)]);

    public List<QuestData> AchievementViews(QuestCounts counts) =>
        Achievements.Select(q => View(q, counts.Total(q.Kind), counts.Forever(ClaimKey("achievement", q.Id)) > 0) with
        {
            Description = $"{q.Title} {q.Goal}회",
            Acheivement = q.Set,
        }).ToList();

    public void MarkClaimed(DbSession db, long userId, string book, int id, string today) =>
        DailyUses.Add(db, userId, ClaimKey(book, id), book == "achievement" ? Forever : today);

    public List<RewardData> Grant(DbSession db, long userId, Accounts.Wallet wallet, IEnumerable<QuestDefinition> quests) =>
        rewards.Grant(db, userId, wallet, quests.Select(RewardOf));

    public RewardData RewardOf(QuestDefinition quest) => rewards.Goods(quest.RewardCode, quest.RewardQuantity);

    private QuestData View(QuestDefinition q, int progress, bool received) => new()
    {
        Id = q.Id,
        Title = q.Title,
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
        int[] rubies = [10, 30, 50];
        return sets.SelectMany((set, i) => set.Goals.Select((goal, step) =>
            new QuestDefinition((i + 1) * 10 + step + 1, set.Kind, set.Title, goal, RewardTypes.Ruby, rubies[step], i + 1))).ToArray();
    }
}
