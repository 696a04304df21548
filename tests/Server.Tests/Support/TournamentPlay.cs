using System.Globalization;
using System.Text.Json;
using Hatchery.Server.Pvp;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Tests.Support;

/// <summary>Tournament battles played through the server's routes, and the manas that decide them set in its records.</summary>
public static class TournamentPlay
{
    public static (string, string)[] StartFields(IEnumerable<long> team, long opponent) =>
        [("slime_ids", ServerFixtureSlimes.Ids(team)), ("opposing_team_id", opponent.ToString(CultureInfo.InvariantCulture))];

    public static async Task<JsonElement> Round(GameClient client, int round, long slimeId) =>
        (await client.Post("/v1/pvp/tournament/battle/round/", ("round", round.ToString(CultureInfo.InvariantCulture)),
            ("slime_id", slimeId.ToString(CultureInfo.InvariantCulture)))).Ok().Data;

    /// <summary>Sends the team's slimes in order, one a round, until the server says the battle is over; its last reply.</summary>
    public static async Task<JsonElement> PlayOut(GameClient client, IReadOnlyList<long> team)
    {
        var battle = (await client.Get("/v1/pvp/tournament/battle/proceed/")).Ok().Data;
        while (!battle.GetProperty("is_end").GetBoolean())
        {
            var round = battle.GetProperty("round").GetInt32();
            battle = await Round(client, round, team[round - 1]);
        }
        return battle;
    }

    /// <summary>Every part of the player's slimes at one mana, and a happiness that leaves it plain.</summary>
    public static void SetTeamMana(ServerFixture server, GameClient client, IEnumerable<long> team, int mana)
    {
        var userId = long.Parse(client.UserId!, CultureInfo.InvariantCulture);
        var now = server.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        server.Db.Run(s =>
        {
            foreach (var id in team)
            {
                var slime = SlimeStore.Get(s, userId, id);
                Plain(slime, mana, now);
                SlimeStore.Save(s, userId, SlimeStore.Owned, slime);
            }
        });
    }

    /// <summary>Every part of every offered team's slimes at one mana.</summary>
    public static void SetOpponentsMana(ServerFixture server, GameClient client, int mana)
    {
        var userId = long.Parse(client.UserId!, CultureInfo.InvariantCulture);
        server.Db.Run(s =>
        {
            var state = UserState.Load<TournamentState>(s, userId, TournamentState.Kind)!;
            foreach (var slime in state.Opponents.SelectMany(o => o.Slimes))
                Plain(slime, mana, 0);
            UserState.Save(s, userId, TournamentState.Kind, state);
        });
    }

    private static void Plain(Slime slime, int mana, long now)
    {
        slime.Mana = new SlimeParts { Color = mana, Eye = mana, Mouth = mana, Head = mana, Body = mana, Tail = mana };
        slime.Happiness = 50;
        slime.HappinessUpdatedAt = now;
    }
}
