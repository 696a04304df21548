using System.Security.Cryptography;
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Postbox;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Pvp;

/// <summary>
/// Keeps a player's tournament record: rolls it over at a new season (with a ranking mail for the old one),
/// and generates the five bot teams on offer, near the strength of the player's own adults.
/// </summary>
public sealed class TournamentService(StaticTables tables, SlimeBreeder breeder, GrowthStages stages, GameRandom random,
    TournamentSeasons seasons, Mailbox mailbox, RewardGranter rewards)
{
    public const int TeamSize = 5;
    public const int OfferSize = 5;
    public const int RefreshSeconds = 10_800;
    public const int BotSlimeIdBase = 1_000_000_000;

    private static readonly string[] BotNames = ["말랑마녀", "젤리공주", "방울기사", "푸딩왕", "슬라임덕후", "초록마법", "통통대장", "물방울", "별빛마녀", "꿀젤리"];

    public TournamentState Load(DbSession db, long userId, long now)
    {
        var state = UserState.Load<TournamentState>(db, userId, TournamentState.Kind) ?? new TournamentState();
        var season = seasons.Current().Code;
        if (state.Season != season)
        {
            if (state.Season.Length > 0 && state.RankScore != TournamentState.StartingRank)
                mailbox.Send(db, userId, Mail.TournamentRanking, $"{state.Season} 시즌 랭킹 보상",
                    [rewards.Goods(RewardTypes.Ruby, Math.Clamp(state.RankScore / 20, 10, 200))], now);
            state = new TournamentState { Season = season, NextId = state.NextId };
        }
        return state;
    }

    public void Save(DbSession db, long userId, TournamentState state) => UserState.Save(db, userId, TournamentState.Kind, state);

    public List<Slime> Adults(DbSession db, long userId) =>
        SlimeStore.List(db, userId, SlimeStore.Owned).Where(s => stages.IsAdult(s.GrowthStage)).ToList();

    public void RequireTeam(DbSession db, long userId)
    {
        if (Adults(db, userId).Count < TeamSize)
            throw ApiError.Rule(MessageCodes.TooFewAdults, "five adult slimes are needed");
    }

    /// <summary>A new offer of five bot teams, rated around the player's adults.</summary>
    public void Offer(TournamentState state, List<Slime> adults, long now)
    {
        var strongest = adults.OrderByDescending(a => a.Mana.Sum).Take(TeamSize).ToList();
        var baseRating = strongest.Count == 0 ? 1 : (int)Math.Round(strongest.Average(breeder.RatingOf), MidpointRounding.ToEven);
        state.Opponents = [];
        for (var i = 0; i < OfferSize; i++)
        {
            var id = state.NextId++;
            var bot = new BotOpponent
            {
                Id = id,
                Nickname = random.Pick(BotNames),
                Tag = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)),
                ProfileCard = random.Pick(tables.CollectionCard).Id,
                RankScore = TournamentState.StartingRank + random.Between(-200, 200),
            };
            for (var k = 0; k < TeamSize; k++)
            {
                var rating = Math.Clamp(baseRating + random.Between(-1, 1), 1, tables.EggRating.Count);
                var slime = breeder.OfEggRating(rating, now);
                slime.Id = BotSlimeIdBase + (id * TeamSize + k) % BotSlimeIdBase;
                slime.Name = bot.Nickname + (k + 1);
                stages.Enter(slime, stages.AdultId);
                slime.GrowthExp = tables.StageOf(GrowthStages.Adult).NeedGrowthExp;
                slime.HatchingAt = now;
                breeder.MakeAdult(slime);
                bot.Slimes.Add(slime);
            }
            state.Opponents.Add(bot);
        }
        state.RefreshAt = now;
    }

    /// <summary>Other players are shown by an opaque tag and nickname only; of their wallet just the profile picture.</summary>
    public static TournamentUserData Public(string tag, string nickname, int? profileCard) =>
        new(tag, nickname, new Wallet { ProfileCollectionCard = profileCard }.ToData());
}
