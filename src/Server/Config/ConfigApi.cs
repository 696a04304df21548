using Hatchery.Server.Api;
using Hatchery.Server.Auth;

namespace Hatchery.Server.Config;

/// <summary>
/// The remote configuration service the client polls: plain JSON of <see cref="RemoteConfig"/>, whose maintenance
/// flag follows the maintenance switch and whose maintenance text is in the request's language.
/// </summary>
public static class ConfigApi
{
    public static void MapConfigApi(this IEndpointRouteBuilder app) =>
        app.MapGet("/config/", (HttpRequest request, ServerConfig config, MaintenanceSwitch maintenance) =>
        {
            var remote = config.Current.Remote with
            {
                IsMaintenance = maintenance.IsAnnounced,
                MaintenanceString = maintenance.Message(MessageLanguages.Of(request)),
            };
            return Results.Json(remote, Json.Options);
        }).Public(PublicRoute.Config);
}
