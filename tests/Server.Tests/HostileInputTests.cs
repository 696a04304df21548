/*
 * Runs each row of a route table through a set of broken bodies and bad field values and collects
 * what the server got wrong. Routes feeds the paths to the theory, which finds the Route again,
 * builds requests with BodyCases and With, and hands them to Expect; Expect posts as player A,
 * judges the reply and asks World.Changed whether the data moved. The World is created once and
 * shared, so its baseline of the database has to be brought up to date after every request. A
 * separate fact compares the table with the server's own endpoints, so a new body-reading route
 * fails until it gets a row.
 */
using System.Globalization;
using System.Net;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Hatchery.Server.Requests;
using Hatchery.Server.Storage;
using Hatchery.Server.Tests.Support;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Server.Tests;

/// <summary>
/// One table of hostile inputs sent to every route that reads a body: whatever arrives, the reply is an envelope with
/// a refusal code (the malformed-request code for what does not read), never a server error, and a refusal changes
/// nothing in the database.
/// </summary>
public sealed class HostileInputTests(HostileInputTests.World world) : IClassFixture<HostileInputTests.World>
{
    /// <summary>
    /// Expect asks for this exact code where the outcome is Malformed; for Refused another code of
    /// the same shape will do.
    /// </summary>
    private const string Malformed = "E900000400";

    /// <summary>
    /// Flags, so that one field can admit several kinds: Text.All &amp; ~Text.Control admits the
    /// other four and still refuses control characters.
    /// </summary>
    [Flags]
    public enum Text
    {
        None = 0,
        Control = 1,
        ZeroWidth = 2,
        Emoji = 4,
        SqlQuote = 8,
        SqlDrop = 16,
        All = Control | ZeroWidth | Emoji | SqlQuote | SqlDrop,
    }

    /// <summary>
    /// The kind beside each value is what the theory looks up in Field.Admits to choose the
    /// expected outcome.
    /// </summary>
    private static readonly (Text Kind, string Value)[] Texts =
    [
        (Text.Control, "\u0000\u0007\u001b"),
        (Text.ZeroWidth, "\u200b\u200d\ufeff"),
        (Text.Emoji, "😀🐍"),
        (Text.SqlQuote, "' OR '1'='1"),
        (Text.SqlDrop, "1; DROP TABLE users; --"),
    ];

    /// <summary>Values no number, flag or id list reads as; ten thousand digits is also a text no text field takes.</summary>
    private static readonly string[] NotNumbers =
        ["99999999999999999999", "-99999999999999999999", "1.5", " 1", "0x10", "1,", new string('7', 10_000), .. Texts.Select(t => t.Value)];

    /// <summary>
    /// Chooses the values a field is tried with: Number, Flag and Ids get NotNumbers and must be
    /// called malformed, while Text gets an overlong string and the hostile texts and need only be
    /// refused.
    /// </summary>
    public enum Kind { Number, Flag, Ids, Text }

    /// <summary>Whose record an id names: the table sends the other player's one too.</summary>
    public enum Owner { None, Slime, Nest, Egg, Mail, User, Doubling }

    /// <param name="Admits">The hostile texts the field's own rule takes (a name may hold an emoji).</param>
    public sealed record Field(string Name, Kind Kind, Func<Player, string> Default, Owner Owner = Owner.None, Text Admits = Text.None);

    /// <summary>
    /// A placeholder in Path, such as {id}, must carry the name of one of the Fields, because
    /// PathOf fills it by that name.
    /// </summary>
    public sealed record Route(string Path, params Field[] Fields);

    private static Field Number(string name, string value) => new(name, Kind.Number, _ => value);
    /// <summary>
    /// The default is a function of the player because this table is static, while the ids exist
    /// only after World has registered its players.
    /// </summary>
    private static Field Id(string name, Owner owner) => new(name, Kind.Number, p => p.IdOf(owner), owner);
    /// <summary>
    /// By default a single slime id serves as the whole list.
    /// </summary>
    private static Field Ids(string name) => new(name, Kind.Ids, p => p.IdOf(Owner.Slime), Owner.Slime);
    private static Field Ticket() => new("use_ad_block_ticket", Kind.Flag, _ => "False");
    /// <summary>
    /// Admits is passed by name to skip Owner, which stays None: plain words belong to no player.
    /// </summary>
    private static Field Words(string name, string value, Text admits = Text.None) => new(name, Kind.Text, _ => value, Admits: admits);

