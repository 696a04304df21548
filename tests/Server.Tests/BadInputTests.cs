/*
 * Sends malformed, oversized and misdirected requests to a running server and checks that the
 * reply is still the JSON envelope, with a message code and a UTC server time. `Requests` holds
 * the ordinary cases and `Cases` doubles them over embedded and non-embedded hosts. Oversized
 * addresses and headers have a test of their own, because they need a hand-built
 * `HttpRequestMessage` instead of the client's helpers.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>Every unreadable or unknown request gets a 4xx envelope with a code, never a page or a crash.</summary>
public sealed class BadInputTests
{
    /// <summary>
    /// The code does not always mirror the status: 413 and 405 carry E900000400 like the plain 400
    /// rows, while 404 has its own code.
    /// </summary>
    private static readonly (string Method, string Path, string? Body, int Status, string Code)[] Requests =
    [
        ("POST", "/v1/user/nickname/", "{not json", 400, "E900000400"),
        ("POST", "/v1/user/nickname/", "[\"a\"]", 400, "E900000400"),
        ("POST", "/v1/user/nickname/", "{}", 400, "E900000400"),
        ("POST", "/v1/user/nickname/", "{\"nickname\": [\"ab\"]}", 400, "E900000400"),
        ("POST", "/v1/user/nickname/", "{\"nickname\": null}", 400, "E900000400"),
        ("POST", "/v1/user/level/", "{\"next_level\": \"two\"}", 400, "E900000400"),
        ("POST", "/v1/user/nickname/", "{\"nickname\": \"" + new string('a', 40_000) + "\"}", 413, "E900000400"),
        ("GET", "/v1/no/such/path/", null, 404, "E900000404"),
        ("GET", "/v1/user/nickname/", null, 405, "E900000400"),
    ];

    /// <summary>Each request against the host the desktop game embeds and against one started for others.</summary>
    public static TheoryData<string, string, string?, int, string, bool> Cases()
    {
        var cases = new TheoryData<string, string, string?, int, string, bool>();
        // Nine requests on two kinds of host give 18 cases.
        foreach (var embedded in new[] { true, false })
            foreach (var (method, path, body, status, code) in Requests)
                cases.Add(method, path, body, status, code, embedded);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Bad_requests_get_an_envelope(string method, string path, string? body, int status, string code, bool embedded)
    {
        await using var server = await ServerFixture.Start(embedded: embedded);
        var client = await server.Guest();

        // Only the GET rows have a null body, so the "{}" fallback merely satisfies the nullable
        // type for the POST rows listed today.
        var reply = method == "GET" ? await client.Get(path) : await client.PostRaw(path, body ?? "{}");

        Assert.Equal(status, (int)reply.Status);
        Assert.Equal(code, reply.Code);
        // Anything shaped like a tag would mean that an HTML error page had replaced the envelope.
        Assert.DoesNotMatch("<[^>]*>", reply.Text);
        Assert.EndsWith("Z", reply.Root.GetProperty("server_time").GetString());
    }

    [Theory]
    [InlineData("address", 414, true)]
    [InlineData("header", 431, true)]
    [InlineData("headers", 431, true)]
    [InlineData("address", 414, false)]
    [InlineData("header", 431, false)]
    [InlineData("headers", 431, false)]
    public async Task Oversized_addresses_and_headers_get_an_envelope(string what, int status, bool embedded)
    {
        await using var server = await ServerFixture.Start(embedded: embedded);
        var client = await server.Guest();
        using var request = new HttpRequestMessage(HttpMethod.Get, what == "address" ? "v1/slime/?q=" + new string('a', 9_000) : "v1/slime/");
        // The request goes through the raw `HttpClient`, so the token is attached here by hand.
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", client.AccessToken);
        if (what == "header")
            request.Headers.Add("X-Large", new string('a', 40_000));
        // These 150 headers hold one character each, so this case tests their number, where
        // "header" tests the size of a single one.
        if (what == "headers")
            for (var i = 0; i < 150; i++)
                request.Headers.Add($"X-Many-{i}", "1");

        using var response = await client.Http.SendAsync(request);

        Assert.Equal(status, (int)response.StatusCode);
        var envelope = System.Text.Json.JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
        Assert.Equal("E900000400", envelope.GetProperty("message_code").GetString());
        Assert.EndsWith("Z", envelope.GetProperty("server_time").GetString());
    }
}
