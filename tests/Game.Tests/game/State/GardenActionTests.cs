/*
 * Drives the garden actions of GameManager without a server. The constructor seeds three slimes, a
 * test starts an action, and the recording context holds the request until the test answers it by
 * path. Only then do the callbacks run and the slimes' stored marks change. Toasts, events and
 * reloads land in the context's Shown list in the order they happen, so the tests compare whole
 * lists there.
 */
using Hatchery.Game.State;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Game.State;

/// <summary>The garden's actions on the game-state holder alone, answered by the test.</summary>
public sealed class GardenActionTests : IDisposable
{
    private const string Ok = """{"message": "ok", "message_code": "S000000000", "server_time": "2025-01-31T09:15:00Z"}""";

    private readonly DataRig _data = new();
    private readonly RecordingGameContext _context = new();
    private readonly GameManager _game;

    public GardenActionTests()
    {
        _game = new GameManager(_context, new ServerClock(), new UserSettingStore(_context.Prefs, () => _context.SelectedLocale));
        // Slimes 1 and 2 start at home and 3 in the garden. The stages matter too: the reports
        // below name stage 6 Adult and stage 2 Child1.
        _game.AddSlimeData(new Slime { id = 1, growth_stage = 6 });
        _game.AddSlimeData(new Slime { id = 2, growth_stage = 2 });
        _game.AddSlimeData(new Slime { id = 3, growth_stage = 2, is_stored = true });
    }

    public void Dispose()
    {
        _context.Dispose();
        _data.Dispose();
    }

    private static string Refusal(string code) => $$"""{"message": "no", "message_code": "{{code}}", "server_time": "2025-01-31T09:15:00Z"}""";

    [Fact]
    public void Keeping_slimes_marks_each_stored_in_the_order_given_and_reports_each_growth_stage()
    {
        var events = 0;
        _game.AddOnChangeSlimeList(_ => events++);
        var done = false;
        // Id 99 is sent although the state holds no such slime, and is passed over when the answer
        // comes. So two list events follow, and the reports keep the request's order: slime 2
        // (Child1), then slime 1 (Adult).
        _game.PostSaveSlimeGarden([2, 1, 99], () => done = true, _ => throw new InvalidOperationException());
        Assert.Equal("""{"slime_ids": "2,1,99"}""", Assert.Single(_context.Packets).GetFormParamsJson());
        _context.Answer(GameManager.GardenStorePath, Ok);

        Assert.True(done);
        Assert.Equal(2, events);
        Assert.Equal([1, 2, 3], _game.GardenSlimeList.Keys.Order());
        Assert.Equal(["event:completed_storeSlime growth_stage=Child1", "event:completed_storeSlime growth_stage=Adult"], _context.Shown);
    }

    [Fact]
    public void Taking_a_slime_home_clears_its_mark_and_skips_ids_the_state_does_not_hold()
    {
        var done = false;
        _game.PostDeleteSlimeGarden([3, 42], () => done = true, null);
        _context.Answer(GameManager.GardenExportPath, Ok);
        Assert.True(done);
        Assert.Empty(_game.GardenSlimeList);
        Assert.Equal(["event:completed_returnSlime growth_stage=Child1"], _context.Shown);
    }

    /// <summary>
    /// In the first row the garden size 8 fills the {0} of the text. In the second no text is
    /// entered for the key, so the key itself is expected. The third code has no toast, yet its
    /// envelope still reaches the failure callback.
    /// </summary>
    [Theory]
    [InlineData(true, GameManager.CodeGardenFull, "toast:8마리를 초과했어요!")]
    [InlineData(false, GameManager.CodeHomeFull, "toast:" + GameManager.HomeFullKey)]
    [InlineData(true, "E900000409", null)]
    public void A_full_garden_or_home_is_told_with_the_garden_size_and_nothing_moves(bool keep, string code, string? shown)
    {
        _context.Strings[GameManager.GardenFullKey] = "{0}마리를 초과했어요!";
        _game.MaxGardenSlimeCount = 8;
        BasePacket? failure = null;
        if (keep) _game.PostSaveSlimeGarden([1], null, e => failure = e);
        else _game.PostDeleteSlimeGarden([3], null, e => failure = e);
        _context.Answer(keep ? GameManager.GardenStorePath : GameManager.GardenExportPath, Refusal(code), success: false);

        Assert.Equal(code, failure?.message_code);
        Assert.Equal(shown == null ? [] : [shown], _context.Shown);
        // Slime 1 was not added and slime 3 not removed, whichever way the move went.
        Assert.Equal([3], _game.GardenSlimeList.Keys);
    }

    [Fact]
    public void Buying_the_garden_reloads_the_store_items_and_reports_it_and_a_refusal_hands_on_its_envelope()
    {
        var bought = false;
        _game.UnlockSlimeGarden(() => bought = true, null);
        _context.Answer(GameManager.GardenOpenPath, Ok);
        Assert.True(bought);
        // The store items are reloaded before the purchase is reported; the exact list fixes that
        // order.
        Assert.Equal(["items", "event:clicked_buy_garden ="], _context.Shown);

        BasePacket? failure = null;
        _game.UnlockSlimeGarden(() => throw new InvalidOperationException(), e => failure = e);
        _context.Answer(GameManager.GardenOpenPath, Refusal("E000000025"), success: false);
        Assert.Equal("E000000025", failure?.message_code);
    }
}
