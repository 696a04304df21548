/*
 * Answers the /v1/auth routes. The register and login handlers find or create an account inside a
 * Database.WriteAsync callback and pass it to SignedIn, which issues the tokens and builds the
 * reply; Google and Apple get there through ProviderSignIn, which registers an unknown platform
 * account on first use. Tokens are minted before the callback and tied to an account only inside
 * it. Refresh and GoogleLink bypass SignedIn: one answers with a token and no user, the other with
 * the user and no new token. Refusals are thrown as ApiError, also from inside the callbacks.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Records;
using Hatchery.Server.Requests;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Auth;

/// <summary>Sign-in, sign-up, platform link and token refresh. None of these answers the session-expired code except the refresh.</summary>
public static class AuthApi
{
    public static void MapAuthApi(this IEndpointRouteBuilder app)
    {
        var auth = app.MapGroup("/v1/auth");
        auth.MapPost("/guest/register/", GuestRegister).Public(PublicRoute.SignUp);
        auth.MapPost("/email/register/", EmailRegister).Public(PublicRoute.SignUp);
        auth.MapPost("/guest/login/", GuestLogin).Public(PublicRoute.SignIn);
        auth.MapPost("/email/login/", EmailLogin).Public(PublicRoute.SignIn);
        auth.MapPost("/google-game/", GoogleLogin).Public(PublicRoute.SignIn);
        auth.MapPost("/apple/login/", AppleLogin).Public(PublicRoute.SignIn);
        auth.MapPost("/token/refresh/", Refresh).Public(PublicRoute.TokenRefresh);
        // The one route here without a Public mark: its handler takes a Caller, because it changes
        // an account that is already signed in.
        auth.MapPost("/google-game/link/", GoogleLink);
    }

    private static async Task<Envelope> GuestRegister(GuestRegisterRequest body, Database db, TokenService tokens, TimeProvider clock, ILoggerFactory logs)
    {
        var minted = TokenService.Mint();
        // Create is an argument, so it runs before SignedIn does, in the same session. The true
        // marks the reply as a registration.
        var reply = await db.WriteAsync(s => SignedIn(s, tokens, minted, AccountStore.Create(s, AuthType.Guest, clock.NowMillis()), true, clock));
        logs.CreateLogger(typeof(AuthApi)).LogInformation("[Server] guest account {User} registered", reply.User.Id);
        return Envelope.Ok(reply, reply.User);
    }

    private static async Task<Envelope> GuestLogin(GuestLoginRequest body, Database db, TokenService tokens, TimeProvider clock)
    {
        var uuid = body.Uuid;
        var minted = TokenService.Mint();
        var reply = await db.WriteAsync(s =>
        {
            var account = AccountStore.FindLiveByUuid(s, uuid);
            // The pattern also matches null, so an unknown uuid and one that belongs to an account
            // of another type get the same 404.
            if (account is not { AuthType: AuthType.Guest })
                throw ApiError.NotFound("unknown guest");
            return SignedIn(s, tokens, minted, account, false, clock);
        });
        return Envelope.Ok(reply, reply.User);
    }

    private static async Task<Envelope> EmailRegister(EmailRequest body, Database db, TokenService tokens, PasswordHasher hasher, TimeProvider clock)
    {
        var (email, password) = (body.Email, body.Password);
        if (!EmailRules.IsValidEmail(email))
            throw new ApiError(StatusCodes.Status400BadRequest, MessageCodes.EmailMalformed, "malformed e-mail");
        if (!EmailRules.IsValidPassword(password))
            throw new ApiError(StatusCodes.Status400BadRequest, MessageCodes.PasswordRule, "password does not follow the rule");
        // The format is checked on the address as typed; the lookup and the stored account use the
        // normalized form, so both must go through Normalize.
        var normalized = EmailRules.Normalize(email);
        // Hashed before WriteAsync, which keeps this work out of the write callback.
        var hash = hasher.Hash(password);
        var minted = TokenService.Mint();
        var reply = await db.WriteAsync(s =>
        {
            // Looked up in the same callback as Create, so the check and the insert share one
            // session.
            if (AccountStore.FindLiveByEmail(s, normalized) != null)
                throw new ApiError(StatusCodes.Status409Conflict, MessageCodes.EmailTaken, "e-mail already registered");
            var account = AccountStore.Create(s, AuthType.Email, clock.NowMillis(), normalized, hash);
            return SignedIn(s, tokens, minted, account, true, clock);
        });
        return Envelope.Ok(reply, reply.User);
    }

    private static async Task<Envelope> EmailLogin(EmailRequest body, Database db, TokenService tokens, SignInThrottle throttle, PasswordHasher hasher,
        TimeProvider clock)
    {
        var (email, password) = (body.Email, body.Password);
        // Only the address is checked for form here. A password that breaks the sign-up rule is
        // not refused as such and ends as a wrong password.
        if (!EmailRules.IsValidEmail(email))
            throw new ApiError(StatusCodes.Status400BadRequest, MessageCodes.EmailMalformed, "malformed e-mail");
        var normalized = EmailRules.Normalize(email);
        // The throttle is keyed by the normalized address, so spellings that normalize alike share
        // one lock. A locked address is turned away before the account is read.
        if (throttle.IsLocked(normalized))
            throw new ApiError(StatusCodes.Status429TooManyRequests, MessageCodes.TooManyAttempts, "too many attempts");

        // MissingEmail throws, so the account below is never null.
        var account = db.Read(s => AccountStore.FindLiveByEmail(s, normalized) ?? MissingEmail(s, normalized));
        // Comes before Verify, so a refused attempt never reaches the password check. Unknown and
        // withdrawn addresses have already thrown in the read above and do not get this far.
        if (!throttle.TryAttempt(normalized))
            throw new ApiError(StatusCodes.Status429TooManyRequests, MessageCodes.TooManyAttempts, "too many attempts");
        // An account without a stored hash is answered like a wrong password; the null test must
        // stay first, as Verify needs a hash.
        if (account.PasswordHash == null || !PasswordHasher.Verify(password, account.PasswordHash))
            throw new ApiError(StatusCodes.Status403Forbidden, MessageCodes.WrongPassword, "wrong password");
        throttle.Succeed(normalized);
        // An outdated hash can be renewed only here, where the plain password is at hand and has
        // just been verified. Null means the stored hash stays.
        var upgraded = hasher.IsOutdated(account.PasswordHash) ? hasher.Hash(password) : null;
        var minted = TokenService.Mint();
        var reply = await db.WriteAsync(s =>
        {
            if (upgraded != null)
                AccountStore.SetPasswordHash(s, account.Id, upgraded);
            // The account was read before this write, but with isRegister false SignedIn uses only
            // its Id and loads the rest afresh.
            return SignedIn(s, tokens, minted, account, false, clock);
        });
        return Envelope.Ok(reply, reply.User);
    }

    private static async Task<Envelope> GoogleLogin(GoogleSignInRequest body, Database db, TokenService tokens, ProviderCodes codes, TimeProvider clock)
    {
        var (code, playerId) = (body.Code, body.PlayerId);
        var minted = TokenService.Mint();
        var reply = await db.WriteAsync(s =>
        {
            // Redeemed in the same session as the sign-in that relies on it; the subject, not the
            // e-mail, identifies the account.
            var (subject, email) = codes.Redeem(s, Providers.Google, code, playerId);
            return ProviderSignIn(s, tokens, minted, Providers.Google, AuthType.Google, subject, email, clock);
        });
        return Envelope.Ok(reply, reply.User);
    }

    private static async Task<Envelope> AppleLogin(AppleSignInRequest body, Database db, TokenService tokens, ProviderCodes codes, TimeProvider clock)
    {
        var identityToken = body.AccessToken;
        var minted = TokenService.Mint();
        var reply = await db.WriteAsync(s =>
        {
            var (subject, email) = codes.Redeem(s, Providers.Apple, identityToken);
            return ProviderSignIn(s, tokens, minted, Providers.Apple, AuthType.Apple, subject, email, clock);
        });
        return Envelope.Ok(reply, reply.User);
    }

    /// <summary>Links the signed-in guest to a platform account that no other game account holds yet.</summary>
    private static async Task<Envelope> GoogleLink(Caller caller, GoogleSignInRequest body, Database db, ProviderCodes codes)
    {
        var (code, playerId) = (body.Code, body.PlayerId);
        var user = await db.WriteAsync(s =>
        {
            var (subject, email) = codes.Redeem(s, Providers.Google, code, playerId);
            // Tested before the guest check, so a caller who already holds this same platform
            // account gets AlreadyLinked rather than the guest conflict.
            if (AccountStore.FindLiveByProvider(s, Providers.Google, subject) != null)
                throw new ApiError(StatusCodes.Status409Conflict, MessageCodes.AlreadyLinked, "platform account already linked");
            if (AccountStore.Find(s, caller.UserId) is not { AuthType: AuthType.Guest })
                throw ApiError.Conflict("only a guest account can be linked");
            AccountStore.LinkProvider(s, caller.UserId, Providers.Google, subject, AuthType.Google, email);
            // Loaded after the link, so the reply shows the changed record.
            return AccountStore.LoadData(s, caller.UserId);
        });
        return Envelope.Ok(user, user);
    }

    private static async Task<Envelope> Refresh(RefreshRequest body, Database db, TokenService tokens)
    {
        var refresh = body.Refresh;
        // An empty token is refused before anything is minted or written.
        if (refresh.Length == 0)
            throw ApiError.SessionExpired();
        var minted = TokenService.Mint();
        var token = await db.WriteAsync(s => tokens.Refresh(s, refresh, minted));
        return Envelope.Ok(token, null);
    }

    private static UserInfoData ProviderSignIn(DbSession s, TokenService tokens, NewTokens minted, string provider, int authType,
        string subject, string email, TimeProvider clock)
    {
        // Finds the account by provider and subject. The e-mail is only stored on creation, so a
        // changed address at the provider still leads to the same account and is not copied to it
        // here.
        var existing = AccountStore.FindLiveByProvider(s, provider, subject);
        if (existing != null)
            return SignedIn(s, tokens, minted, existing, false, clock);
        // Anything but Google is stored as an Apple subject, so a third provider needs its own
        // branch.
        var created = provider == Providers.Google
            ? AccountStore.Create(s, authType, clock.NowMillis(), email, googlePlayerId: subject)
            : AccountStore.Create(s, authType, clock.NowMillis(), email, appleSubject: subject);
        return SignedIn(s, tokens, minted, created, true, clock);
    }

    /// <summary>A new account is known in full already: its row was just written with a starting wallet.</summary>
    private static UserInfoData SignedIn(DbSession s, TokenService tokens, NewTokens minted, Account account, bool isRegister, TimeProvider clock)
    {
        // A new account skips this, as Create was already given the current time.
        if (!isRegister)
            AccountStore.TouchLogin(s, account.Id, clock.NowMillis());
        var token = tokens.Issue(s, account.Id, minted);
        // The shortcut holds only while Create writes the same wallet as Wallet.Starting(). An
        // existing account is read after TouchLogin, so the reply includes that change.
        var user = isRegister ? account.ToData(Wallet.Starting()) : AccountStore.LoadData(s, account.Id);
        return new UserInfoData(isRegister, token, user);
    }

    /// <summary>
    /// Never returns: a withdrawn address throws 403 and an unknown one 404. The Account return
    /// type only lets the call stand to the right of ?? in EmailLogin.
    /// </summary>
    private static Account MissingEmail(DbSession s, string email) =>
        AccountStore.HasWithdrawnEmail(s, email)
            ? throw new ApiError(StatusCodes.Status403Forbidden, MessageCodes.AccountWithdrawn, "account withdrawn")
            : throw new ApiError(StatusCodes.Status404NotFound, MessageCodes.EmailUnknown, "unknown e-mail");
}
