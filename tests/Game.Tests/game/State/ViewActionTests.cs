/*
 * Checks how GameManager keeps fetched data, draws eggs and doubles rewards, with each reply
 * written by hand. A call leaves a packet in the recording context, and Answer completes the one
 * for the given path as a success or a failure. The order of callbacks is collected in the call
 * list, and the order of overlays, toasts, red-dot checks and events in Shown. The game state is
 * new for each test, so caches and update flags start from their defaults.
 */
using Hatchery.Game.State;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Game.State;

/// <summary>The fetched views, the egg draw and the reward doubling of the game-state holder, with a recording context.</summary>
public sealed class ViewActionTests : IDisposable
{
    /// <summary>
    /// Breaks off after the data key on purpose. Each test appends the value and one closing brace
    /// for the envelope, which is why an object value ends in two braces and a list in a bracket
    /// and a brace.
    /// </summary>
    private const string Ok = """{"message": "ok", "message_code": "S000000000", "server_time": "2025-01-31T09:15:00Z", "data": """;

    private readonly RecordingGameContext _context = new();
    private readonly GameManager _game;
    private readonly List<string> _calls = new();

    public ViewActionTests() =>
        _game = new GameManager(_context, new ServerClock(), new UserSettingStore(_context.Prefs, () => _context.SelectedLocale));

    public void Dispose() => _context.Dispose();

    private Action Call(string name) => () => _calls.Add(name);

    private static string Refusal(string code) => $$"""{"message": "no", "message_code": "{{code}}", "server_time": "2025-01-31T09:15:00Z"}""";

    [Fact]
    public void Collected_parts_are_asked_for_once_until_a_care_may_have_shown_new_ones()
    {
        _game.GetCollectionParts(Call("first"), Call("failed"));
        _context.Answer(GameManager.CollectionPartsPath, Ok + """{"parts": [3, 9]}}""");
        // Answered from the kept parts: no packet waits, yet the second callback has already run.
        _game.GetCollectionParts(Call("second"), Call("failed"));

        Assert.Empty(_context.Packets);
        Assert.Equal(["first", "second"], _calls);
        Assert.Equal([3, 9], _game.CollectedParts);

        // Raising the flag is what makes the next call send a request again.
        _game.IsNeedUpdateParts = true;
        _game.GetCollectionParts(null, null);
        Assert.Single(_context.Packets);
    }

    [Fact]
    public void A_failed_profile_list_calls_nobody_and_the_next_call_asks_again_while_a_fresh_one_answers_at_once()
    {
        _game.GetMyAvailableProfileList(Call("ok"), Call("failed"));
        _context.Answer(GameManager.ProfileListPath, "", success: false);
        // Even the failure callback stays silent here, unlike in the other fetches, and the flag
        // stays raised so that the next call asks again.
        Assert.Empty(_calls);
        Assert.True(_game.IsNeedUpdateProfile);

        _game.GetMyAvailableProfileList(Call("ok"), Call("failed"));
        _context.Answer(GameManager.ProfileListPath, Ok + "[5, 2]}");
        _game.GetMyAvailableProfileList(Call("again"), Call("failed"));

        Assert.Equal(["ok", "again"], _calls);
        Assert.Equal([5, 2], _game.AvailableProfileIds);
        Assert.Empty(_context.Packets);
    }

    [Fact]
    public void The_first_exploration_read_of_a_run_merges_the_explorers_and_a_failed_or_empty_read_clears_it()
    {
        // The final brace closes the envelope begun by Ok, not the exploration.
        const string running = """{"region": 1, "exploration_time": 600, "slimes": [{"id": 7, "is_exploration": true}]}}""";
        var lists = 0;
        _game.AddOnChangeSlimeList(_ => lists++);

        _game.GetExploration(Call("read"));
        _context.Answer(GameManager.ExplorationPath, Ok + running);
        // Removing the explorer makes a second merge visible. The next read finds an exploration
        // already running, so the slime stays away and the list event count stays at one.
        _game.SlimeList.Remove(7);
        _game.GetExploration(Call("read"));
        _context.Answer(GameManager.ExplorationPath, Ok + running);
        Assert.Equal(1, lists);
        Assert.Empty(_game.SlimeList);
        Assert.NotNull(_game.Exploration);

        _game.GetExploration(Call("read"));
        _context.Answer(GameManager.ExplorationPath, Refusal("E900000404"), success: false);
        Assert.Null(_game.Exploration);
        _game.GetExploration(Call("read"));
        _context.Answer(GameManager.ExplorationPath, Ok + "null}");
        Assert.Null(_game.Exploration);
        // One callback for each of the four reads, the refused and the empty one included.
        Assert.Equal(4, _calls.Count);
    }

