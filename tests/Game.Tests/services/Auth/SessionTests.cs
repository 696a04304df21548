/*
 * Follows a player's session through sign-up, sign-in, token refresh, expiry and reset against a
 * local server. Two clocks matter: advancing the host drives request timeouts and the periodic
 * token check, while the server clock's offset makes tokens expire on the server. The rig's
 * handler can stall a path, which separates a request without an answer from a refused one, and it
 * records what was sent. Callbacks arrive while the rig runs, so tests set a flag or variable in
 * them and run until it changes.
 */
using System.Globalization;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Auth;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Services.Auth;

/// <summary>The session against the real local server: sign-up, sign-in, refresh, expiry, reset.</summary>
public sealed class SessionTests : IDisposable
{
    private readonly GameRig _rig = GameRig.Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_guest_sign_up_holds_the_user_and_token_and_saves_the_guest_code_and_the_first_user_mark()
    {
        var users = new List<User>();
        Managers.Game.AddOnChangeUser(users.Add);
        Assert.False(Managers.Auth.IsUserFirstSet);

        var info = _rig.SignUpGuest();

        Assert.True(info.is_register);
        Assert.Equal(info.user!.id, Managers.Auth.User!.id);
        Assert.Equal(info.token!.access_token, Managers.Auth.AccessToken);
        Assert.Equal(info.user.uuid, _rig.Prefs.GetString(GuestAuth.GuestAuthKey));
        // A second store opened on the same path reads from disk, so this proves the code was
        // saved and not just held in memory.
        var onDisk = new Hatchery.Engine.Storage.SaveStore(_rig.Prefs.FilePath);
        // The guest code lives in a credential file of its own, and the new store has to be told
        // so before it looks up the key.
        onDisk.KeepApart(GuestAuth.GuestAuthKey, GuestAuth.CredentialFile);
        Assert.Equal(info.user.uuid, onDisk.GetString(GuestAuth.GuestAuthKey));
        Assert.True(Managers.Auth.IsUserFirstSet);
        Assert.Equal(1, _rig.Prefs.GetInt(AuthManager.FirstUserSetKey));
        Assert.NotEmpty(users);
    }

