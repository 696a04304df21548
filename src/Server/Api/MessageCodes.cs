/*
 * Holds the message_code strings of the replies, which stay the same while the message text
 * changes with the language. Envelope writes them as they stand: its Ok methods supply the success
 * code, and errors bring theirs through ApiError or EnvelopeErrors.
 */
namespace Hatchery.Server.Api;

/// <summary>The reply codes the client compares against, plus the stand-in's own codes (E9...), which it never shows.</summary>
public static class MessageCodes
{
    public const string Success = "S000000000";
    /// <summary>
    /// Goes out with 401, both from ApiError.SessionExpired and for a bare 401 that EnvelopeErrors
    /// fills in.
    /// </summary>
    public const string SessionExpired = "E000000002";
    public const string Maintenance = "E000000007";
    public const string NotEnoughShillings = "E000000008";
    public const string CareShortenRefused = "E000000009";
    public const string NoTournamentTicket = "E000000019";
    public const string BattleFinishRefused = "E000000020";
    public const string ItemPurchaseRefused = "E000000023";
    public const string NotEnoughRubies = "E000000025";
    public const string AlreadyLinked = "E000000029";
    public const string UnsupportedOs = "E020110300";
    public const string UpdateRequired = "E020110301";
    public const string KitchenRefused = "E030000002";
    public const string HomeFull = "E030000004";
    public const string GardenFull = "E030120801";
    public const string NameRefused = "E030110400";
    public const string EmailTaken = "E030121400";
    public const string PasswordRule = "E030121401";
    public const string EmailMalformed = "E030121402";
    public const string EmailUnknown = "E030121500";
    public const string WrongPassword = "E030121501";
    public const string AccountWithdrawn = "E030121502";
    public const string TooManyAttempts = "E030121503";
    public const string NoTournament = "E080000000";
    public const string TooFewAdults = "E080100001";
    public const string BattleResultRefused = "E080122800";
    public const string NicknameTaken = "E100123200";

    /// <summary>
    /// Does not imply status 400: it also goes out with 405, 413, 414 and 431.
    /// </summary>
    public const string BadRequest = "E900000400";
    public const string Forbidden = "E900000403";
    public const string NotFound = "E900000404";
    public const string Conflict = "E900000409";
    /// <summary>
    /// The reply to an exception that no narrower catch in EnvelopeErrors took; its details go to
    /// the log only.
    /// </summary>
    public const string ServerError = "E900000500";
}
