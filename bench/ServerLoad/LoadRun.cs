using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Hatchery.Bench.ServerLoad;

/// <summary>
/// Many game clients against one server on loopback: each signs up as a guest, then sends its requests one after
/// another, as the game's queue would (nine reads, then a session write). Every request's latency is recorded; the
/// sign-ups, which all arrive at once, are also recorded apart.
/// </summary>
public static class LoadRun
{
    private static readonly string[] Gets =
    [
        "v1/management/dailyad/", "v1/user/profile/", "v1/slime/yard/", "v1/slime/", "v1/item/collection/",
        "v1/postbox/reward-mail/", "v1/quest/daily/", "v1/shop/item/",
    ];

    private static readonly TimeSpan WarmUpPause = TimeSpan.FromSeconds(1);

    public static async Task<(LoadResult All, LoadResult SignUps)> RunAsync(Uri server, int clients, int requestsPerClient)
    {
        using var http = NewClient(server, clients);
        // Warm up with the same crowd, so every path has run often enough for the JIT's optimized code, and give the
        // JIT a moment to finish it in the background: the run then measures the steady state.
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(() => Client(http, 20, new LoadResult(), new LoadResult()))));
        await Task.Delay(WarmUpPause);
        var result = new LoadResult();
        var signUps = new LoadResult();
        await result.Measure(() => Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(() => Client(http, requestsPerClient, result, signUps)))));
        return (result, signUps);
    }

    public static HttpClient NewClient(Uri server, int clients) =>
        new(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = server };

    /// <summary>A new guest's access token, or null when the sign-up failed.</summary>
    public static async Task<string?> SignUp(HttpClient http, LoadResult result)
    {
        var reply = await Timed(http, HttpMethod.Post, "v1/auth/guest/register/", "{}", null, result);
        return reply == null
            ? null
            : JsonDocument.Parse(reply).RootElement.GetProperty("data").GetProperty("token").GetProperty("access_token").GetString();
    }

    private static async Task Client(HttpClient http, int requests, LoadResult result, LoadResult signUps)
    {
        var signUp = new LoadResult();
        var token = await SignUp(http, signUp);
        result.Add(signUp);
        signUps.Add(signUp);
        if (token == null)
            return;
        await Timed(http, HttpMethod.Post, "v1/slime/init/", "{}", token, result);
        for (var i = 0; i < requests; i++)
        {
            if (i % 10 == 9)
                await Timed(http, HttpMethod.Post, "v1/management/session/", "{}", token, result);
            else
                await Timed(http, HttpMethod.Get, Gets[i % Gets.Length], null, token, result);
        }
    }

    public static async Task<string?> Timed(HttpClient http, HttpMethod method, string path, string? body, string? token, LoadResult result)
    {
        using var request = new HttpRequestMessage(method, path);
        request.Headers.Add("X-Device-ID", "bench");
        if (token != null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body != null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var response = await http.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            result.Record(Stopwatch.GetElapsedTime(start), response.IsSuccessStatusCode);
            return response.IsSuccessStatusCode ? text : null;
        }
        catch (HttpRequestException)
        {
            result.Record(Stopwatch.GetElapsedTime(start), false);
            return null;
        }
    }
}
