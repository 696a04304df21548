using Hatchery.Server.Api;

namespace Hatchery.Server.Board;

/// <summary>
/// Event banners. The local server runs no events: an empty list, because a banner whose picture cannot be fetched
/// would keep the client's event popup from ever opening.
/// </summary>
public static class BoardApi
{
    public static void MapBoardApi(this IEndpointRouteBuilder app) =>
        app.MapGroup("/v1/board").MapGet("/event/", () => Envelope.Ok(Array.Empty<object>(), null));
}
