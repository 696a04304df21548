using Hatchery.Server.Api;
using Hatchery.Server.Auth;

namespace Hatchery.Server.Content;

/// <summary>
/// The content delivery service the client's patch scene downloads from.
///
/// Contract:
/// - content/ has one folder per label: global, slime, static, store, prefab (fonts and locale ship with the client).
///   The file content/&lt;label&gt;/&lt;address&gt; has the address &lt;address&gt;, with forward slashes.
/// - GET /content/catalogue → plain JSON, no envelope:
///   {"version":"&lt;hex&gt;","entries":[{"address":"...","label":"...","type":"png","size":123,"sha256":"&lt;hex&gt;"}]}
///   type is the file extension in lower case without the dot; sha256 is lower-case hex of the file's bytes;
///   entries are sorted by label, then address (ordinal); version is the SHA-256 (lower-case hex) of the UTF-8 text made of
///   one line "label/address\tsize\tsha256\n" per entry in that order, so it changes whenever any file does.
/// - GET /content/files/{label}/{address} → the file's bytes with Content-Length. Anything not in the catalogue,
///   including paths with "..", absolute paths and unknown labels, is a 404.
/// The catalogue is built when the server starts.
/// </summary>
public static class ContentApi
{
    private const string JsonContentType = "application/json; charset=utf-8";

    public static void MapContentApi(this IEndpointRouteBuilder app)
    {
        var content = app.MapGroup("/content").Public(PublicRoute.Content);
        content.MapGet("/catalogue", (ContentCatalogue catalogue) => Results.Bytes(catalogue.Utf8Json, JsonContentType));
        content.MapGet("/files/{label}/{**address}", File);
    }

    private static IResult File(string label, string address, ContentCatalogue catalogue)
    {
        var path = catalogue.PathOf(label, address) ?? throw ApiError.NotFound("no such content");
        return Results.File(path, ContentTypeOf(path));
    }

    private static string ContentTypeOf(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".png" => "image/png",
        ".json" => "application/json",
        ".xml" => "application/xml",
        ".wav" => "audio/wav",
        ".ogg" => "audio/ogg",
        ".mp3" => "audio/mpeg",
        ".txt" => "text/plain",
        _ => "application/octet-stream",
    };
}
