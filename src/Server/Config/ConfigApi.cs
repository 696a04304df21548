using Hatchery.Server.Api;
using Hatchery.Server.Auth;

namespace Hatchery.Server.Config;

/// <summary>The remote configuration service the client polls: plain JSON of <see cref="RemoteConfig"/>.</summary>
public static class ConfigApi
{
    public static void MapConfigApi(this IEndpointRouteBuilder app) =>
        app.MapGet("/config/", (ServerConfig config) => Results.Json(config.Current.Remote, Json.Options)).Public(PublicRoute.Config);
}
