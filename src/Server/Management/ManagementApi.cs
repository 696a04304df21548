/*
 * Serves the calls a client makes around play: the version check, opening and closing a session,
 * finishing the tutorial and asking which daily ads are left. Version and session close are public
 * routes; the other handlers receive a Caller and work on that user's rows. The ad state is
 * derived from the DailyUses counts of the current GameDay, and the mail-box count is raised by
 * PostboxApi when its ad reward is granted.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Config;
using Hatchery.Server.Postbox;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Management;

/// <summary>Version check, session bookkeeping, tutorial completion and the daily ad state.</summary>
public static class ManagementApi
{
    /// <summary>
    /// These kinds are stored in daily_uses rows, so a changed value would no longer find the uses
    /// already counted today.
    /// </summary>
    public const string ShopAdKind = "shop_ad";
    public const string MailAdKind = "mail_ad";
    public const int TutorialShillings = 1000;
    public const int TutorialRubies = 30;

    public static void MapManagementApi(this IEndpointRouteBuilder app)
    {
        var management = app.MapGroup("/v1/management");
        management.MapGet("/version/", Version).Public(PublicRoute.Version);
        management.MapPost("/session/", OpenSession);
        management.MapDelete("/session/", CloseSession).Public(PublicRoute.SessionClose);
        management.MapPost("/tutorial/", CompleteTutorial);
        management.MapGet("/dailyad/", DailyAd);
    }

    /// <summary>
    /// VersionCheck returns its refusal as an exception object instead of throwing it; null lets
    /// the client through.
    /// </summary>
    private static Envelope Version(HttpRequest request, ServerConfig config)
    {
        var os = request.Query["os"].ToString();
        var version = request.Query["version"].ToString();
        var refusal = VersionCheck.Refusal(config.Current.Minimums, os, version);
        if (refusal != null)
            throw refusal;
        return Envelope.Ok();
    }

    private static async Task<Envelope> OpenSession(Caller caller, HttpRequest request, Database db, TimeProvider clock)
    {
        var device = request.DeviceId();
        // The conflict clause keeps one row per user and device: opening again on the same device
        // moves opened_at forward instead of failing.
        await db.WriteAsync(s => s.Execute(
            "INSERT INTO sessions (user_id, device_id, opened_at) VALUES ($user, $device, $now) " +
            "ON CONFLICT (user_id, device_id) DO UPDATE SET opened_at = $now",
            ("$user", caller.UserId), ("$device", device), ("$now", clock.NowMillis())));
        return Envelope.Ok();
    }

    /// <summary>Sent after the client dropped its token, so usually anonymous: always answers success.</summary>
    private static async Task<Envelope> CloseSession(HttpContext context, Database db, TokenService tokens)
    {
        var token = Caller.BearerToken(context);
        // A missing token, or one that does not authenticate, skips the delete and still ends in
        // success. With a valid token the row of this device goes, and the user's sessions on
        // other devices stay.
        if (token != null && tokens.Authenticate(db, token) is { } userId)
        {
            var device = context.Request.DeviceId();
            await db.WriteAsync(s => s.Execute("DELETE FROM sessions WHERE user_id = $user AND device_id = $device",
                ("$user", userId), ("$device", device)));
        }
        return Envelope.Ok();
    }

    /// <summary>Marks the tutorial done; the first completion also sends its reward mail.</summary>
    private static async Task<Envelope> CompleteTutorial(Caller caller, Database db, Mailbox mailbox, RewardGranter rewards, TimeProvider clock)
    {
        // The flag is checked, set and saved in the same write callback that sends the mail, so a
        // repeated call finds it set and sends no second reward.
        var user = await db.WriteAsync(s =>
        {
            var wallet = WalletStore.Load(s, caller.UserId);
            if (!wallet.IsCompleteTutorial)
            {
                // The wallet itself gains nothing here beyond the flag; the 1000 shillings and 30
                // rubies wait in the mail until it is received.
                wallet.IsCompleteTutorial = true;
                WalletStore.Save(s, caller.UserId, wallet);
                mailbox.Send(s, caller.UserId, Mail.Tutorial, "튜토리얼 완료 보상",
                    [rewards.Goods(RewardTypes.Shilling, TutorialShillings), rewards.Goods(RewardTypes.Ruby, TutorialRubies)], clock.NowMillis());
            }
            // Loaded after the save, so the answer already shows the tutorial as complete.
            return AccountStore.LoadData(s, caller.UserId);
        });
        return Envelope.Ok(user);
    }

    /// <summary>
    /// True in either field means the ad is still available, that is, its count for today is 0. The
    /// day is taken once, so both counts refer to the same date even around midnight.
    /// </summary>
    private static Envelope DailyAd(Caller caller, Database db, GameDay day)
    {
        var today = day.Today();
        var ad = db.Read(s => new DailyAdData(
            DailyUses.Count(s, caller.UserId, ShopAdKind, today) == 0,
            DailyUses.Count(s, caller.UserId, MailAdKind, today) == 0));
        return Envelope.Ok(ad, null);
    }
}