    /// <summary>
    /// Paths must be unique, since the theory finds its row with Single. The defaults are what the
    /// untouched fields carry while another field is hostile.
    /// </summary>
    private static readonly Route[] Table =
    [
        new("/v1/auth/guest/register/"),
        new("/v1/auth/guest/login/", Words("uuid", "00000000-0000-4000-8000-000000000000")),
        new("/v1/auth/email/register/", Words("email", "new@example.com"), Words("password", "slime1234", Text.SqlQuote)),
        new("/v1/auth/email/login/", Words("email", World.Email), Words("password", "slime1234")),
        new("/v1/auth/google-game/", Words("code", "0"), Words("player_id", "g0")),
        new("/v1/auth/google-game/link/", Words("code", "0"), Words("player_id", "g0")),
        new("/v1/auth/apple/login/", Words("access_token", "0")),
        new("/v1/auth/token/refresh/", Words("refresh", "0")),
        new("/provider/google/code/", Words("account", "alice", Text.All & ~Text.Control), Words("email", "")),
        new("/provider/apple/token/", Words("account", "alice", Text.All & ~Text.Control), Words("email", "")),
        new("/v1/user/nickname/", Words("nickname", "별빛", Text.Emoji)),
        new("/v1/user/profile/", new Field("card_id", Kind.Number, _ => "1")),
        new("/v1/user/level/", Number("next_level", "2")),
        new("/push/register", Id("user_id", Owner.User), Words("token", "device-token", Text.All)),
        new("/push/remove", Id("user_id", Owner.User)),
        new("/v1/slime/manage/name/", Id("slime_id", Owner.Slime), Words("name", "이름", Text.ZeroWidth | Text.Emoji | Text.SqlQuote)),
        new("/v1/slime/manage/mark/", Id("slime_id", Owner.Slime)),
        new("/v1/slime/nest/auto/", Id("nest_id", Owner.Nest)),
        new("/v1/slime/egg/hatching/", Id("egg_id", Owner.Egg), Number("remain_time", "0")),
        new("/v1/slime/egg/hatching/shorten/", Id("egg_id", Owner.Egg), Ticket()),
        new("/v1/slime/care/", Id("slime_id", Owner.Slime), Number("care_id", "1"), Number("remain_time", "0"), Number("period", "1")),
        new("/v1/slime/care/shorten/", Id("slime_id", Owner.Slime), Ticket()),
        new("/v1/slime/nest/cooking/", Ids("slime_ids"), Ticket()),
        new("/v1/slime/alchemy/", Ids("slime_ids")),
        new("/v1/slime/nest/sacrifice/", Ids("slime_ids"), Ticket()),
        new("/v1/slime/store/", Ids("slime_ids")),
        new("/v1/slime/store/export/", Ids("slime_ids")),
        new("/v1/item/reward/double/", new Field("double_reward_uuid", Kind.Text, p => p.IdOf(Owner.Doubling), Owner.Doubling), Ticket()),
        new("/v1/postbox/reward-mail/ad/", Ticket()),
        new("/v1/postbox/reward-mail/{id}/", Id("id", Owner.Mail)),
        new("/v1/quest/daily/{daily_quest_id}/", Number("daily_quest_id", "1")),
        new("/v1/quest/acheivement/{acheivement_goal_id}/", Number("acheivement_goal_id", "11")),
        new("/v1/shop/package/1/", Words("transaction_id", "standin-0")),
        new("/v1/shop/goods/1/", Words("transaction_id", "standin-0")),
        // Game-currency products take no transaction: any text is ignored (and the world holds no rubies to pay with).
        new("/v1/shop/item/100/", Words("transaction_id", "standin-0", Text.All)),
        new("/v1/shop/reward-mail/ad/", Ticket()),
        new("/v1/shop/eggpicking/", Number("picking_type", "100")),
        new("/store/purchase/", Words("product_id", "ruby_100")),
        new("/v2/idle/exploration/start/", Ids("slime_ids"), Number("region_id", "1")),
        new("/v2/idle/exploration/shorten/", Ticket()),
        new("/v2/idle/exploration/end/", Number("remain_time", "0")),
        new("/v1/pvp/tournament/opponents/refresh/", Number("remain_time", "0")),
        new("/v1/pvp/tournament/battle/start/", Ids("slime_ids"), Number("opposing_team_id", "1")),
        new("/v1/pvp/tournament/battle/round/", Number("round", "1"), Number("slime_id", "1")),
        new("/v1/pvp/tournament/battle/finish/", Number("result_type", "100")),
    ];

