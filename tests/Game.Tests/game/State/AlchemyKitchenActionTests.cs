/*
 * Plays the server for alchemy and kitchen requests. A test calls a method of the game state,
 * reads the packet the context has recorded, and then passes a JSON reply to Answer, which runs
 * the callbacks and takes the packet off the list. Nothing is answered by itself, so state can be
 * checked at each stage. What the player or the event log would get is collected as text in Shown.
 */
using Hatchery.Game.State;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Game.State;

/// <summary>The alchemy run and the kitchen on the game-state holder alone, answered by the test.</summary>
public sealed class AlchemyKitchenActionTests : IDisposable
{
    /// <summary>
    /// Left open after the data key: each test adds the payload and one more brace to close the
    /// envelope.
    /// </summary>
    private const string Ok = """{"message": "ok", "message_code": "S000000000", "server_time": "2025-01-31T09:15:00Z", "data": """;
    /// <summary>
    /// The three closing braces end the egg, the nest and the envelope. Both the alchemy and the
    /// cooking test use this reply.
    /// </summary>
    private const string Nest = Ok + """{"id": 20, "nest_type": 200, "egg": {"id": 5, "egg_rating": 2}}}""";

    private readonly RecordingGameContext _context = new();
    private readonly GameManager _game;

    public AlchemyKitchenActionTests()
    {
        _game = new GameManager(_context, new ServerClock(), new UserSettingStore(_context.Prefs, () => _context.SelectedLocale));
        // Nest 20 is listed beforehand, with the id that the Nest reply carries, so the reply
        // replaces a known nest.
        _game.SlimeNests = new Dictionary<int, SlimeNest> { [20] = new() { id = 20, nest_type = Define.NestType.Alchemy } };
    }

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// With two dollar signs a single brace stays plain JSON and only the doubled ones take the
    /// code. A refusal carries no data key.
    /// </summary>
    private static string Refusal(string code) => $$"""{"message": "no", "message_code": "{{code}}", "server_time": "2025-01-31T09:15:00Z"}""";

    private void Offer(params int[] ids)
    {
        foreach (var id in ids) _game.AddAlchemySlimeData(new Slime { id = id });
    }

    [Fact]
    public void An_alchemy_run_sends_the_offered_ids_in_offer_order_and_empties_the_offer_once()
    {
        Offer(7, 12, 30);
        // The listener is added after the offer, so the three adds are not counted. The expected
        // [0] thus means one event, raised when the list was already empty.
        var events = new List<int>();
        _game.AddOnChangeAlchemySlimeList(map => events.Add(map.Count));
        SlimeNest? laid = null;

        // The failure callback throws, so a run that takes the wrong way fails the test at once.
        _game.PostSlimeAlchemy(useAdBlock: true, n => laid = n, () => throw new InvalidOperationException());
        Assert.Equal("""{"slime_ids": "7,12,30","use_ad_block_ticket": "True"}""", Assert.Single(_context.Packets).GetFormParamsJson());
        _context.Answer(GameManager.AlchemyRunPath, Nest);

        Assert.Equal(5, laid?.egg?.id);
        // The callback gets the very object that is stored in the nest map, not an equal one.
        Assert.Same(laid, _game.SlimeNests[20]);
        Assert.Empty(_game.AlchemySlimeList);
        Assert.Equal([0], events);
        Assert.Equal(["event:completed_alchemy_underground goods_type=ad-block-ticket"], _context.Shown);
    }

    [Fact]
    public void A_failed_alchemy_run_keeps_the_offered_slimes()
    {
        Offer(7, 12);
        var failed = false;
        _game.PostSlimeAlchemy(useAdBlock: false, _ => throw new InvalidOperationException(), () => failed = true);
        _context.Answer(GameManager.AlchemyRunPath, Refusal("E900000409"), success: false);
        Assert.True(failed);
        Assert.Equal([7, 12], _game.AlchemySlimeList.Keys);
        Assert.Empty(_context.Shown);
    }

    [Fact]
    public void The_alchemy_offer_loads_from_the_server_and_a_failed_load_keeps_it()
    {
        var done = 0;
        _game.GetSlimeAlchemy(() => done++);
        _context.Answer(GameManager.AlchemyOfferPath, Ok + """[{"id": 3}, {"id": 4}]}""");
        _game.GetSlimeAlchemy(() => done++);
        _context.Answer(GameManager.AlchemyOfferPath, "", success: false);
        // The failed load has called back too, so a caller waiting for the end is not left
        // hanging.
        Assert.Equal(2, done);
        Assert.Equal([3, 4], _game.AlchemySlimeList.Keys);
    }

    [Fact]
    public void A_cooking_stores_the_nest_rereads_the_use_count_and_leaves_the_cooked_slimes_listed()
    {
        // Only slime 1 of the three cooked ids is listed, which is enough to show that cooking
        // does not take it out.
        _game.AddSlimeData(new Slime { id = 1 });
        SlimeNest? laid = null;
        _game.PostSlimeKitchen([1, 2, 3], useAdBlock: false, n => laid = n, () => throw new InvalidOperationException());
        Assert.Equal("""{"slime_ids": "1,2,3","use_ad_block_ticket": "False"}""", Assert.Single(_context.Packets).GetFormParamsJson());
        _context.Answer(GameManager.CookingPath, Nest);

        Assert.NotNull(laid);
        Assert.True(_game.SlimeList.ContainsKey(1));
        Assert.Equal(["event:completed_alchemy_kitchen goods_type=ad"], _context.Shown);
        // The count is not part of the cooking reply: a second request is sent after it, and this
        // line answers that one.
        _context.Answer(GameManager.KitchenPath, Ok + """{"usage_count": 2}}""");
        Assert.Equal(2, _game.KitchenUseCount);
    }

    [Theory]
    [InlineData(GameManager.CodeKitchenRefused, "toast:error " + GameManager.CodeKitchenRefused)]
    [InlineData(GameManager.CodeNoMoney, "nomoney:kitchen")]
    [InlineData("E900000409", null)]
    public void A_refused_cooking_answers_its_own_codes_and_still_calls_back(string code, string? shown)
    {
        var failed = false;
        _game.PostSlimeKitchen([1, 2, 3], useAdBlock: false, null, () => failed = true);
        _context.Answer(GameManager.CookingPath, Refusal(code), success: false);
        Assert.True(failed);
        // A null in the case means that nothing may be shown, so it becomes an empty list.
        Assert.Equal(shown == null ? [] : [shown], _context.Shown);
        // The status read that follows a successful cooking is not sent after a refusal.
        Assert.Empty(_context.Packets);
    }

    [Fact]
    public void A_failed_kitchen_read_counts_the_kitchen_unused_and_still_calls_back()
    {
        // Starts from 3 so that the 0 at the end proves a reset and not just an untouched default.
        _game.KitchenUseCount = 3;
        var done = false;
        _game.GetKitchenStatus(() => done = true);
        _context.Answer(GameManager.KitchenPath, "", success: false);
        Assert.True(done);
        Assert.Equal(0, _game.KitchenUseCount);
    }
}
