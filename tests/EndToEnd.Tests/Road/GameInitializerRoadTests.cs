/*
 * Runs the game's startup chain, from sign-in to the home scene, through RoadRig against a local
 * server, and checks where it waits, fails, retries and resumes. Client and server data live under
 * one temporary folder per test, so a second rig on the same folder acts as the same device coming
 * back. An earlier rig is disposed before the next one opens that folder. Handlers put into the
 * client's requests, a shifted server clock, a server configuration or a server left off produce
 * the failures. The nickname rule is checked by itself, without a rig.
 */
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Core.Startup;
using Hatchery.Game.Scenes;
using Hatchery.Services.Data;
using Hatchery.Services.Network;
using Hatchery.UI.Panels;

namespace Hatchery.EndToEnd.Tests.Road;

/// <summary>
/// Managers is static and shared by the whole process, and xUnit does not run classes of one
/// collection in parallel, so these tests do not disturb others in the same collection.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class GameInitializerRoadTests : IDisposable
{
    /// <summary>
    /// A new folder for each test case, because xUnit creates the class anew for each; without it a
    /// guest saved by one test would be signed in by the next.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-road-").FullName;

    // The order the steps depend on: a session before the loads, the loads before the title, the title before the name.
    private static readonly string[] GameInitializerSteps =
    [
        "RefreshToken", "LinkGuest", "SignIn", "CheckVersion", "SlimeYard", "SlimeAlchemy", "TournamentTeam", "TournamentOpponents",
        "TournamentProceed", "Exploration", "KitchenStatus", "PackageGoods", "ItemProducts", "MoneyGoods", "OpenPurchases", "CollectionRedDot",
        "MailRedDot", "QuestRedDot", "StoreRedDot", "DailyAd", "Tutorial", "AllSlimes", "StarterPackage", "CollectionParts",
        "SeasonEggDraw", "EventList", "LocalPushSchedule", "Particles", "TouchToStart", "Nickname", "FirstNests",
    ];

    /// <summary>
    /// The first rig signs up and names the guest; the second one, on the same folder, must find
    /// that guest and reach home with no nickname entry.
    /// </summary>
    [Fact]
    public void A_new_player_signs_up_as_a_guest_taps_names_herself_gets_the_first_nests_and_a_returning_one_goes_straight_home()
    {
        // Declared outside the block because the second rig is compared with it after the first is
        // gone.
        string? account;
        using (var rig = new RoadRig(_dataDir))
        {
            rig.RunToTouch();
            var game = rig.Controller<GameInitializer>()!;
            // The chain is held here until the player taps, so the percentage and the session can
            // be read at a fixed point.
            Assert.Equal("TouchToStart", game.Chain.Current?.Name);
            Assert.Equal("97%", game.Screen.Percent.Value);
            Assert.True(rig.Host.Prefs.HasKey("GuestCode"));
            Assert.NotNull(Managers.Auth.AccessToken);

            rig.Click(RoadRig.TouchAreaPath);
            rig.RunUntil(() => rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry");
            // One character is below the minimum of two, so the confirm button must stay disabled.
            rig.Host.Type(RoadRig.NicknamePath + NicknamePanel.FieldName, "가");
            Assert.False(game.Nickname!.Confirm.IsInteractable());
            rig.EnterNickname("슬라임");
            rig.RunUntilScene(HomeSceneLayout.SceneName);

            Assert.Equal("슬라임", Managers.Auth.User!.nickname);
            Assert.NotEmpty(Managers.Game.SlimeNests);
            Assert.True(game.Chain.isInitialized);
            // Compares names and order with the whole list, so a step added, removed or moved in
            // the chain must be changed there as well.
            Assert.Equal(GameInitializerSteps, game.Chain.Steps.Select(s => s.Name));
            // These steps wait for the player; the filter keeps chain order, so the expected list
            // must follow it.
            Assert.Equal(["CheckVersion", "TouchToStart", "Nickname"], game.Chain.Steps.Where(s => s.WaitsForPlayer).Select(s => s.Name));
            account = Managers.Auth.User.id;
        }

        using var again = new RoadRig(_dataDir);
        again.RunToTouch();
        // The saved guest signs in again: the same account, no new one.
        Assert.Equal(account, Managers.Auth.User!.id);
        // After this tap no name is entered: the account has one, so the chain goes on to the home
        // scene.
        again.Click(RoadRig.TouchAreaPath);
        again.RunUntilScene(HomeSceneLayout.SceneName);
        Assert.Equal("슬라임", Managers.Auth.User!.nickname);
    }

    /// <summary>
    /// Two guests on one server want the same name: the first takes it, the second is refused and
    /// then gets another.
    /// </summary>
    [Fact]
    public void A_taken_nickname_keeps_the_entry_open_for_another_try()
    {
        using (var first = new RoadRig(_dataDir))
        {
            first.RunToTouch();
            first.Click(RoadRig.TouchAreaPath);
            first.RunUntil(() => first.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry");
            first.EnterNickname("말랑이");
            first.RunUntilScene(HomeSceneLayout.SceneName);
        }
        // A new device with the same server: a second guest wants the same name.
        Directory.Delete(Path.Combine(_dataDir, "client"), recursive: true);
        // Only the client folder was deleted, so this rig starts as a new guest while the server
        // still knows the taken name.
        using var rig = new RoadRig(_dataDir);
        rig.RunToTouch();
        rig.Click(RoadRig.TouchAreaPath);
        rig.RunUntil(() => rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry");

        rig.EnterNickname("말랑이");
        rig.RunUntil(() => Managers.Toast.order > 0, "the refusal's toast");
        // Runs ten more frames, so that an entry closing shortly after the toast would be noticed.
        rig.Host.Step(10);
        Assert.True(rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName));
        Assert.Equal(GameInitializer.SceneName, rig.Scene);

        rig.EnterNickname("말랑둘");
        rig.RunUntilScene(HomeSceneLayout.SceneName);
        Assert.Equal("말랑둘", Managers.Auth.User!.nickname);
    }

    [Fact]
    public void A_name_the_server_refuses_keeps_the_entry_open_with_the_servers_word_and_another_name_goes_through()
    {
        // Refuses one nickname request with the given code, so the second name in this test is not
        // refused by the handler.
        using var handler = new RefusingPathHandler("/v1/user/nickname/", "E900000400", refusals: 1);
        using var rig = new RoadRig(_dataDir, apiHandler: handler);
        rig.RunToTouch();
        rig.Click(RoadRig.TouchAreaPath);
        rig.RunUntil(() => rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry");

        rig.EnterNickname("말랑");
        // The expected text comes from the client's own lookup of the code, so the test does not
        // repeat the wording.
        var refusal = Managers.PacketManager.GetResponseMessage("E900000400");
        rig.RunUntil(() => rig.Host.Rendered.Texts.Contains(refusal), "the server's refusal");
        Assert.True(rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName));
        // The step must not count as done, or the chain would go on with a player who has no name.
        Assert.Equal("Nickname", rig.Controller<GameInitializer>()!.Chain.Current?.Name);
        Assert.True(string.IsNullOrEmpty(Managers.Auth.User!.nickname));

        rig.EnterNickname("가나");
        rig.RunUntilScene(HomeSceneLayout.SceneName);
        Assert.Equal("가나", Managers.Auth.User!.nickname);
    }

    [Fact]
    public void An_expired_session_mid_game_goes_back_through_the_game_initializer_and_home_again()
    {
        // Shared with the server, so the test can end the session by moving time instead of
        // waiting.
        var clock = new ShiftedClock();
        using var rig = new RoadRig(_dataDir, serverClock: clock);
        rig.RunToTouch();
        rig.Click(RoadRig.TouchAreaPath);
        rig.RunUntil(() => rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry");
        rig.EnterNickname("시계");
        rig.RunUntilScene(HomeSceneLayout.SceneName);

        // A change still running would drop the one the expiry asks for.
        rig.RunUntil(() => !Managers.Scene.is_running_loading, "the end of the change to the home scene");
        clock.Offset = TimeSpan.FromDays(2);
        // The jump alone does nothing on the client; a request has to be answered with the expiry
        // before the game goes back to its start.
        new Packet(Define.HTTP_TYPE.Get, "/v1/slime/").SendPacket();

        rig.RunUntilScene(GameInitializer.SceneName);
        rig.RunToTouch();
        // The account already has its name, so the second pass needs only the tap.
        rig.Click(RoadRig.TouchAreaPath);
        rig.RunUntilScene(HomeSceneLayout.SceneName);
        Assert.Equal("시계", Managers.Auth.User!.nickname);
    }

    /// <summary>
    /// The first run fills the content cache and saves a guest; the second starts with no server,
    /// so sign-in is the point where the outage shows.
    /// </summary>
    [Fact]
    public void With_the_server_down_after_the_content_is_cached_sign_in_offers_a_retry_that_works_once_it_is_back()
    {
        Uri address;
        string? account, guest;
        using (var first = new RoadRig(_dataDir))
        {
            first.RunToTouch();
            // The second rig must aim at the same address, where the server is started again
            // later.
            address = first.ServerAddress;
            account = Managers.Auth.User!.id;
            guest = first.Host.Prefs.GetString("GuestCode");
        }
        using var rig = new RoadRig(_dataDir, startServer: false, serverAddress: address);

        rig.RunUntilNotice("연결 오류");
        Assert.True(rig.Host.Prefs.HasKey("GuestCode"));
        // The server has to be up before the retry is pressed, or the retry would meet the same
        // outage.
        rig.StartServer(address);
        rig.ClickNotice("RetryButton");

        rig.RunUntil(() => rig.IsActive(RoadRig.TouchAreaPath), "the touch to start");
        // The guest the outage could not reach is kept, and is the one signed in once the server is back.
        Assert.Equal(guest, rig.Host.Prefs.GetString("GuestCode"));
        Assert.Equal(account, Managers.Auth.User!.id);
    }

    /// <summary>
    /// The server asks for at least 99.0.0 on Android, above the client's version, so the chain
    /// cannot pass CheckVersion.
    /// </summary>
    [Fact]
    public void A_version_that_must_be_updated_holds_the_chain_at_the_forced_update_whose_button_opens_the_store_page()
    {
        using var rig = new RoadRig(_dataDir, serverConfig: """{ "minimumVersions": { "android": "99.0.0" } }""");
        // The condition also acts: each poll calls AcceptUpdateWhenAsked, so a question about an
        // update does not stop the run. The single button tells the forced update from a notice
        // that offers a choice.
        rig.RunUntil(() =>
        {
            rig.AcceptUpdateWhenAsked();
            return rig.Notice is { IsShown: true } n && n.Buttons.Count == 1;
        }, "the forced update");

        rig.ClickNotice("UpdateButton");
        // Gives the chain thirty frames in which it could wrongly move on, hide the notice or
        // quit, which the checks below rule out.
        rig.Host.Step(30);

        Assert.Equal([new Uri(RoadRig.StorePage)], rig.Host.OpenedUrls.Opened);
        Assert.Equal("CheckVersion", rig.Controller<GameInitializer>()!.Chain.Current?.Name);
        Assert.True(rig.Notice!.IsShown);
        Assert.False(rig.Host.Application.QuitRequested);
    }

    [Fact]
    public void A_version_check_without_an_answer_offers_a_retry_instead_of_quitting()
    {
        // With one failure allowed, the first version request is answered with a server error and
        // the next one goes through.
        using var handler = new FailingPathHandler("/v1/management/version/", failures: 1);
        using var rig = new RoadRig(_dataDir, apiHandler: handler);
        rig.RunUntil(() =>
        {
            rig.AcceptUpdateWhenAsked();
            // The title is matched too, so another notice shown on the way does not end the wait.
            return rig.Notice is { IsShown: true, Title: "연결 오류" };
        }, "the retry");
        Assert.Equal("CheckVersion", rig.Controller<GameInitializer>()!.Chain.Current?.Name);
        Assert.False(rig.Host.Application.QuitRequested);

        rig.ClickNotice("RetryButton");

        // Reaching the touch step shows that the retry repeated the version check and the chain
        // went on.
        rig.RunToTouch();
    }

    /// <summary>
    /// Length is counted in UTF-16 units after the surrounding spaces are dropped, from two to
    /// five. The padded "가나" counts as 2 and passes; an emoji takes two units, so two make 4 and
    /// pass while three make 6 and fail.
    /// </summary>
    [Theory]
    [InlineData("가", false)]
    [InlineData("가나", true)]
    [InlineData("슬라임왕자", true)]
    [InlineData("슬라임왕자님", false)]
    [InlineData("  가나  ", true)]
    [InlineData("ab", true)]
    // Hangul written as its letters: each syllable is two units, as the server counts them.
    [InlineData("\u1100\u1161\u1102\u1161", true)]
    [InlineData("\u1100\u1161\u1102\u1161\u1103\u1161", false)]
    [InlineData("😀😀", true)]
    [InlineData("😀😀😀", false)]
    public void A_nickname_can_be_confirmed_with_two_to_five_characters(string text, bool acceptable) =>
        Assert.Equal(acceptable, NicknamePanel.IsAcceptable(text));

    /// <summary>
    /// Called by xUnit after each case, when the rigs declared in the test have already been
    /// disposed and let go of the folder.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // The server's database may still be closing; a temporary folder left behind is harmless.
        }
    }
}