    /// <summary>
    /// Each row gives a path, the data of its answer and the red-dot check expected after it. Null
    /// in the last place means that no check follows. The season row shows that null data still
    /// counts as a success.
    /// </summary>
    public static TheoryData<string, string, string?> Fetches => new()
    {
        { GameManager.RewardMailPath, "[]", "check:mail" },
        { GameManager.NotificationMailPath, "[]", "check:mail" },
        { GameManager.DailyQuestPath, """{"quests": []}""", "check:quest" },
        { GameManager.AcheivementPath, "[]", "check:quest" },
        { GameManager.CollectionPath, "[]", "check:collection" },
        { GameManager.DailyAdPath, """{"shop": true, "mail": false}""", null },
        { GameManager.SeasonDrawPath, "null", null },
    };

    [Theory]
    [MemberData(nameof(Fetches))]
    public void A_fetch_keeps_its_answer_re_evaluates_its_red_dot_then_calls_back_and_a_failure_keeps_the_last_answer(string path, string data, string? check)
    {
        // The last arm takes any other path as the season draw, here and in Held below. A new row
        // therefore needs an arm in both switches, or it would test the season draw instead.
        Action<Action, Action> fetch = path switch
        {
            GameManager.RewardMailPath => (s, f) => _game.GetRewardMail(s, f),
            GameManager.NotificationMailPath => (s, f) => _game.GetNotificationMail(s, f),
            GameManager.DailyQuestPath => (s, f) => _game.GetDailyQuest(s, f),
            GameManager.AcheivementPath => (s, f) => _game.GetAcheivement(s, f),
            GameManager.CollectionPath => (s, f) => _game.GetCollection(s, f),
            GameManager.DailyAdPath => (s, f) => _game.GetDailyAd(s, f),
            _ => (s, f) => _game.GetSeasonEggdrawInfo(s, f),
        };
        object? Held() => path switch
        {
            GameManager.RewardMailPath => _game._rewardMail,
            GameManager.NotificationMailPath => _game._notificationMail,
            GameManager.DailyQuestPath => _game._dailyQuest,
            GameManager.AcheivementPath => _game._acheivement,
            GameManager.CollectionPath => _game._collection,
            GameManager.DailyAdPath => _game._dailyAd,
            _ => _game.SeasonEggPickingProduct,
        };
        fetch(() => _context.Shown.Add("success"), () => _context.Shown.Add("failed"));
        _context.Answer(path, Ok + data + "}");
        // Taken between the answer and the failure, so the last check can tell that the failure
        // neither cleared nor replaced the object.
        var held = Held();
        fetch(() => _context.Shown.Add("success"), () => _context.Shown.Add("failed"));
        _context.Answer(path, "", success: false);

        // The check comes before the success callback, so a caller finds the red dot up to date.
        // The failed fetch adds no check of its own.
        Assert.Equal(check == null ? ["success", "failed"] : [check, "success", "failed"], _context.Shown);
        Assert.Same(held, Held());
    }

    [Fact]
    public void A_fetched_event_list_may_be_shown_again()
    {
        // Set as if the events had been shown already, so the false below must come from the
        // fetch.
        _game.IsShowedEvent = true;
        _game.GetEventList(null, null);
        _context.Answer(GameManager.EventListPath, Ok + """[{"id": 4, "banner_image": "http://127.0.0.1/b.png", "url": ""}]}""");

        Assert.False(_game.IsShowedEvent);
        Assert.Equal(4, Assert.Single(_game.EventBanners).id);
    }

    [Fact]
    public void A_card_list_is_asked_for_by_the_collection_s_id()
    {
        _game.GetCollectionCard(12, Call("cards"), null);
        _context.Answer("/v1/item/collection/12/", Ok + """[{"card": 3, "is_complete_collect": true}]}""");

        Assert.Equal(3, Assert.Single(_game._collectionCard!.data!).card);
        Assert.Equal(["cards"], _calls);
    }