    /// <summary>
    /// Hands the theory just the path strings; the test looks up the full row itself.
    /// </summary>
    public static TheoryData<string> Routes => new(Table.Select(r => r.Path));

    [Fact]
    public void The_table_holds_every_route_that_reads_a_body()
    {
        // Reads the running host's route endpoints and keeps those whose handler method, found in
        // the endpoint metadata, has a parameter implementing IRequest<>. Patterns get exactly one
        // leading slash so they compare with the table's.
        var reading = world.Server.Host.Services.GetServices<EndpointDataSource>()
            .SelectMany(s => s.Endpoints).OfType<RouteEndpoint>()
            .Where(e => e.Metadata.OfType<MethodInfo>().Any(m => m.GetParameters().Any(p => IsRequest(p.ParameterType))))
            .Select(e => "/" + e.RoutePattern.RawText!.TrimStart('/'))
            .ToHashSet();

        // Pattern turns concrete paths back into route templates, and Distinct lets several rows
        // share one. Both sides are sorted, so a missing row and a row without a route fail alike.
        Assert.Equal(reading.Order(), Table.Select(r => Pattern(r.Path)).Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public async Task Hostile_bodies_are_refused_and_change_nothing(string path)
    {
        var route = Table.Single(r => r.Path == path);
        // Problems are gathered and asserted once at the end, so one run shows every failing case
        // of the route instead of stopping at the first.
        var failures = new List<string>();
        // These bodies are broken as a whole, so they must be called malformed even on routes that
        // have no fields.
        foreach (var (name, body) in BodyCases(route))
            await Expect(failures, route, name, body, Outcome.Malformed);
        // One field is hostile at a time; the others keep player A's defaults.
        foreach (var field in route.Fields)
        {
            if (field.Kind != Kind.Text)
            {
                foreach (var value in NotNumbers)
                    await Expect(failures, route, $"{field.Name} = {Show(value)}", With(route, field, value), Outcome.Malformed);
            }
            else
            {
                // Expected to be refused whatever the field admits: Admits speaks of the kinds in
                // Texts, not of length.
                await Expect(failures, route, $"{field.Name} of 10 KB", With(route, field, new string('x', 10_000)), Outcome.Refused);
                // An admitted text may still be turned down for another reason, so the expectation
                // loosens to Either and not to success.
                foreach (var (kind, value) in Texts)
                    await Expect(failures, route, $"{field.Name} = {Show(value)}", With(route, field, value),
                        field.Admits.HasFlag(kind) ? Outcome.Either : Outcome.Refused);
            }
            // The id is well formed and exists, so any refusal code is accepted here, not just the
            // malformed one.
            if (field.Owner != Owner.None)
                await Expect(failures, route, $"{field.Name} of the other player", With(route, field, world.B.IdOf(field.Owner)), Outcome.Refused);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Malformed wants status 400 or 413 with the one fixed code, Refused any 4xx with an E code,
    /// and Either such a refusal or a status below 300. After a served Either the database may have
    /// changed.
    /// </summary>
    private enum Outcome { Malformed, Refused, Either }

    private async Task Expect(List<string> failures, Route route, string name, Body body, Outcome outcome)
    {
        var reply = await world.A.PostBytes(body.Path, body.Bytes);
        var status = (int)reply.Status;
        // An empty reply, a non-object or one without message_code leaves the code null, which
        // then counts as not refused.
        var code = reply.Text.Length > 0 && reply.Root.ValueKind == JsonValueKind.Object && reply.Root.TryGetProperty("message_code", out var c) ? c.GetString() : null;
        // Called for every request, before the verdict, because it also moves the baseline on. If
        // it were skipped after a served request, that request's change would be blamed on the
        // next refused one.
        var changed = world.Changed();
        // A refusal is a 4xx whose code has ten characters and starts with E, as E900000400 does.
        var refused = status is >= 400 and < 500 && code is { Length: 10 } && code[0] == 'E';
        // The first matching arm wins, so a server error is reported ahead of a wrong code. The
        // database arm comes last and applies to refusals alone; a served Either falls through to
        // null, which means no problem.
        var problem = outcome switch
        {
            _ when status >= 500 => "a server error",
            Outcome.Malformed when status is not (400 or 413) || code != Malformed => "not the malformed-request code",
            Outcome.Refused when !refused => "not refused",
            Outcome.Either when !refused && status >= 300 => "neither refused nor served",
            _ when refused && changed => "refused, yet the database changed",
            _ => null,
        };
        if (problem != null)
            failures.Add($"{route.Path} [{name}]: {problem} ({status} {Shorten(reply.Text)})");
    }

    /// <summary>
    /// Holds raw bytes and not a string, because some cases send byte sequences that are not valid
    /// UTF-8.
    /// </summary>
    private sealed record Body(string Path, byte[] Bytes);

    /// <summary>
    /// Yields lazily, so the megabyte string is built only when its turn comes.
    /// </summary>
    private IEnumerable<(string Name, Body Body)> BodyCases(Route route)
    {
        // Routes without fields still get a body with a property, under the made-up name x.
        var field = route.Fields.FirstOrDefault()?.Name ?? "x";
        // The path is filled with player A's own values, so that the body alone is at fault.
        var path = PathOf(route, Defaults(route, world.PlayerA));
        Body Raw(string text) => new(path, Encoding.UTF8.GetBytes(text));
        Body Bytes(params byte[][] parts) => new(path, parts.SelectMany(b => b).ToArray());
        byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);
        yield return ("empty body", Raw(""));
        yield return ("cut short", Raw($"{{\"{field}\": \"1"));
        yield return ("not JSON", Raw("{not json"));
        yield return ("trailing comma", Raw($"{{\"{field}\": \"1\",}}"));
        // The first object is complete by itself, so a reader that stopped at its closing brace
        // would let this and the next case through.
        yield return ("text after the object", Raw($"{{\"{field}\": \"1\"}} and more"));
        yield return ("two objects", Raw("{}{}"));
        yield return ("an array", Raw($"[\"{field}\"]"));
        yield return ("a string", Raw("\"text\""));
        yield return ("null", Raw("null"));
        yield return ("a number", Raw("12"));
        // Field values are expected as JSON strings, so a bare 12 must be refused as malformed
        // even for a number field.
        foreach (var wrong in new[] { "12", "true", "null", "{}", "[]", "[\"1\"]", "{\"a\": \"1\"}" })
            yield return ($"{field} as {wrong}", Raw($"{{\"{field}\": {wrong}}}"));
        // The brackets balance, so the JSON is grammatical; the depth and the type of the value
        // are what is wrong.
        yield return ("deep nesting", Raw($"{{\"{field}\": {new string('[', 5000)}{new string(']', 5000)}}}"));
        // The doubled backslash puts the escape itself into the body. The bytes stay plain ASCII,
        // and the unpaired surrogate appears only when a reader unescapes the value.
        yield return ("lone high surrogate in a value", Raw($"{{\"{field}\": \"\\ud800\"}}"));
        yield return ("lone low surrogate in a value", Raw($"{{\"{field}\": \"a\\udc00b\"}}"));
        yield return ("reversed surrogates in a value", Raw($"{{\"{field}\": \"\\udc00\\ud800\"}}"));
        yield return ("lone surrogate in a name", Raw("{\"\\ud83d\": \"1\"}"));
        // Joined from byte parts because encoding a C# string would never produce these two bytes;
        // neither can occur in UTF-8.
        yield return ("invalid UTF-8 in a value", Bytes(Ascii($"{{\"{field}\": \""), [0xff, 0xfe], Ascii("\"}")));
        // Here the surrogate is in the bytes themselves, not in an escape; UTF-8 does not allow
        // surrogates to be encoded.
        yield return ("surrogate encoded in UTF-8", Bytes(Ascii($"{{\"{field}\": \""), [0xed, 0xa0, 0x80], Ascii("\"}")));
        yield return ("overlong UTF-8", Bytes(Ascii($"{{\"{field}\": \""), [0xc0, 0xaf], Ascii("\"}")));
        // The first byte announces a two-byte character, but the second is not a continuation
        // byte.
        yield return ("invalid UTF-8 in a name", Bytes(Ascii("{\""), [0xc3, 0x28], Ascii("\": \"1\"}")));
        // Expect takes 413 as well as 400, so a size limit may answer this one, provided the reply
        // carries the same code.
        yield return ("1 MB string", Raw($"{{\"{field}\": \"{new string('x', 1024 * 1024)}\"}}"));
    }

    /// <summary>
    /// Starts from player A's defaults, overwrites the one field and serializes them all as an
    /// object of strings.
    /// </summary>
    private Body With(Route route, Field field, string value)
    {
        var fields = Defaults(route, world.PlayerA);
        fields[field.Name] = value;
        // Only the other player's id also goes into the path. Any other hostile value stays in the
        // body while the path keeps A's valid id: an {id:int} route would not match such text, and
        // the handler would never see the body.
        if (field.Owner != Owner.None && value == world.B.IdOf(field.Owner))
            return new Body(PathOf(route, fields), Encoding.UTF8.GetBytes(JsonSerializer.Serialize(fields)));
        return new Body(PathOf(route, Defaults(route, world.PlayerA)), Encoding.UTF8.GetBytes(JsonSerializer.Serialize(fields)));
    }

    /// <summary>
    /// Builds a new dictionary on each call, so With can overwrite an entry freely. Two fields of
    /// one route with the same name would throw here.
    /// </summary>
    private static Dictionary<string, string> Defaults(Route route, Player player) =>
        route.Fields.ToDictionary(f => f.Name, f => f.Default(player));

    /// <summary>
    /// Replaces each field's placeholder in turn and leaves the path alone where there is none:
    /// with id 7, /v1/postbox/reward-mail/{id}/ becomes /v1/postbox/reward-mail/7/.
    /// </summary>
    private static string PathOf(Route route, Dictionary<string, string> fields) =>
        route.Fields.Aggregate(route.Path, (path, f) => path.Replace("{" + f.Name + "}", fields[f.Name]));

    /// <summary>
    /// Maps a table path to the server's template. For shop paths the last segment is cut off and
    /// replaced: /v1/shop/package/1/ keeps /v1/shop/package/ and gains {id:int}/. The item path
    /// ends in 100/, so the test for a final 1/ misses it and it is named separately.
    /// </summary>
    private static string Pattern(string path) =>
        path switch
        {
            "/v1/postbox/reward-mail/{id}/" => "/v1/postbox/reward-mail/{id:int}/",
            "/v1/quest/daily/{daily_quest_id}/" => "/v1/quest/daily/{id:int}/",
            "/v1/quest/acheivement/{acheivement_goal_id}/" => "/v1/quest/acheivement/{id:int}/",
            _ when path.StartsWith("/v1/shop/", StringComparison.Ordinal) && path.EndsWith("1/", StringComparison.Ordinal) || path == "/v1/shop/item/100/" =>
                path[..(path.TrimEnd('/').LastIndexOf('/') + 1)] + "{id:int}/",
            _ => path,
        };

    /// <summary>
    /// Compares open generic definitions, so a type counts whatever the type argument of its
    /// IRequest&lt;&gt;.
    /// </summary>
    private static bool IsRequest(Type type) =>
        type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IRequest<>));

    /// <summary>
    /// Long values are shown by length and short ones as JSON, which makes control characters
    /// readable in the failure list.
    /// </summary>
    private static string Show(string value) => value.Length > 24 ? $"{value.Length} characters" : JsonSerializer.Serialize(value);

    private static string Shorten(string text) => text.Length > 160 ? text[..160] + "…" : text;

    /// <summary>A signed-in player with a yard, an egg, a mail and a reward to double, and the ids of each.</summary>
    public sealed class Player(GameClient client, Dictionary<Owner, string> ids)
    {
        public GameClient Client { get; } = client;

        /// <summary>
        /// Throws for Owner.None, which has no entry; callers check the owner first.
        /// </summary>
        public string IdOf(Owner owner) => ids[owner];
    }

    /// <summary>One server for the whole table, with two players: the caller and the other one whose ids are sent.</summary>
    public sealed class World : IAsyncLifetime
    {
        /// <summary>
        /// Registered in InitializeAsync, so that the table's e-mail login row names an existing
        /// account.
        /// </summary>
        public const string Email = "known@example.com";

        public ServerFixture Server { get; private set; } = null!;
        public GameClient A => PlayerA.Client;
        public Player PlayerA { get; private set; } = null!;
        public Player B { get; private set; } = null!;

        /// <summary>
        /// The last total_changes() seen, which lets Changed skip reading the content when nothing
        /// was written.
        /// </summary>
        private long _writes;
        private string _content = "";

        public async Task InitializeAsync()
        {
            Server = await ServerFixture.Start();
            (await Server.Client().Post("/v1/auth/email/register/", ("email", Email), ("password", "slime1234"))).Ok();
            PlayerA = await NewPlayer();
            B = await NewPlayer();
            // With no rubies, player A cannot pay for anything the table's shop rows ask for.
            Server.SetWallet(A, "ruby", 0);
            // Sets the baseline after all the preparation, and the result is dropped on purpose.
            // Without this call the first refused request would be reported as having changed the
            // database.
            Changed();
        }

        /// <summary>
        /// Whether the database's content differs from the last look. The content is read again only when the
        /// connection wrote since (a write rolled back counts as a write here, so the content decides).
        /// </summary>
        public bool Changed()
        {
            var writes = Server.Db.Read(s => s.Scalar<long>("SELECT total_changes()"));
            if (writes == _writes)
                return false;
            // Stored before the contents are compared, so a write that was rolled back costs one
            // extra read and not one per later call.
            _writes = writes;
            var content = DatabaseContent.Of(Server.Db);
            var changed = content != _content;
            // The new content becomes the baseline even after a change, so one change is reported
            // once.
            _content = content;
            return changed;
        }

        /// <summary>
        /// Prepares the records first and reads their ids afterwards, since the queries below pick
        /// each table's lowest id for this user.
        /// </summary>
        private async Task<Player> NewPlayer()
        {
            var client = await Yard.NewPlayer(Server);
            await Yard.LayEgg(Server, client);
            (await client.Post("/v1/management/tutorial/")).Ok();
            // Experience is set first so that the level-up below goes through; its reply supplies
            // the double_reward id.
            Server.SetWallet(client, "exp", 100);
            var doubling = (await client.Post("/v1/user/level/", ("next_level", "2"))).Ok().Data.GetProperty("double_reward").GetString()!;
            var user = long.Parse(client.UserId!, CultureInfo.InvariantCulture);
            string First(string sql) => Server.Db.Read(s => s.Scalar<long>(sql, ("$u", user))).ToString(CultureInfo.InvariantCulture);
            // Has an entry for every Owner but None; a new Owner value needs one here too, or IdOf
            // throws.
            return new Player(client, new Dictionary<Owner, string>
            {
                [Owner.Slime] = First("SELECT min(id) FROM slimes WHERE user_id = $u AND place = 1"),
                [Owner.Nest] = First("SELECT min(id) FROM nests WHERE user_id = $u"),
                [Owner.Egg] = First("SELECT min(id) FROM eggs WHERE user_id = $u"),
                [Owner.Mail] = First("SELECT min(id) FROM mails WHERE user_id = $u"),
                [Owner.User] = client.UserId!,
                [Owner.Doubling] = doubling,
            });
        }

        public async Task DisposeAsync() => await Server.DisposeAsync();
    }
}
