/*
 * Works on the game state through the static Managers hub, which the rig sets up and the tests,
 * handlers and helpers share. Most tests assign lists or single slimes directly, count the events
 * raised and read the result back at once. The last two sign up a guest and replace the signed-in
 * user, which sets off requests; there the rig has to be run until they are answered before
 * anything is checked.
 */
using System.Numerics;
using Hatchery.Game.State;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Game.State;

/// <summary>The game-state holder's own rules: nest places, views, events, settings, the user-change handler.</summary>
public sealed class GameManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with its own
    /// rig and Dispose ends it.
    /// </summary>
    private readonly GameRig _rig = GameRig.Start();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The default stage 6 counts as adult in the lists below, while stage 2 does not.
    /// </summary>
    private static Slime Slime(int id, int growthStage = 6, bool pinned = false, bool stored = false, bool exploring = false, string? name = null) =>
        new() { id = id, growth_stage = growthStage, is_pinned = pinned, is_stored = stored, is_exploration = exploring, name = name };

    [Fact]
    public void Nests_take_their_places_in_the_servers_order_and_extra_mating_nests_stand_past_the_last_point()
    {
        // Six of the eight are mating nests, at indexes 0, 2, 4, 5, 6 and 7. Alchemy and kitchen
        // have places of their own and use up no mating point.
        Define.NestType[] types = [Define.NestType.Mating, Define.NestType.Alchemy, Define.NestType.Mating, Define.NestType.Kitchen,
            Define.NestType.Mating, Define.NestType.Mating, Define.NestType.Mating, Define.NestType.Mating];
        var nests = types.Select((t, i) => new SlimeNest { id = 10 + i, nest_type = t }).ToList();
        var raised = 0;
        Managers.Game.AddOnChangeSlimeNests(_ => raised++);

        // The assignment itself places the nests and raises one event for the whole map. It writes
        // the positions into the same objects, so the local list shows them.
        Managers.Game.SlimeNests = nests.ToDictionary(n => n.id);

        Assert.Equal(1, raised);
        Assert.Equal(new Vector3(0f, -0.33f, 0f), nests[0].position);
        Assert.Equal(new Vector3(0.84f, 1.44f, 0f), nests[1].position);
        Assert.Equal(new Vector3(-1.55f, -1.4f, 0f), nests[2].position);
        Assert.Equal(new Vector3(-0.84f, 1.445f, 0f), nests[3].position);
        // Index 6 is the fifth mating nest and takes the last point, number 4; index 7 is the
        // sixth and stands one step beyond it.
        Assert.Equal(NestLayout.MatingPositions[4], nests[6].position);
        Assert.Equal(NestLayout.MatingPositions[4] + NestLayout.ExtraMatingStep, nests[7].position);
    }

    [Fact]
    public void A_server_time_five_seconds_ahead_gives_a_five_second_difference()
    {
        Managers.Game.ServerTime = DateTime.Now.AddSeconds(5);
        // A little time passes after the clock is read above, so the difference may fall just
        // short of 5 but should not exceed it.
        Assert.InRange(Managers.Game.ServerTimeDiff.TotalSeconds, 4.9, 5.0);
    }

    [Fact]
    public void Adding_and_removing_slimes_raise_the_list_events_only_for_a_change()
    {
        var lists = 0;
        var alchemy = 0;
        Managers.Game.AddOnChangeSlimeList(_ => lists++);
        Managers.Game.AddOnChangeAlchemySlimeList(_ => alchemy++);

        Managers.Game.AddSlimeData(Slime(1, name: "old"));
        // The same id again replaces the slime and raises a second event; removing the unknown 99
        // raises none, which leaves the count at 2.
        Managers.Game.AddSlimeData(Slime(1, name: "new"));
        Managers.Game.RemoveSlimeData(99);
        Assert.Equal(2, lists);
        Assert.Equal("new", Managers.Game.FindSlime(1)!.name);

        var first = Slime(2, name: "first");
        Managers.Game.AddAlchemySlimeData(first);
        // Unlike the slime list, the alchemy list keeps the slime that came first under an id.
        Managers.Game.AddAlchemySlimeData(Slime(2, name: "second"));
        Managers.Game.RemoveAlchemySlimeData(99);
        Assert.Equal(2, alchemy);
        Assert.Same(first, Managers.Game.AlchemySlimeList[2]);
    }

    [Fact]
    public void An_unknown_nest_is_not_updated_and_its_callback_does_not_run()
    {
        Managers.Game.SlimeNests = new Dictionary<int, SlimeNest> { [1] = new() { id = 1, nest_type = Define.NestType.Mating } };
        var done = false;
        // The id is not in the map, so nothing is added and the callback is left out. A caller
        // must not rely on it to learn that the update is over.
        Managers.Game.UpdateNest(new SlimeNest { id = 2 }, () => done = true);
        Assert.False(done);
        Assert.Equal([1], Managers.Game.SlimeNests.Keys);
    }

    /// <summary>
    /// Expected ids for the slimes set up in the test below. Home leaves out stored and exploring
    /// slimes, the garden takes stored ones even while they explore (6), and the kitchen also drops
    /// the young (3) and the pinned (2). Slime 7 is only in the alchemy list, so All does not have
    /// it. An undefined type gives an empty list.
    /// </summary>
    public static TheoryData<Define.SlimeControllerType, int[]> ListCases => new()
    {
        { Define.SlimeControllerType.All, [1, 2, 3, 4, 5, 6] },
        { Define.SlimeControllerType.Home, [1, 2, 3] },
        { Define.SlimeControllerType.Garden, [4, 6] },
        { Define.SlimeControllerType.Kitchen, [1] },
        { Define.SlimeControllerType.HomeAdult, [1, 2] },
        { Define.SlimeControllerType.AllAdult, [1, 2, 4, 5, 6] },
        { Define.SlimeControllerType.Alchemy, [7] },
        { (Define.SlimeControllerType)42, [] },
    };

    [Theory]
    [MemberData(nameof(ListCases))]
    public void Each_controller_type_sees_its_slimes(Define.SlimeControllerType type, int[] expected)
    {
        Managers.Game.SlimeList = new[]
        {
            Slime(1), Slime(2, pinned: true), Slime(3, growthStage: 2), Slime(4, stored: true), Slime(5, exploring: true), Slime(6, stored: true, exploring: true),
        }.ToDictionary(s => s.id);
        Managers.Game.AddAlchemySlimeData(Slime(7));

        // Sorted before comparing, so the test fixes which slimes are seen and not their order.
        Assert.Equal(expected, Managers.Game.GetSlimeList(type).Select(s => s.id).Order());
    }

    [Fact]
    public void Controller_types_follow_the_garden_then_the_alchemy_and_else_home()
    {
        Managers.Game.SlimeList = new[] { Slime(1, stored: true), Slime(2, exploring: true) }.ToDictionary(s => s.id);
        Managers.Game.AddAlchemySlimeData(Slime(3));
        // The slime passed in is a fresh object with no stored mark, so the answer must come from
        // looking its id up in the lists.
        Assert.Equal(Define.SlimeControllerType.Garden, Managers.Game.GetSlimeControllerType(Slime(1)));
        // An exploring slime counts as Home here, although the Home list above leaves it out.
        Assert.Equal(Define.SlimeControllerType.Home, Managers.Game.GetSlimeControllerType(Slime(2)));
        Assert.Equal(Define.SlimeControllerType.Alchemy, Managers.Game.GetSlimeControllerType(Slime(3)));
    }

    [Theory]
    [InlineData(new[] { "슬라임1", "슬라임2", "슬라임4" }, "슬라임3")]
    [InlineData(new string[0], "슬라임1")]
    public void A_new_slime_takes_the_first_free_default_name(string[] taken, string expected)
    {
        // The lowest free number wins, not the one after the highest: with 1, 2 and 4 taken the
        // result ends in 3.
        Assert.Equal(expected, SlimeLists.DefaultName("슬라임", taken.Select((n, i) => Slime(i, name: n))));
    }

    [Fact]
    public void When_all_hundred_default_names_are_taken_the_name_is_empty()
    {
        // The search stops at 100 and does not go on to 101, so callers must be ready for an empty
        // name.
        Assert.Equal("", SlimeLists.DefaultName("슬라임", Enumerable.Range(1, 100).Select(n => Slime(n, name: "슬라임" + n))));
    }

    [Fact]
    public void Unsaved_settings_read_as_defaults_and_an_unchanged_language_writes_nothing()
    {
        var setting = Managers.Game.UserSetting;
        Assert.True(setting.alarm && setting.bgm && setting.sfx);
        Assert.Equal("ko-KR", setting.language);
        var raised = 0;
        Managers.Game.AddOnChangeUserSetting(() => raised++);

        Managers.Game.SetUserSettingLanguage("ko-KR");
        // Neither reading the defaults nor setting the same language again may create a saved
        // entry.
        Assert.False(_rig.Prefs.HasKey(GameManager.SettingKey));
        Assert.Equal(0, raised);

        Managers.Game.SetUserSettingBgm(false);
        Assert.Equal(1, raised);
        Assert.False(Managers.Game.UserSetting.bgm);
    }

    [Fact]
    public void The_not_today_marks_are_kept_in_the_save_store()
    {
        var marks = Managers.Game.NoTodayEvents;
        Assert.Empty(marks);
        // DateTime equality compares the ticks and not the kind, so the check below covers the
        // clock time alone.
        var at = new DateTime(2026, 12, 30, 23, 59, 0, DateTimeKind.Local);
        marks[7] = at;
        // The changed map is assigned back, and the marks are then read again through the
        // property.
        Managers.Game.NoTodayEvents = marks;
        Assert.Equal(at, Managers.Game.NoTodayEvents[7]);
        Assert.True(_rig.Prefs.HasKey(GameManager.eventKey));
    }

    /// <summary>
    /// Only counts the calls, so a test can tell whether a user change asked for the nests again.
    /// </summary>
    private sealed class HomeNests : IHomeNests
    {
        public int Renewed;
        public void RenewNest() => Renewed++;
    }

    [Fact]
    public void Only_a_later_change_of_the_mating_nest_count_reloads_the_nests()
    {
        _rig.SignUpGuest();
        var home = new HomeNests();
        // Set after the sign-up, so that only user changes made from here on are counted.
        Managers.Game.HomeNestController = home;
        var wallet = Managers.Auth.User!.userwallet!;
        Assert.Equal(wallet.breeding_nest_slot, Managers.Game.BreedingNestSlotCount);
        Assert.Equal(wallet.breeding_slot, Managers.Game.MaxSlimeCount);

        Managers.Auth.User = Changed(Managers.Auth.User!, wallet.breeding_nest_slot);
        // Runs everything outstanding first; otherwise a renewal that comes late would escape the
        // check for 0.
        _rig.RunUntilIdle();
        Assert.Equal(0, home.Renewed);

        Managers.Auth.User = Changed(Managers.Auth.User!, wallet.breeding_nest_slot + 1);
        _rig.RunUntil(() => home.Renewed == 1);
        Assert.Equal(wallet.breeding_nest_slot + 1, Managers.Game.BreedingNestSlotCount);
    }

    [Fact]
    public void A_new_account_whose_nest_count_differs_reloads_the_nests_with_its_own_token()
    {
        _rig.SignUpGuest();
        // Puts the remembered count two above the wallet's, so that the next guest's record
        // differs from it and counts as a change.
        Managers.Game.BreedingNestSlotCount = Managers.Auth.User!.userwallet!.breeding_nest_slot + 2;
        Managers.Auth.SignOut(Define.AuthType.None, null, null);
        var reloaded = 0;
        // Added after signing out, so that only events from here on are counted.
        Managers.Game.AddOnChangeSlimeNests(_ => reloaded++);

        _rig.SignUpGuest();
        _rig.RunUntil(() => reloaded == 1);
        // Lets the remaining requests finish, so that a load of GameInitializer set off by one of
        // them would already be in LoadedScenes.
        _rig.RunUntilIdle();
        Assert.DoesNotContain("GameInitializer", _rig.LoadedScenes);
    }

    /// <summary>
    /// Builds a new user and a new wallet instead of altering the old ones, so the wallet the test
    /// holds keeps its first count and can serve as the base for the next change.
    /// </summary>
    private static User Changed(User user, int nestSlots) => new()
    {
        id = user.id, uuid = user.uuid, nickname = user.nickname, created_at = user.created_at,
        userwallet = new UserWallet { breeding_nest_slot = nestSlots, breeding_slot = user.userwallet!.breeding_slot, storage_slot = 5 },
    };
}
