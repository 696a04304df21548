/*
 * Signs in, signs up and links accounts through the sign-in providers, with requests answered by a
 * local game server. ProviderTests starts its rig with platform accounts and an email address
 * chosen, and mostly goes through Run, which turns a pair of callbacks into a returned result.
 * NoPlatformAccountTests starts without them and checks that the platform routes fail while a
 * guest session survives. Several tests sign out and in again, since comparing the user id of both
 * rounds shows whether the same game account was entered.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Platform.SignIn;
using Hatchery.Services.Auth;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Services.Auth;

/// <summary>The sign-in providers against the real local server, with the desktop stand-in of the platform game service.</summary>
public sealed class ProviderTests : IDisposable
{
    private readonly GameRig _rig = GameRig.Start(new SignInSettings { GoogleAccount = "local-player", AppleAccount = "local-apple", Email = "player@example.com" });

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Starts the operation, then runs the rig until one of the two callbacks has stored a value.
    /// The test is for null, so an empty failure text also ends the wait. It returns at the first
    /// answer, so one half of the result is normally null.
    /// </summary>
    private (UserInfoDataPacket? Info, string? Failure) Run(Action<Action<UserInfoDataPacket>, Action<string>> operation)
    {
        UserInfoDataPacket? info = null;
        string? failure = null;
        operation(i => info = i, f => failure = f);
        _rig.RunUntil(() => info != null || failure != null);
        return (info, failure);
    }

    [Fact]
    public void A_guest_links_to_the_platform_account_and_keeps_its_token()
    {
        var guest = _rig.SignUpGuest();
        var token = Managers.Auth.AccessToken;

        var (linked, failure) = Run((ok, fail) => Managers.Auth.Sync(Define.AuthType.Google, ok, fail));

        Assert.Null(failure);
        Assert.Equal(guest.user!.id, linked!.user!.id);
        Assert.Equal(Define.AuthType.Google, Managers.Auth.User!.auth_type);
        // Linking changes the user's auth type but issues no new token, so the running session
        // carries on.
        Assert.Equal(token, Managers.Auth.AccessToken);
        // Once linked, the account is entered through the platform, and the saved guest code is
        // removed.
        Assert.False(_rig.Prefs.HasKey(GuestAuth.GuestAuthKey));

        // Signing in with the platform account now enters the linked game account.
        Managers.Auth.SignOut(Define.AuthType.None, null, null);
        var (again, _) = Run((ok, fail) => Managers.Auth.SignIn(Define.AuthType.Google, null, ok, fail));
        Assert.False(again!.is_register);
        Assert.Equal(guest.user.id, again.user!.id);
    }

    [Fact]
    public void A_link_to_a_platform_account_that_another_game_account_holds_is_refused_and_clears_the_token()
    {
        // Registers a game account that holds the platform account; the guest created further down
        // then tries to link to the same one.
        Run((ok, fail) => Managers.Auth.SignIn(Define.AuthType.Google, null, ok, fail));
        // Requests that follow the sign-in finish here, before the sign-out ends the session they
        // belong to.
        _rig.RunUntilIdle();
        Managers.Auth.SignOut(Define.AuthType.None, null, null);
        _rig.SignUpGuest();

        var (_, failure) = Run((ok, fail) => Managers.Auth.Sync(Define.AuthType.Google, ok, fail));

        Assert.Equal(PacketManager.CodeAlreadyLinked, AuthReply.ReadEnvelope(failure)?.message_code);
        Assert.Null(Managers.Auth.Token);
        // The token is gone but the guest code stays, so the guest account can still be entered
        // with it.
        Assert.True(_rig.Prefs.HasKey(GuestAuth.GuestAuthKey));
    }

    /// <summary>
    /// Reads the file the desktop analytics writes, or gives an empty list if nothing has been
    /// written yet. Attributes stay raw JSON text, so the tests search them by substring.
    /// </summary>
    private List<(string Service, string Event, string Attributes)> AnalyticsLines()
    {
        var path = Path.Combine(_rig.Host.Application.PersistentDataPath, Platform.Analytics.JsonLinesAnalytics.FileName);
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
                .Select(e => (e.GetProperty("service").GetString()!, e.GetProperty("event").GetString()!, e.GetProperty("attributes").GetRawText())).ToList()
            : new();
    }

    [Fact]
    public void A_sign_in_that_registers_counts_as_a_sign_up_and_a_later_one_as_a_login()
    {
        Run((ok, fail) => Managers.Auth.SignIn(Define.AuthType.Google, null, ok, fail));
        // Gives queued events some frames in which to be delivered and written before the file is
        // read.
        _rig.Host.AdvanceSeconds(0.5);
        var first = AnalyticsLines();
        Assert.Contains(first, l => l is { Service: "analytics", Event: "completed_signup" });
        Assert.Contains(first, l => l.Service == "analytics" && l.Event == Platform.Analytics.StandardEvents.SignUp && l.Attributes.Contains("google"));
        Assert.DoesNotContain(first, l => l.Event == Platform.Analytics.StandardEvents.Login);

        Managers.Auth.SignOut(Define.AuthType.None, null, null);
        Run((ok, fail) => Managers.Auth.SignIn(Define.AuthType.Google, null, ok, fail));
        // The file is appended to, so skipping the lines read earlier leaves those of the second
        // sign-in.
        Assert.Contains(AnalyticsLines().Skip(first.Count), l => l.Event == Platform.Analytics.StandardEvents.Login && l.Attributes.Contains("google"));
    }

    [Fact]
    public void Sign_in_with_apple_enters_the_same_account_each_time()
    {
        var (first, _) = Run((ok, fail) => Managers.Auth.SignIn(Define.AuthType.Apple, null, ok, fail));
        Assert.True(first!.is_register);
        Assert.Equal(Define.AuthType.Apple, Managers.Auth.User!.auth_type);

        Managers.Auth.SignOut(Define.AuthType.None, null, null);
        var (again, _) = Run((ok, fail) => Managers.Auth.SignIn(Define.AuthType.Apple, null, ok, fail));
        Assert.False(again!.is_register);
        Assert.Equal(first.user!.id, again.user!.id);
    }

    /// <summary>
    /// These types report failure with an empty text, which tells the caller that there is no
    /// server answer to read.
    /// </summary>
    [Theory]
    [InlineData(Define.AuthType.Kakao, "")]
    [InlineData(Define.AuthType.PlayGames, "")]
    [InlineData(Define.AuthType.GameCenter, "")]
    public void A_sign_in_that_cannot_happen_here_fails_at_once(Define.AuthType type, string expected)
    {
        var (_, failure) = Run((ok, fail) => Managers.Auth.SignIn(type, null, ok, fail));
        Assert.Equal(expected, failure);
    }

    /// <summary>
    /// Unlike the empty text of a sign-in that cannot happen, a missing link has its own failure
    /// text. Apple is in the list although signing in with it works.
    /// </summary>
    [Theory]
    [InlineData(Define.AuthType.Guest)]
    [InlineData(Define.AuthType.GameCenter)]
    [InlineData(Define.AuthType.Apple)]
    public void Providers_without_a_link_say_so(Define.AuthType type)
    {
        var (_, failure) = Run((ok, fail) => Managers.Auth.Sync(type, ok, fail));
        Assert.Equal(AuthReply.NotImplemented, failure);
    }

    /// <summary>
    /// A malformed address gives the same code on sign-up and sign-in. The other rows are an
    /// unknown address on sign-in and an address already registered on sign-up.
    /// </summary>
    [Theory]
    [InlineData(true, "not-an-email", "E030121402")]
    [InlineData(false, "not-an-email", "E030121402")]
    [InlineData(false, "nobody@example.com", "E030121500")]
    [InlineData(true, "taken@example.com", "E030121400")]
    public void An_email_refusal_with_a_listed_code_shows_its_toast(bool signUp, string email, string code)
    {
        // The screens are needed because the refusal is checked through the toast it shows.
        _rig.LoadScreens();
        var taken = new LoginData { email = "taken@example.com", password = "secret123" };
        // Registered in every row to keep the steps alike, though just the last row depends on the
        // address being taken.
        Run((ok, fail) => Managers.Auth.SignUp(Define.AuthType.Email, taken, ok, fail));
        Managers.Auth.SignOut(Define.AuthType.None, null, null);
        // The sign-up's own toast leaves on the game clock, which runs on while the refusal is on its way.
        _rig.RunUntil(() => Managers.Toast.order == 0);

        var form = new LoginData { email = email, password = "secret123" };
        // The conditional picks the sign-up or the sign-in lambda, and the trailing parentheses
        // call it.
        var (_, failure) = Run((ok, fail) => (signUp ? (Action)(() => Managers.Auth.SignUp(Define.AuthType.Email, form, ok, fail))
            : () => Managers.Auth.SignIn(Define.AuthType.Email, form, ok, fail))());

        Assert.Equal(code, AuthReply.ReadEnvelope(failure)?.message_code);
        Assert.Equal(1, Managers.Toast.order);
    }

    [Fact]
    public void An_email_account_registers_and_signs_in_and_a_wrong_password_is_refused()
    {
        var form = new LoginData { email = "slime@example.com", password = "secret123" };
        var (registered, _) = Run((ok, fail) => Managers.Auth.SignUp(Define.AuthType.Email, form, ok, fail));
        Assert.True(registered!.is_register);

        Managers.Auth.SignOut(Define.AuthType.None, null, null);
        var (signedIn, _) = Run((ok, fail) => Managers.Auth.SignIn(Define.AuthType.Email, form, ok, fail));
        Assert.Equal(registered.user!.id, signedIn!.user!.id);

        var (_, refused) = Run((ok, fail) => Managers.Auth.SignIn(Define.AuthType.Email, new LoginData { email = form.email, password = "wrong1234" }, ok, fail));
        // IsRefusal separates a server that answered no from a request that got no answer, which a
        // plain check for failure would not.
        Assert.True(AuthReply.IsRefusal(refused));
    }
}

/// <summary>Without a chosen platform account the game service signs nobody in, as on a device without one.</summary>
public sealed class NoPlatformAccountTests : IDisposable
{
    /// <summary>
    /// Started without sign-in settings, so no platform account is chosen.
    /// </summary>
    private readonly GameRig _rig = GameRig.Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_platform_sign_ins_and_link_fail_with_the_empty_text_and_the_guest_stays()
    {
        // The guest signs in first, so that the failures below have a session and a saved code
        // they could damage.
        _rig.SignUpGuest();
        string? signIn = null, link = null, apple = null;
        // The three requests start without waiting for each other. A success would throw, and a
        // failure stores its text.
        Managers.Auth.SignIn(Define.AuthType.Google, null, _ => throw new InvalidOperationException(), f => signIn = f);
        Managers.Auth.Sync(Define.AuthType.Google, _ => throw new InvalidOperationException(), f => link = f);
        Managers.Auth.SignIn(Define.AuthType.Apple, null, _ => throw new InvalidOperationException(), f => apple = f);
        // The variables start as null, so an empty text counts as an answer and all three must
        // arrive.
        _rig.RunUntil(() => signIn != null && link != null && apple != null);

        Assert.Equal("", signIn);
        Assert.Equal("", link);
        Assert.Equal("", apple);
        Assert.True(_rig.Prefs.HasKey(GuestAuth.GuestAuthKey));
        Assert.NotNull(Managers.Auth.Token);
    }
}