    [Fact]
    public void A_season_draw_names_its_slime_before_it_reports_and_the_overlay_is_closed_by_then()
    {
        SlimeDraw? drawn = null;
        _game.PostEggDraw(Define.EggDrawType.Season, d =>
        {
            drawn = d;
            // Index 0 is the overlay's opening, so index 1 shows that it was closed before the
            // caller got its slime.
            Assert.Equal("loading:close", _context.Shown[1]);
        }, _ => throw new InvalidOperationException());
        var draw = Assert.Single(_context.Packets);
        Assert.True(draw.NoRubyToast);
        Assert.Equal("""{"picking_type": "300"}""", draw.GetFormParamsJson());

        _context.Answer(GameManager.EggDrawPath, Ok + """{"slime": {"id": 30, "name": ""}, "egg_rating": 3}}""");
        // The draw is answered but the slime has no name yet, so the caller is not told until the
        // name request has been answered too.
        Assert.Null(drawn);
        _context.Answer(GameManager.NamePath, Ok + """{"id": 30, "name": "슬라임1"}}""");

        Assert.Equal("슬라임1", drawn!.slime!.name);
        Assert.Equal("슬라임1", _game.SlimeList[30].name);
        Assert.Equal(["loading:alpha", "loading:close", "quest", "event:completed_draw_shop draw_type=300"], _context.Shown);
    }

    /// <summary>
    /// Lack of money opens its own notice instead of a toast, and a code without a translation is
    /// shown as E900000500. The last two codes show nothing. In each case the overlay closes after
    /// the message, and the caller gets the code the server sent, not the one shown.
    /// </summary>
    [Theory]
    [InlineData("E000000025", "nomoney:")]
    [InlineData("E030000004", "toast:error E030000004")]
    [InlineData("E900000409", "toast:error E900000409")]
    [InlineData("E123456789", "toast:error E900000500")]
    [InlineData("E000000002", null)]
    [InlineData("E000000007", null)]
    public void A_refused_draw_shows_its_message_closes_the_overlay_and_hands_over_the_envelope(string code, string? shown)
    {
        _context.UntranslatedCodes.Add("E123456789");
        BasePacket? refusal = null;
        _game.PostEggDraw(Define.EggDrawType.Normal, _ => throw new InvalidOperationException(), e => refusal = e);
        _context.Answer(GameManager.EggDrawPath, Refusal(code), success: false);

        Assert.Equal(shown == null ? ["loading:alpha", "loading:close"] : ["loading:alpha", shown, "loading:close"], _context.Shown);
        Assert.Equal(code, refusal!.message_code);
        Assert.Empty(_game.SlimeList);
    }

    [Fact]
    public void A_draw_left_without_a_reply_says_the_connection_failed()
    {
        var failed = false;
        _game.PostEggDraw(Define.EggDrawType.Normal, _ => throw new InvalidOperationException(), _ => failed = true);
        _context.Answer(GameManager.EggDrawPath, "", success: false);

        // With no reply to take a code from, the toast names E000000001, and the failure callback
        // runs all the same.
        Assert.Equal(["loading:alpha", "toast:error E000000001", "loading:close"], _context.Shown);
        Assert.True(failed);
    }

    [Fact]
    public void A_doubling_sends_its_id_and_the_ticket_text_in_that_order()
    {
        _game.PostRewardDouble("d-1", "True", Call("doubled"), Call("failed"));
        // The body is compared as text, so the order of the fields and the capital letter of True
        // are part of the check.
        Assert.Equal("""{"double_reward_uuid": "d-1","use_ad_block_ticket": "True"}""", Assert.Single(_context.Packets).GetFormParamsJson());
        _context.Answer(GameManager.RewardDoublePath, Ok + "null}");
        _game.PostRewardDouble("d-1", "False", Call("doubled"), Call("failed"));
        _context.Answer(GameManager.RewardDoublePath, Refusal("E900000409"), success: false);

        Assert.Equal(["doubled", "failed"], _calls);
    }

    [Fact]
    public void A_reply_logged_whole_carries_no_credential_of_the_player()
    {
        // Created before the call, so that it catches the lines written when the reply arrives.
        using var log = new LogRecorder();
        _game.PostRewardDouble("d-2", "False", Call("doubled"), Call("failed"));
        // Written out in full because Ok has no user block, and the user's uuid is what must stay
        // out of the log.
        _context.Answer(GameManager.RewardDoublePath,
            """{"message": "ok", "message_code": "S000000000", "server_time": "2025-01-31T09:15:00Z", "user": {"id": "7", "uuid": "guest-key-7f3a"}, "data": null}""");

        Assert.Equal(["doubled"], _calls);
        // Proves that the reply was logged with its user block; otherwise the next check would
        // also pass on an empty log.
        Assert.Contains(log.Lines, l => l.Contains("PostRewardDouble Succeed") && l.Contains("\"id\": \"7\""));
        Assert.DoesNotContain(log.Lines, l => l.Contains("guest-key-7f3a"));
    }
}
