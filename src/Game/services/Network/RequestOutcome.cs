using Hatchery.Services.Data;

namespace Hatchery.Services.Network;

/// <summary>
/// How one HTTP request ended: a status and body with its reply envelope (read where the body was, off the main loop;
/// none when the body is not one), or no usable answer at all.
/// </summary>
internal sealed record RequestOutcome(int StatusCode, string Body, string? Error, BasePacket? Envelope = null)
{
    public bool IsSuccess => Error == null && StatusCode is > 0 and < 400;

    public static RequestOutcome Failure(string error) => new(0, "", error);
}
