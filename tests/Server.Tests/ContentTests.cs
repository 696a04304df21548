/*
 * Checks the content endpoints of a running server: the catalogue's entry for a file must match
 * the bytes that the download returns, and paths that do not name a file inside a served label
 * folder must give 404.
 */
using System.Net;
using System.Security.Cryptography;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class ContentTests
{
    [Fact]
    public async Task The_catalogue_lists_files_that_download_with_their_hash()
    {
        await using var server = await ServerFixture.Start();
        var http = server.Client().Http;

        var catalogue = (await server.Client().Get("/content/catalogue")).Root;
        Assert.Equal(64, catalogue.GetProperty("version").GetString()!.Length);
        var entry = catalogue.GetProperty("entries").EnumerateArray()
            .First(e => e.GetProperty("label").GetString() == "static" && e.GetProperty("address").GetString() == "Level.json");
        Assert.Equal("json", entry.GetProperty("type").GetString());
        using (var reply = await http.GetAsync("content/catalogue"))
            Assert.Equal("application/json", reply.Content.Headers.ContentType?.MediaType);

        var bytes = await http.GetByteArrayAsync("content/files/static/Level.json");
        Assert.Equal(entry.GetProperty("size").GetInt64(), bytes.Length);
        // The comparison is exact, so the catalogue has to write its hashes in lower-case hex.
        Assert.Equal(entry.GetProperty("sha256").GetString(), Convert.ToHexStringLower(SHA256.HashData(bytes)));
    }

    /// <summary>
    /// The slashes are escaped as %2F so that the client does not fold the .. away before sending.
    /// The first path would lead back to static/Level.json, which exists, so its 404 shows that the
    /// form of the path is refused and not merely that a file is missing.
    /// </summary>
    [Theory]
    [InlineData("content/files/static/%2e%2e%2fstatic%2fLevel.json")]
    [InlineData("content/files/static/..%2F..%2FDirectory.Build.props")]
    [InlineData("content/files/fonts/NanumGothic-Regular.ttf")]
    [InlineData("content/files/static/%2Fetc%2Fpasswd")]
    [InlineData("content/files/static/Missing.json")]
    public async Task Paths_outside_a_label_folder_are_not_found(string path)
    {
        await using var server = await ServerFixture.Start();

        using var response = await server.Client().Http.GetAsync(path);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
