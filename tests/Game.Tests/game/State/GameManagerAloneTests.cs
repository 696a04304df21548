/*
 * Checks what the game state makes of replies to yard, naming and care requests, and of a new user
 * record. Requests stay in the context's Packets until a test answers them; Answer removes the
 * packet, so a follow-up request is then the only one left. Prompts, log events and banner
 * switches are read as text from Shown, while Routines and LoadedLocales tell whether a routine
 * was started or a language loaded.
 */
using Hatchery.Game.State;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Game.State;

/// <summary>The game-state holder built on its own, with a recording context: no hub and no host.</summary>
public sealed class GameManagerAloneTests : IDisposable
{
    /// <summary>
    /// The envelope stays open after the data key, so each payload below ends with one brace more
    /// than it needs for itself.
    /// </summary>
    private const string Ok = """{"message": "ok", "message_code": "S000000000", "server_time": "2025-01-31T09:15:00Z", "data": """;

    private readonly RecordingGameContext _context = new();
    private readonly GameManager _game;

    public GameManagerAloneTests()
    {
        _game = new GameManager(_context, new ServerClock(), new UserSettingStore(_context.Prefs, () => _context.SelectedLocale));
    }

    public void Dispose() => _context.Dispose();

    [Fact]
    public void A_new_accounts_yard_names_its_two_slimes_one_after_the_other_before_it_calls_back()
    {
        var slimeEvents = 0;
        var nestEvents = 0;
        _game.AddOnChangeSlimeList(_ => slimeEvents++);
        _game.AddOnChangeSlimeNests(_ => nestEvents++);
        var done = 0;

        _game.GetSlimeYard(() => done++, onlyUpdateNest: false);
        _context.Answer(GameManager.YardPath, Ok + """{"slimes": [{"id": 1}, {"id": 2}], "nests": [{"id": 10, "nest_type": 100}]}}""");
        // The yard has arrived, but its slimes have no names yet; the callback waits until both
        // are named.
        Assert.Equal(0, done);
        Assert.Equal([GameManager.NamePath], _context.Packets.Select(p => p.Endpoint));
        Assert.Equal("""{"slime_id": "1","name": "슬라임1"}""", _context.Packets[0].GetFormParamsJson());

        _context.Answer(GameManager.NamePath, Ok + """{"id": 1, "name": "슬라임1"}}""");
        // The second naming goes out only once the first is answered. Its name ends in 2 because
        // the first default name is taken by then.
        Assert.Equal("""{"slime_id": "2","name": "슬라임2"}""", Assert.Single(_context.Packets).GetFormParamsJson());
        _context.Answer(GameManager.NamePath, Ok + """{"id": 2, "name": "슬라임2"}}""");

        Assert.Equal(1, done);
        Assert.Equal(["슬라임1", "슬라임2"], _game.SlimeList.Values.Select(s => s.name));
        Assert.Equal([10], _game.SlimeNests.Keys);
        // The slime list changes three times, once for the yard and once for each naming; the
        // nests change once.
        Assert.Equal((3, 1), (slimeEvents, nestEvents));
    }

    [Fact]
    public void A_failed_yard_load_changes_nothing_and_still_calls_back()
    {
        var done = 0;
        _game.GetSlimeYard(() => done++, onlyUpdateNest: false);
        _context.Answer(GameManager.YardPath, "", success: false);
        Assert.Equal(1, done);
        Assert.Empty(_game.SlimeList);
        Assert.Empty(_game.SlimeNests);
    }

    [Theory]
    [InlineData(GameManager.CodeCareShortenRefused, "toast:error " + GameManager.CodeCareShortenRefused)]
    [InlineData("E000000001", null)]
    public void A_refused_care_shortening_tells_the_player_only_for_its_own_code(string code, string? shown)
    {
        BasePacket? failure = null;
        // The success callback may be null. The failure callback gets the whole envelope, so the
        // caller can read the server's code from it.
        _game.PostSlimeCareShorten(3, useTicket: true, null, envelope => failure = envelope);
        var packet = _context.Answer(GameManager.CareShortenPath,
            $$"""{"message": "no", "message_code": "{{code}}", "server_time": "2025-01-31T09:15:00Z"}""", success: false);

        Assert.Equal("""{"slime_id": "3","use_ad_block_ticket": "True"}""", packet.GetFormParamsJson());
        Assert.Equal(code, failure?.message_code);
        // Only the code meant for this request leads to a toast. The other one still reaches the
        // failure callback, as the check above shows.
        Assert.Equal(shown == null ? [] : [shown], _context.Shown);
    }

    [Fact]
    public void A_shortened_care_stores_the_slime_and_reports_the_ad_skip()
    {
        Slime? shortened = null;
        _game.PostSlimeCareShorten(3, useTicket: false, s => shortened = s, null);
        _context.Answer(GameManager.CareShortenPath, Ok + """{"id": 3, "name": "말랑이"}}""");
        Assert.Equal("말랑이", shortened?.name);
        // Slime 3 was not listed before, so the reply adds it, and the callback gets the same
        // object that the list holds.
        Assert.Same(shortened, _game.FindSlime(3));
        Assert.Equal(["event:completed_adSkipTime page=caring"], _context.Shown);
    }

    [Theory]
    [InlineData(true, "banner:on")]
    [InlineData(false, "banner:off")]
    public void A_new_user_record_applies_its_wallet_slots_and_banner(bool banner, string shown)
    {
        // Init has to come first, because the next line calls the OnChangeUser handler without a
        // null check.
        _game.Init();
        _game.OnChangeUser!(new User { userwallet = new UserWallet { breeding_slot = 30, storage_slot = 8, breeding_nest_slot = 3, on_banner_ad = banner } });
        // The wallet's breeding_slot sets the limit at home, storage_slot the one in the garden
        // and breeding_nest_slot the number of mating nests.
        Assert.Equal((30, 8, 3), (_game.MaxSlimeCount, _game.MaxGardenSlimeCount, _game.BreedingNestSlotCount));
        Assert.Equal(banner, _game.BannerShow);
        Assert.Equal([shown], _context.Shown);
        // The first nest count is taken as it is; only a later change reloads the nests.
        Assert.Empty(_context.Routines);
    }

    /// <summary>
    /// Of the three saved languages only en-US leads to a load; ko-KR and fr-FR both leave
    /// LoadedLocales empty.
    /// </summary>
    [Theory]
    [InlineData("en-US", new[] { "en-US" })]
    [InlineData("ko-KR", new string[0])]
    [InlineData("fr-FR", new string[0])]
    public void Set_up_selects_the_saved_language_when_the_tables_offer_it(string saved, string[] loaded)
    {
        // The setting is stored before Init, which reads it while setting up.
        _context.Prefs.SetString(GameManager.SettingKey, $$"""{"alarm": true, "bgm": true, "sfx": true, "language": "{{saved}}"}""");
        _game.Init();
        Assert.Equal(loaded, _context.LoadedLocales);
    }
}
