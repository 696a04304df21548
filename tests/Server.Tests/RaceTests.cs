/*
 * Fires the same request many times in parallel and compares the database before and after. Claims
 * holds the scenarios by name; the theory receives a name, looks up its record, runs Prepare once,
 * measures, sends the copies and measures again. Wallet and Count build the measuring functions,
 * which read the database directly, so a reply that reports the right balance can't hide a double
 * credit. Making the first yard has its own test because it changes several tables at once.
 */
using System.Globalization;
using Hatchery.Server.Accounts;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>
/// Twenty copies of one request sent at once (double taps, a client retrying) take effect once, on a database file
/// as the server keeps it, where writes that arrive together share a transaction.
/// </summary>
public sealed class RaceTests : IDisposable
{
    /// <summary>
    /// Also used as Served for requests that answer a repeat with success, so both follow when this
    /// number changes.
    /// </summary>
    private const int Copies = 20;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// folder and they can all name their file server.db.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("hatchery-race-");

    /// <param name="Prepare">Sets the player up and gives the request to send.</param>
    /// <param name="Served">How many of the copies succeed: one for a claim, all for a request that answers repeats alike.</param>
    /// <param name="Measure">What the request changes, read from the database.</param>
    /// <param name="Change">How much it changes once.</param>
    private sealed record Claim(Func<ServerFixture, GameClient, Task<Func<Task<Reply>>>> Prepare, int Served, Func<ServerFixture, long, long> Measure, long Change);

    /// <summary>
    /// Prepare returns a function that has not been called yet: the setup happens once, while the
    /// returned request is sent once per copy.
    /// </summary>
    private static readonly Dictionary<string, Claim> Claims = new()
    {
        ["collection reward"] = new(async (server, client) =>
        {
            server.Collect(client, 1, 2, 3, 4, 5, 6);
            return () => client.Post("/v1/item/collection/1/");
        }, 1, Wallet(w => w.Ruby), 300),
        ["reward doubling"] = new(async (server, client) =>
        {
            server.SetWallet(client, "exp", 100);
            // The uuid comes from a real level-up, which pays 1000 shilling itself. That payment
            // falls before the first measurement, so the expected 1000 is the doubling alone.
            var uuid = (await client.Post("/v1/user/level/", ("next_level", "2"))).Ok().Data.GetProperty("double_reward").GetString()!;
            return () => client.Post("/v1/item/reward/double/", ("double_reward_uuid", uuid), ("use_ad_block_ticket", "False"));
        }, 1, Wallet(w => w.Shilling), 1000),
        ["level up"] = new(async (server, client) =>
        {
            server.SetWallet(client, "exp", 100);
            // All copies ask for level 2, so after the first one succeeds the others ask for a
            // level already reached.
            return () => client.Post("/v1/user/level/", ("next_level", "2"));
        }, 1, Wallet(w => w.Shilling), 1000),
        ["one mail"] = new(async (server, client) =>
        {
            (await client.Post("/v1/management/tutorial/")).Ok();
            var id = (await client.Get("/v1/postbox/reward-mail/")).Ok().Data[0].GetProperty("id").GetInt64().ToString(CultureInfo.InvariantCulture);
            return () => client.Post($"/v1/postbox/reward-mail/{id}/", ("id", id));
        }, 1, Wallet(w => w.Shilling), 1000),
        ["mail-box ad"] = new(async (_, client) => () => client.Post("/v1/postbox/reward-mail/ad/", ("use_ad_block_ticket", "False")),
            1, Wallet(w => w.Shilling), 500),
        ["shop ad"] = new(async (_, client) => () => client.Post("/v1/shop/reward-mail/ad/", ("use_ad_block_ticket", "False")),
            1, Count("SELECT count(*) FROM mails WHERE user_id = $u"), 1),
        ["garden unlock"] = new(async (_, client) => () => client.Post("/v1/slime/store/open/"), 1, Wallet(w => w.Ruby), -20),
        ["tutorial"] = new(async (_, client) => () => client.Post("/v1/management/tutorial/"),
            Copies, Count("SELECT count(*) FROM mails WHERE user_id = $u"), 1),
        ["store transaction"] = new(async (_, client) =>
        {
            // The purchase is made once, here, so all the copies report the same transaction. Each
            // is answered with success, yet the rubies rise by 100, not by 20 × 100 = 2000.
            var tx = (await client.Post("/store/purchase/", ("product_id", "ruby_100"))).Root.GetProperty("transaction_id").GetString()!;
            return () => client.Post("/v1/shop/goods/1/", ("transaction_id", tx), ("platform_type", "0"));
        }, Copies, Wallet(w => w.Ruby), 100),
        ["egg of a nest"] = new(async (server, client) =>
        {
            server.Clock.Advance(TimeSpan.FromSeconds(11));
            var nest = Yard.Nest(await Yard.Load(client), 100).GetProperty("id").GetInt64().ToString(CultureInfo.InvariantCulture);
            // Every copy succeeds, so the replies can't reveal a repeat; the number of rows in
            // eggs does, growing by one and not by twenty.
            return () => client.Post("/v1/slime/nest/auto/", ("nest_id", nest));
        }, Copies, Count("SELECT count(*) FROM eggs WHERE user_id = $u"), 1),
    };

