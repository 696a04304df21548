/*
 * Measures ranking reads under concurrent writes, in three stages that share one HTTP client and
 * one list of tokens. Seeding signs up the players and requests each one's team, an unmeasured
 * round warms the paths, and a second round is recorded. Reads and writes go to separate results,
 * so their latencies can be compared.
 */
namespace Hatchery.Bench.ServerLoad;

/// <summary>
/// The tournament ranking read while others write: P players enter the tournament, then half the clients read the
/// ranking again and again while the other half open sessions (one write each request).
/// </summary>
public static class RankingRun
{
    private const string Ranking = "v1/pvp/tournament/ranking/";
    private const string Team = "v1/pvp/tournament/team/";
    private const string Session = "v1/management/session/";

    public static async Task<(LoadResult Ranking, LoadResult Writes)> RunAsync(Uri server, int players, int clients, int requestsPerClient)
    {
        using var http = LoadRun.NewClient(server, clients);
        var seeding = new LoadResult();
        var tokens = new List<string>();
        var gate = new Lock();
        var next = 0;
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(async () =>
        {
            // The shared counter hands out sign-ups, so the clients together make exactly the
            // requested number, however unevenly they progress.
            while (Interlocked.Increment(ref next) <= players)
            {
                var token = await LoadRun.SignUp(http, seeding);
                // The failure is already recorded in the seeding result, which stops the run at
                // the check below.
                if (token == null)
                    continue;
                await LoadRun.Timed(http, HttpMethod.Get, Team, null, token, seeding);
                lock (gate)
                    tokens.Add(token);
            }
        })));
        // Each client later uses the token at its own index, so there must be at least as many
        // players as clients.
        if (seeding.Errors > 0 || tokens.Count < clients)
            throw new InvalidOperationException($"seeding the ranking failed: {seeding.Errors} errors");
        Console.WriteLine(seeding.Report($"{players} players entered"));

        // One round to warm the paths up, then the measured one.
        await Round(http, tokens, clients, 5, new LoadResult(), new LoadResult());
        var ranking = new LoadResult();
        var writes = new LoadResult();
        await ranking.Measure(() => Round(http, tokens, clients, requestsPerClient, ranking, writes));
        // Only the ranking result was measured, over the whole round with its writers, so the
        // writes borrow its elapsed time.
        writes.Elapsed = ranking.Elapsed;
        return (ranking, writes);
    }

    private static Task Round(HttpClient http, List<string> tokens, int clients, int requests, LoadResult ranking, LoadResult writes) =>
        Task.WhenAll(Enumerable.Range(0, clients).Select(i => Task.Run(async () =>
        {
            // Even indexes read and odd ones write, so 5 clients make 3 readers and 2 writers.
            var reader = i % 2 == 0;
            for (var r = 0; r < requests; r++)
            {
                if (reader)
                    await LoadRun.Timed(http, HttpMethod.Get, Ranking, null, tokens[i], ranking);
                else
                    await LoadRun.Timed(http, HttpMethod.Post, Session, "{}", tokens[i], writes);
            }
        })));
}