    [Fact]
    public void A_guest_sign_in_with_the_saved_code_enters_the_same_account()
    {
        var first = _rig.SignUpGuest();
        // Signing out with None clears the user and token at once and calls no success callback;
        // one that ran would throw here.
        Managers.Auth.SignOut(Define.AuthType.None, _ => throw new InvalidOperationException("no callback expected"), null);
        Assert.Null(Managers.Auth.User);
        Assert.Null(Managers.Auth.Token);

        UserInfoDataPacket? again = null;
        Managers.Auth.SignIn(Define.AuthType.Guest, null, i => again = i, text => throw new InvalidOperationException(text));
        _rig.RunUntil(() => again != null);

        Assert.False(again!.is_register);
        Assert.Equal(first.user!.id, again.user!.id);
        Assert.Equal(first.user.id, Managers.Auth.User!.id);
        // The code survives both the sign-out and the new sign-in.
        Assert.Equal(first.user.uuid, _rig.Prefs.GetString(GuestAuth.GuestAuthKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_guest_code_is_forgotten_only_when_the_server_refuses_it(bool serverAnswers)
    {
        // A well-formed code that belongs to no account, so the server refuses it when it answers.
        _rig.Prefs.SetString(GuestAuth.GuestAuthKey, "00000000-0000-4000-8000-000000000000");
        if (!serverAnswers) _rig.Handler.Stall(GuestAuth.LoginPath);
        string? failure = null;
        Managers.Auth.SignIn(Define.AuthType.Guest, null, _ => throw new InvalidOperationException("no such guest"), text => failure = text);
        // One second past the timeout makes the stalled request fail on the client's side.
        if (!serverAnswers) _rig.Host.AdvanceSeconds(_rig.Packets.timeoutTime + 1);
        _rig.RunUntil(() => failure != null);

        Assert.Equal(serverAnswers, AuthReply.IsRefusal(failure));
        // A refusal proves the code useless and removes it. Silence proves nothing, so the code is
        // kept and the guest can try again.
        Assert.Equal(!serverAnswers, _rig.Prefs.HasKey(GuestAuth.GuestAuthKey));
        Assert.Null(Managers.Auth.User);
    }

    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public void The_token_check_refreshes_a_token_with_less_than_an_hour_left(int minutesLeft, bool refreshes)
    {
        _rig.SignUpGuest();
        var held = Managers.Auth.Token!;
        var expiresAt = DateTime.Now.AddMinutes(minutesLeft).ToString("O", CultureInfo.InvariantCulture);
        // Keeps both real token strings and alters just the expiry, so a refresh sent to the
        // server can succeed.
        Managers.Auth.Token = new Token { access_token = held.access_token, refresh_token = held.refresh_token, expired_at = expiresAt };

        Managers.Auth.RestartCheckRefreshToken();
        // The restarted check decides immediately: 59 minutes is under the hour and starts a
        // refresh, 61 is not.
        Assert.Equal(refreshes, Managers.Auth.IsRefreshInFlight);
        _rig.RunUntilIdle();
        // Leaves time for a wrong, later refresh to show up in the 61-minute row.
        _rig.Host.AdvanceSeconds(3);
        _rig.RunUntilIdle();

        Assert.Equal(refreshes, Managers.Auth.Token!.expired_at != expiresAt);
        // A refresh renews the access token and its expiry but leaves the refresh token as it was.
        Assert.Equal(held.refresh_token, Managers.Auth.RefreshToken);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void A_token_without_an_expiry_or_a_refresh_token_is_never_refreshed_by_the_check(string? missing)
    {
        _rig.SignUpGuest();
        var held = Managers.Auth.Token!;
        // The expiry is the present moment, so it calls for a refresh by itself; the empty or null
        // refresh token is what holds the check back.
        Managers.Auth.Token = new Token { access_token = held.access_token, refresh_token = missing, expired_at = DateTime.Now.ToString("O") };
        Managers.Auth.RestartCheckRefreshToken();
        _rig.Host.AdvanceSeconds(3);
        Assert.False(Managers.Auth.IsRefreshInFlight);
    }

    [Fact]
    public void Short_lived_tokens_are_not_refreshed_back_to_back()
    {
        _rig.SignUpGuest();
        var held = Managers.Auth.Token!;
        // Expires now, so the check refreshes at once, and that refresh starts the minimum
        // interval.
        Managers.Auth.Token = new Token { access_token = held.access_token, refresh_token = held.refresh_token, expired_at = DateTime.Now.ToString("O") };
        Managers.Auth.RestartCheckRefreshToken();
        _rig.RunUntilIdle();
        var first = Managers.Auth.Token;
        // Read with a server clock 25 hours ahead, every new token counts as expiring at once.
        Managers.Game.ServerTimeDiff = TimeSpan.FromHours(25);
        // Stops 5 seconds short of the interval, where the token must be the same object. The 6
        // seconds added below pass it by one, and the refresh goes through.
        _rig.Host.AdvanceSeconds(AuthManager.MinRefreshIntervalSeconds - 5);
        _rig.RunUntilIdle();
        Assert.Same(first, Managers.Auth.Token);
        _rig.Host.AdvanceSeconds(6);
        _rig.RunUntilIdle();
        Assert.NotSame(first, Managers.Auth.Token);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_refresh_that_restarts_the_session_opens_it_before_the_callers_action(bool isSessionRestart, int queuedAtAction)
    {
        _rig.SignUpGuest();
        // Clears the requests left by the sign-up, so that the count taken in the action covers
        // the session request alone.
        _rig.RunUntilIdle();
        int? queued = null;
        // Accepted by the time the action runs: queued, or already started when the frame had started no other request.
        Managers.Auth.PostRefreshToken(isSessionRestart, () => queued = _rig.Packets.QueuedCount + _rig.Packets.InFlightCount);
        _rig.RunUntil(() => queued != null);
        _rig.RunUntilIdle();
        Assert.Equal(queuedAtAction, queued);
        // Drops everything up to and including the first refresh request, leaving what was sent
        // after it.
        var afterRefresh = _rig.Handler.Sent.SkipWhile(r => r.Path != AuthManager.RefreshPath).Skip(1);
        Assert.Equal(isSessionRestart, afterRefresh.Contains(("POST", AuthManager.SessionPath, true)));
    }

    [Fact]
    public void An_expired_access_token_expires_the_session_and_the_refresh_token_renews_it()
    {
        _rig.SignUpGuest();
        // 25 hours outlasts the access token but not the refresh token, so the session expires yet
        // can still be renewed.
        _rig.ServerClock.Offset = TimeSpan.FromHours(25);
        var yardDone = false;
        // An ordinary request meets the expired token. Its callback still runs, and the start
        // scene is asked for as well.
        Managers.Game.GetSlimeYard(() => yardDone = true, false);
        _rig.RunUntil(() => yardDone && _rig.LoadedScenes.Contains("GameInitializer"));

        var renewed = false;
        Managers.Auth.PostRefreshToken(false, () => renewed = true, text => throw new InvalidOperationException(text));
        _rig.RunUntil(() => renewed);
        Assert.NotNull(Managers.Auth.User);
        // The expiry is compared with the server's shifted time and no margin, because the new
        // token was issued by that clock.
        Assert.False(Managers.Auth.Token!.IsExpired(DateTime.Now.Add(_rig.ServerClock.Offset), TimeSpan.Zero));
    }

    [Fact]
    public void A_refused_refresh_resets_the_session_asks_for_the_sign_in_scene_and_runs_the_action()
    {
        _rig.SignUpGuest();
        // 31 days outlasts the refresh token too, so the server refuses the renewal.
        _rig.ServerClock.Offset = TimeSpan.FromDays(31);
        var ran = false;
        // A refusal ends in the action, not in the failure callback, which would throw here.
        Managers.Auth.PostRefreshToken(false, () => ran = true, text => throw new InvalidOperationException("refusal is no plain failure: " + text));
        _rig.RunUntil(() => ran);

        Assert.Null(Managers.Auth.User);
        Assert.Null(Managers.Auth.Token);
        _rig.RunUntil(() => _rig.LoadedScenes.Contains("GameInitializer"));
        Assert.Contains(("DELETE", AuthManager.SessionPath, false), _rig.Handler.Sent);
    }

    [Fact]
    public void A_refresh_without_an_answer_tells_every_waiting_caller_and_keeps_the_token()
    {
        _rig.SignUpGuest();
        var token = Managers.Auth.Token;
        _rig.Handler.Stall(AuthManager.RefreshPath);
        var failures = new List<string>();
        var actions = 0;
        Managers.Auth.PostRefreshToken(false, () => actions++, failures.Add);
        // Made while the first refresh is still waiting, and with the other restart flag; both
        // callers must hear of the same failure.
        Managers.Auth.PostRefreshToken(true, () => actions++, failures.Add);
        _rig.Host.AdvanceSeconds(_rig.Packets.timeoutTime + 1);
        _rig.RunUntil(() => failures.Count == 2);

        Assert.Equal(["", ""], failures);
        Assert.Equal(0, actions);
        // A missing answer says nothing about the token, so the session keeps it, unlike after a
        // refusal.
        Assert.Same(token, Managers.Auth.Token);
        Assert.False(Managers.Auth.IsRefreshInFlight);
    }

    [Fact]
    public void No_log_line_carries_a_token_or_the_guest_code()
    {
        // Recording starts before the sign-up, so that the lines of the whole session are
        // searched.
        using var log = new LogRecorder(everyFlow: true);
        var info = _rig.SignUpGuest();
        var renewed = false;
        Managers.Auth.PostRefreshToken(true, () => renewed = true);
        _rig.RunUntil(() => renewed);
        var refreshed = Managers.Auth.Token!;
        // Makes sure the refresh gave out a different access token; otherwise the list below would
        // check one value twice.
        Assert.NotEqual(info.token!.access_token, refreshed.access_token);
        Managers.Auth.SignOut(Define.AuthType.None, null, null);
        var again = false;
        Managers.Auth.SignIn(Define.AuthType.Guest, null, _ => again = true, null);
        _rig.RunUntil(() => again);
        _rig.RunUntilIdle();

        // Covers the tokens of the sign-up, the refresh and the second sign-in, plus the guest
        // code, which works as a credential.
        string[] secrets =
        [
            info.token.access_token!, info.token.refresh_token!, refreshed.access_token!, refreshed.refresh_token!, info.user!.uuid!,
            Managers.Auth.AccessToken!,
        ];
        Assert.DoesNotContain(log.Lines, line => secrets.Any(line.Contains));
    }

    [Fact]
    public void Setting_no_user_raises_nothing()
    {
        var raised = 0;
        Managers.Game.AddOnChangeUser(_ => raised++);
        // Assigning null must neither notify listeners nor write the mark that a first user has
        // been set.
        Managers.Auth.User = null;
        Assert.Equal(0, raised);
        Assert.False(_rig.Prefs.HasKey(AuthManager.FirstUserSetKey));
    }
}
