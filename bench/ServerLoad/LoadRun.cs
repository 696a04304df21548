using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Hatchery.Bench.ServerLoad;

/// <summary>
/// Many game clients against one server on loopback: each signs up as a guest, then sends its requests one after
/// another, as the game's queue would (nine reads, then a session write). Every request's latency is recorded.
/// </summary>
public static class LoadRun
{
    private static readonly string[] Gets =
    [
        "v1/management/dailyad/", "v1/user/profile/", "v1/slime/yard/", "v1/slime/", "v1/item/collection/",
        "v1/postbox/reward-mail/", "v1/quest/daily/", "v1/shop/item/",
    ];

    private static readonly TimeSpan WarmUpPause = TimeSpan.FromSeconds(1);

    public static async Task<LoadResult> RunAsync(Uri server, int clients, int requestsPerClient)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = server };
        // Warm up with the same crowd, so every path has run often enough for the JIT's optimized code, and give the
        // JIT a moment to finish it in the background: the run then measures the steady state.
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(() => Client(http, 20, new LoadResult()))));
        await Task.Delay(WarmUpPause);
        var result = new LoadResult();
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(() => Client(http, requestsPerClient, result))));
        result.Elapsed = clock.Elapsed;
        return result;
    }

    private static async Task Client(HttpClient http, int requests, LoadResult result)
    {
        var signUp = await Timed(http, HttpMethod.Post, "v1/auth/guest/register/", "{}", null, result);
        if (signUp == null)
            return;
        var token = JsonDocument.Parse(signUp).RootElement.GetProperty("data").GetProperty("token").GetProperty("access_token").GetString();
        await Timed(http, HttpMethod.Post, "v1/slime/init/", "{}", token, result);
        for (var i = 0; i < requests; i++)
        {
            if (i % 10 == 9)
                await Timed(http, HttpMethod.Post, "v1/management/session/", "{}", token, result);
            else
                await Timed(http, HttpMethod.Get, Gets[i % Gets.Length], null, token, result);
        }
    }

    private static async Task<string?> Timed(HttpClient http, HttpMethod method, string path, string? body, string? token, LoadResult result)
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
