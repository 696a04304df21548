using Hatchery.Server.Api;
using Hatchery.Server.Auth;

namespace Hatchery.Server.Config;

/// <summary>
/// While the game is under maintenance, refuses every game request with the maintenance code and the notice in the
/// request's language. The configuration, the content, the push service, pages, the closing of a session and the
/// stand-in provider still answer.
/// </summary>
public sealed class MaintenanceGate(RequestDelegate next, MaintenanceSwitch maintenance)
{
    private static readonly HashSet<string> StillOpen =
        [PublicRoute.Config, PublicRoute.Content, PublicRoute.Push, PublicRoute.Page, PublicRoute.SessionClose, PublicRoute.ProviderStandIn];

    public Task InvokeAsync(HttpContext context)
    {
        var endpoint = context.GetEndpoint();
        if (endpoint == null || endpoint.Metadata.GetMetadata<PublicRoute>() is { } open && StillOpen.Contains(open.Reason) || !maintenance.IsOn)
            return next(context);
        throw new ApiError(StatusCodes.Status503ServiceUnavailable, MessageCodes.Maintenance, maintenance.Message(MessageLanguages.Of(context.Request)));
    }
}
