namespace Hatchery.Server.Api;

/// <summary>A refusal that becomes an envelope reply with an HTTP status of 400 or more.</summary>
public sealed class ApiError(int status, string code, string message) : Exception(message)
{
    public int Status { get; } = status;
    public string Code { get; } = code;

    public static ApiError BadRequest(string message) => new(StatusCodes.Status400BadRequest, MessageCodes.BadRequest, message);
    public static ApiError Forbidden(string message) => new(StatusCodes.Status403Forbidden, MessageCodes.Forbidden, message);
    public static ApiError NotFound(string message) => new(StatusCodes.Status404NotFound, MessageCodes.NotFound, message);
    public static ApiError Conflict(string message) => new(StatusCodes.Status409Conflict, MessageCodes.Conflict, message);
    /// <summary>A game rule refused the request with one of the client's codes.</summary>
    public static ApiError Rule(string code, string message) => new(StatusCodes.Status409Conflict, code, message);

    public static ApiError NotEnoughShillings() => Rule(MessageCodes.NotEnoughShillings, "not enough shillings");

    public static ApiError NotEnoughRubies() => Rule(MessageCodes.NotEnoughRubies, "not enough rubies");

    public static ApiError SessionExpired() => new(StatusCodes.Status401Unauthorized, MessageCodes.SessionExpired, "session expired");
}
