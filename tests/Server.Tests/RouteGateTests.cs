using System.Text.RegularExpressions;
using Hatchery.Server.Auth;
using Hatchery.Server.Tests.Support;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Server.Tests;

/// <summary>Every route needs a signed-in caller unless it is on the short public list, each entry with its reason.</summary>
public sealed partial class RouteGateTests
{
    /// <summary>
    /// Each entry is method, pattern and reason, separated by spaces, and must match the text built
    /// from the route exactly. The order is free, as both sides are sorted before they are
    /// compared.
    /// </summary>
    private static readonly string[] PublicList =
    [
        "POST /v1/auth/guest/register/ sign-up",
        "POST /v1/auth/email/register/ sign-up",
        "POST /v1/auth/guest/login/ sign-in",
        "POST /v1/auth/email/login/ sign-in",
        "POST /v1/auth/google-game/ sign-in",
        "POST /v1/auth/apple/login/ sign-in",
        "POST /v1/auth/token/refresh/ token refresh",
        "GET /v1/management/version/ version",
        "GET /config/ config",
        "GET /content/catalogue content",
        "GET /content/files/{label}/{**address} content",
        "GET /v1/shop/inapp/ store products",
        "DELETE /v1/management/session/ session close",
        "POST /push/register push",
        "POST /push/remove push",
        "GET /ws/echo echo socket",
        "POST /provider/google/code/ platform sign-in stand-in",
        "POST /provider/apple/token/ platform sign-in stand-in",
        "GET /board/banners/{name} page",
        "GET /guide/eggdraw/{language}/ page",
    ];

    [Fact]
    public async Task Only_the_named_routes_are_public()
    {
        await using var server = await ServerFixture.Start();

        var open = Routes(server).Where(r => r.Public != null).Select(r => $"{r.Method} {r.Pattern} {r.Public}").Order();

        // Fails both ways: for a public route that is not listed and for a listed one that is no
        // longer served or has another reason.
        Assert.Equal(PublicList.Order(), open);
    }

    [Fact]
    public async Task Every_other_route_refuses_a_missing_or_unknown_token_before_its_handler_runs()
    {
        await using var server = await ServerFixture.Start();
        var gated = Routes(server).Where(r => r.Public == null).ToList();
        // Without this, an empty route list would let the loop below pass with nothing checked.
        Assert.NotEmpty(gated);
        var anonymous = server.Client();
        var stranger = server.Client();
        stranger.AccessToken = "not-a-token";

        foreach (var route in gated)
        {
            var path = Concrete(route.Pattern);
            foreach (var client in new[] { anonymous, stranger })
            {
                var reply = route.Method switch
                {
                    "GET" => await client.Get(path),
                    "DELETE" => await client.Delete(path),
                    // A body the handler would refuse: the gate must answer first.
                    _ => await client.PostRaw(path, "{not json"),
                };
                // Written as Assert.True so that a failure names the route and shows its reply.
                Assert.True(reply.Status == System.Net.HttpStatusCode.Unauthorized, $"{route.Method} {route.Pattern}: {(int)reply.Status} {reply.Text}");
                Assert.Equal("E000000002", reply.Code);
            }
        }
        // No account was made in this test, so a user row could only come from a handler that ran.
        Assert.Equal(0, server.Db.Read(s => s.Scalar<long>("SELECT count(*) FROM users")));
    }

    [Fact]
    public async Task A_server_started_for_others_serves_no_stand_in_sign_in()
    {
        await using var server = await ServerFixture.Start(providerStandIn: false);
        var client = server.Client();

        Assert.DoesNotContain(Routes(server), r => r.Public == PublicRoute.ProviderStandIn);
        (await client.Post("/provider/google/code/", ("account", "alice"))).Refused("E900000404");
        (await client.Post("/provider/apple/token/", ("account", "alice"))).Refused("E900000404");
    }

    /// <summary>
    /// Gives one entry for each method of a route, and ANY where no method is declared. Slashes are
    /// trimmed and one is put back, so "config/" and "/config/" both read "/config/".
    /// </summary>
    private static List<(string Method, string Pattern, string? Public)> Routes(ServerFixture server) =>
        server.Host.Services.GetServices<EndpointDataSource>()
            .SelectMany(source => source.Endpoints)
            .OfType<RouteEndpoint>()
            .SelectMany(e => (e.Metadata.GetMetadata<IHttpMethodMetadata>()?.HttpMethods ?? ["ANY"])
                .Select(method => (method, "/" + e.RoutePattern.RawText!.TrimStart('/'), e.Metadata.GetMetadata<PublicRoute>()?.Reason)))
            .ToList();

    /// <summary>
    /// Fills every parameter with 1 to get a path that can be requested: "/board/banners/{name}"
    /// becomes "/board/banners/1".
    /// </summary>
    private static string Concrete(string pattern) => Parameter().Replace(pattern, "1");

    /// <summary>
    /// Matches from an opening brace to the next closing one, so a catch-all such as {**address} is
    /// replaced whole.
    /// </summary>
    [GeneratedRegex(@"\{[^}]+\}")]
    private static partial Regex Parameter();
}
