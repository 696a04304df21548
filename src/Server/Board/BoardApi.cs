using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Records;

namespace Hatchery.Server.Board;

/// <summary>
/// The running event banners, with their pictures served from content/board. The client fetches a picture by a plain
/// GET without its token, so the pictures are public; a banner or page given as a path of this server is answered
/// with this server's own address, a banner of the board in the request's language where the board has it.
/// </summary>
public static class BoardApi
{
    public const string PicturePath = "/board/banners/";

    public static void MapBoardApi(this IEndpointRouteBuilder app)
    {
        app.MapGroup("/v1/board").MapGet("/event/", Events);
        app.MapGet(PicturePath + "{name}", Picture).Public(PublicRoute.Page);
    }

    private static Envelope Events(HttpRequest request, EventBoard board, TimeProvider clock)
    {
        var origin = $"{request.Scheme}://{request.Host}";
        var language = MessageLanguages.Of(request);
        var list = board.Running(clock.NowMillis()).Select(e => new EventBannerData(e.Id,
            EventBoard.IsBannerName(e.Banner) ? origin + PicturePath + board.BannerIn(e.Banner, language) : e.Banner,
            e.Url.StartsWith('/') ? origin + e.Url : e.Url,
            TimeText.OrEmpty(e.StartAt), TimeText.OrEmpty(e.EndAt))).ToList();
        return Envelope.Ok(list, null);
    }

    private static IResult Picture(string name, EventBoard board) =>
        board.PicturePath(name) is { } path ? Results.File(path, "image/png") : throw ApiError.NotFound("no such banner");
}
