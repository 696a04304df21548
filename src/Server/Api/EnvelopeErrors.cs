/*
 * Wraps the rest of the request pipeline and repairs its outcome in two ways. Exceptions are
 * mapped to a status, code and message; a request that ends normally with a bare error status gets
 * a body chosen by that status. Both ways end in WriteAsync, which gives up once the response has
 * started.
 */
namespace Hatchery.Server.Api;

/// <summary>
/// Turns every failure into an envelope reply: refusals, unreadable requests, unknown paths and crashes.
/// The client must never see an HTML page or a stack trace.
/// </summary>
public sealed class EnvelopeErrors(RequestDelegate next, ILogger<EnvelopeErrors> logger)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (ApiError error)
        {
            await WriteAsync(context, error.Status, error.Code, error.Message);
            return;
        }
        catch (BadHttpRequestException error)
        {
            await WriteAsync(context, error.StatusCode, MessageCodes.BadRequest, "unreadable request");
            return;
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // The client has gone, so nothing is written. A cancellation with another cause falls
            // to the next catch and is logged as a 500.
            return;
        }
        catch (Exception error)
        {
            logger.LogError(error, "[Server] {Method} {Path} failed", context.Request.Method, context.Request.Path);
            await WriteAsync(context, StatusCodes.Status500InternalServerError, MessageCodes.ServerError, "server error");
            return;
        }

        // A set length marks an error that already has its body, since Envelope sets one; only
        // bare statuses go on.
        if (context.Response.HasStarted || context.Response.StatusCode < 400 || context.Response.ContentLength != null)
            return;
        var (code, message) = context.Response.StatusCode switch
        {
            StatusCodes.Status404NotFound => (MessageCodes.NotFound, "not found"),
            StatusCodes.Status405MethodNotAllowed => (MessageCodes.BadRequest, "method not allowed"),
            StatusCodes.Status401Unauthorized => (MessageCodes.SessionExpired, "session expired"),
            _ => (MessageCodes.BadRequest, "bad request"),
        };
        await WriteAsync(context, context.Response.StatusCode, code, message);
    }

    private static async Task WriteAsync(HttpContext context, int status, string code, string message)
    {
        if (context.Response.HasStarted)
            return;
        // Drops headers and status left by the failed handler; the envelope then sets its own.
        context.Response.Clear();
        await Envelope.Error(status, code, message).ExecuteAsync(context);
    }
}
