/*
 * Builds a season's opposing teams in memory from the strength of the player's own adults. Offer
 * first derives one base rating, then makes each bot and its slimes around it, replacing the
 * opponents held in the state. Nothing is stored here: TournamentService loads the state, calls
 * Offer and must save it afterwards.
 */
using System.Security.Cryptography;
using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;
using Hatchery.Server.Static;

namespace Hatchery.Server.Pvp;

/// <summary>Generates the five bot teams on offer, rated around the strength of the player's own adults.</summary>
public sealed class BotTeams(StaticTables tables, SlimeBreeder breeder, GrowthStages stages, GameRandom random)
{
    public const int OfferSize = 5;
    public const int BotSlimeIdBase = 1_000_000_000;

    private static readonly string[] BotNames = ["말랑마녀", "젤리공주", "방울기사", "푸딩왕", "슬라임덕후", "초록마법", "통통대장", "물방울", "별빛마녀", "꿀젤리"];

    /// <summary>Replaces the offer with five new bot teams and marks the refresh.</summary>
    public void Offer(TournamentState state, List<Slime> adults, long now)
    {
        // Only the five adults with the highest mana sum count, so weak extras don't lower the
        // rating; with no adults it falls back to 1.
        var strongest = adults.OrderByDescending(a => a.Mana.Sum).Take(TournamentService.TeamSize).ToList();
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
            for (var k = 0; k < TournamentService.TeamSize; k++)
            {
                // Each slime varies on its own; a base of 1 with a draw of -1 gives 0, which the
                // clamp lifts to 1.
                var rating = Math.Clamp(baseRating + random.Between(-1, 1), 1, tables.EggRating.Count);
                var slime = breeder.OfEggRating(rating, now);
                // The remainder keeps ids from 1,000,000,000 to 1,999,999,999: bot 7 with k = 2
                // gives 1,000,000,037.
                slime.Id = BotSlimeIdBase + (id * TournamentService.TeamSize + k) % BotSlimeIdBase;
                slime.Name = bot.Nickname + (k + 1);
                stages.Enter(slime, stages.AdultId);
                slime.GrowthExp = tables.StageOf(GrowthStages.Adult).NeedGrowthExp;
                slime.HatchingAt = now;
                breeder.MakeAdult(slime);
                bot.Slimes.Add(slime);
            }
            state.Opponents.Add(bot);
        }
        // Restarts the three-hour countdown that TournamentService.Refresh measures.
        state.RefreshAt = now;
    }
}
