using System.Text.Json;

namespace Hatchery.Server.Tests.Support;

/// <summary>Readers for the yard reply.</summary>
public static class Yard
{
    public static async Task<JsonElement> Load(GameClient client) => (await client.Get("/v1/slime/yard/")).Ok().Data;

    public static JsonElement Nest(JsonElement yard, int nestType) =>
        yard.GetProperty("nests").EnumerateArray().First(n => n.GetProperty("nest_type").GetInt32() == nestType);

    public static List<long> SlimeIds(JsonElement yard) =>
        yard.GetProperty("slimes").EnumerateArray().Select(s => s.GetProperty("id").GetInt64()).ToList();

    /// <summary>A new guest with the first yard, its two adults named.</summary>
    public static async Task<GameClient> NewPlayer(ServerFixture server)
    {
        var client = await server.Guest();
        (await client.Post("/v1/slime/init/")).Ok();
        var yard = await Load(client);
        var i = 1;
        foreach (var id in SlimeIds(yard))
            (await client.Post("/v1/slime/manage/name/", ("slime_id", id.ToString()), ("name", $"슬라임{i++}"))).Ok();
        return client;
    }

    /// <summary>Lays the first egg (after the first mating's 10 seconds) and returns the nest reply.</summary>
    public static async Task<JsonElement> LayEgg(ServerFixture server, GameClient client)
    {
        server.Clock.Advance(TimeSpan.FromSeconds(11));
        var nest = Nest(await Load(client), 100);
        return (await client.Post("/v1/slime/nest/auto/", ("nest_id", nest.GetProperty("id").GetInt64().ToString()))).Ok().Data;
    }

    /// <summary>Lays and hatches the first egg: a young slime at home.</summary>
    public static async Task<long> HatchedSlime(ServerFixture server, GameClient client)
    {
        var egg = (await LayEgg(server, client)).GetProperty("egg");
        server.Clock.Advance(TimeSpan.FromSeconds(30));
        var hatched = (await client.Post("/v1/slime/egg/hatching/", ("egg_id", egg.GetProperty("id").GetInt64().ToString()), ("remain_time", "0"))).Ok();
        return hatched.Data.GetProperty("slime").GetProperty("id").GetInt64();
    }

    /// <summary>The body of a care request.</summary>
    public static (string, string)[] Care(long id, string remain = "0", string careId = "1") =>
        [("slime_id", id.ToString()), ("care_id", careId), ("remain_time", remain), ("period", "1")];
}
