using Microsoft.AspNetCore.Http.Features;

namespace Hatchery.Server.Api;

/// <summary>
/// The limits on a request's address and headers. The web server's own limits are set far above these, because it
/// refuses with an empty page; here the refusal is an envelope like every other.
/// </summary>
public sealed class RequestLimits(RequestDelegate next)
{
    public const int MaxTargetLength = 8 * 1024;
    public const int MaxHeaderBytes = 32 * 1024;
    public const int MaxHeaderCount = 100;

    /// <summary>The web server cuts off only what is far beyond the limits above.</summary>
    public const int ServerTargetLength = 128 * 1024;
    public const int ServerHeaderBytes = 128 * 1024;
    public const int ServerHeaderCount = 1000;

    public Task InvokeAsync(HttpContext context)
    {
        var target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.Value ?? "";
        if (target.Length > MaxTargetLength)
            throw new ApiError(StatusCodes.Status414UriTooLong, MessageCodes.BadRequest, "address too long");
        var headers = context.Request.Headers;
        var bytes = 0L;
        foreach (var (name, values) in headers)
            foreach (var value in values)
                bytes += name.Length + (value?.Length ?? 0) + 4;
        if (headers.Count > MaxHeaderCount || bytes > MaxHeaderBytes)
            throw new ApiError(StatusCodes.Status431RequestHeaderFieldsTooLarge, MessageCodes.BadRequest, "headers too large");
        return next(context);
    }
}