    /// <summary>
    /// Only the names are passed as theory data: a string can be shown and serialized by the test
    /// runner, the delegates in a Claim cannot.
    /// </summary>
    public static TheoryData<string> Names => new(Claims.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Twenty_copies_sent_at_once_take_effect_once(string name)
    {
        var claim = Claims[name];
        await using var server = await ServerFixture.Start(Path.Combine(_folder.FullName, "server.db"));
        var client = await Yard.NewPlayer(server);
        var send = await claim.Prepare(server, client);
        var user = long.Parse(client.UserId!, CultureInfo.InvariantCulture);
        // Has to come after Prepare, which may change the very value being measured.
        var before = claim.Measure(server, user);

        // Task.Run puts each copy on the thread pool, so none waits for another's synchronous part
        // before it is sent.
        var replies = await Task.WhenAll(Enumerable.Range(0, Copies).Select(_ => Task.Run(send)));

        Assert.Equal(claim.Served, replies.Count(r => r.IsSuccess));
        // The losing copies must be refused as client errors; a 500 from colliding writes would
        // fail here even with the right balance.
        Assert.All(replies.Where(r => !r.IsSuccess), r => Assert.InRange((int)r.Status, 400, 499));
        Assert.Equal(before + claim.Change, claim.Measure(server, user));
    }

    [Fact]
    public async Task Twenty_first_yards_asked_at_once_make_one_yard_with_its_collection()
    {
        await using var server = await ServerFixture.Start(Path.Combine(_folder.FullName, "server.db"));
        // A plain guest has no yard yet, while Yard.NewPlayer would already have made one.
        var client = await server.Guest();
        var user = long.Parse(client.UserId!, CultureInfo.InvariantCulture);

        var replies = await Task.WhenAll(Enumerable.Range(0, Copies).Select(_ => Task.Run(() => client.Post("/v1/slime/init/"))));

        Assert.All(replies, r => Assert.True(r.IsSuccess));
        // These are the row counts of a single yard. If two copies both built one, there would be
        // 6 nests and 4 slimes, although every reply is a success.
        Assert.Equal(3, Count("SELECT count(*) FROM nests WHERE user_id = $u")(server, user));
        Assert.Equal(2, Count("SELECT count(*) FROM slimes WHERE user_id = $u")(server, user));
        Assert.Equal(2, Count("SELECT count(*) FROM collected_cards WHERE user_id = $u")(server, user));
    }

    /// <summary>
    /// Each call of the returned function loads the wallet again, so the same function serves for
    /// the value before and the value after.
    /// </summary>
    private static Func<ServerFixture, long, long> Wallet(Func<Wallet, int> field) =>
        (server, user) => server.Db.Read(s => field(WalletStore.Load(s, user)));

    /// <summary>
    /// The SQL has to return one number and name the player as $u, the only parameter bound here.
    /// </summary>
    private static Func<ServerFixture, long, long> Count(string sql) =>
        (server, user) => server.Db.Read(s => s.Scalar<long>(sql, ("$u", user)));

    /// <summary>
    /// Runs after the test method, by which time its await using has already disposed the server
    /// that kept its file in this folder.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);
}
