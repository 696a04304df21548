/*
 * Loads the game server with concurrent clients and reports medians over several runs. Each run
 * gets a new temporary folder and a newly started server, so no run sees another's rows. In the
 * usual mode LoadRun drives the game, after the bare anchor server if that was asked for; with
 * ranking players set, RankingRun takes its place and the anchor is left out. The per-run results
 * are collected in lists, summarised at the end, and any failed request makes the exit code 1.
 */
using System.Globalization;
using Hatchery.Bench.ServerLoad;
using Hatchery.Server.Hosting;
using Hatchery.Server.Storage;

// Usage: dotnet run -c Release --project bench/ServerLoad [-- CLIENTS REQUESTS] [--anchor] [--runs N] [--ranking PLAYERS]
var numbers = new List<int>();
var anchor = false;
// Must be at least 1, because the summaries take medians of the collected runs.
var runs = 1;
var rankingPlayers = 0;
// Arguments that are not options are taken by position: "200 80 --runs 3" means 200 clients, 80
// requests each and 3 runs. An option's value is consumed by advancing the index, so it is not
// mistaken for a position.
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--anchor")
        anchor = true;
    else if (args[i] == "--runs" && i + 1 < args.Length)
        runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--ranking" && i + 1 < args.Length)
        rankingPlayers = int.Parse(args[++i], CultureInfo.InvariantCulture);
    else
        numbers.Add(int.Parse(args[i], CultureInfo.InvariantCulture));
}
var clients = numbers.Count > 0 ? numbers[0] : 100;
var requests = numbers.Count > 1 ? numbers[1] : 50;
Console.WriteLine($"[ServerLoad] load average at start: {LoadAverage.Now()}");
// Before the bare server opens its database: both servers run on the same SQLite settings.
SqliteEngine.Configure();

var game = new List<LoadResult>();
var signUps = new List<LoadResult>();
var bare = new List<LoadResult>();
var rankings = new List<LoadResult>();
var writes = new List<LoadResult>();
for (var run = 1; run <= runs; run++)
{
    var folder = Directory.CreateTempSubdirectory("hatchery-bench-");
    try
    {
        if (anchor && rankingPlayers == 0)
        {
            // Scoped to this block, so the anchor has stopped before the game server starts and
            // the two do not compete for the processor.
            await using var anchorServer = await AnchorServer.StartAsync(Path.Combine(folder.FullName, "anchor.db"));
            bare.Add((await LoadRun.RunAsync(anchorServer.BaseAddress, clients, requests)).All);
            Console.WriteLine(bare[^1].Report($"run {run} anchor"));
        }
        // Disposed when the try block is left, which is before the finally block deletes the
        // folder holding its database.
        await using var host = await GameServerHost.StartAsync(new ServerOptions { DbPath = Path.Combine(folder.FullName, "bench.db") });
        if (rankingPlayers > 0)
        {
            var (ranking, written) = await RankingRun.RunAsync(host.BaseAddress, rankingPlayers, clients, requests);
            rankings.Add(ranking);
            writes.Add(written);
            Console.WriteLine(ranking.Latencies($"run {run} ranking reads"));
            Console.WriteLine(written.Latencies($"run {run} session writes beside them"));
            // Leaving through continue still disposes the host and deletes the folder.
            continue;
        }
        var (all, burst) = await LoadRun.RunAsync(host.BaseAddress, clients, requests);
        game.Add(all);
        signUps.Add(burst);
        Console.WriteLine(all.Report($"run {run} game"));
        Console.WriteLine(burst.Latencies($"run {run} game sign-ups, {clients} at once"));
    }
    finally
    {
        folder.Delete(recursive: true);
    }
}
Console.WriteLine($"[ServerLoad] load average at end: {LoadAverage.Now()}");

// An even count averages the two middle values, so 1, 2, 3 and 10 give 2.5, while 1, 2 and 10 give
// 2. The list must not be empty.
static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}

// Takes the median of each figure on its own across the runs, without pooling latencies, so the
// rate and the p99 in one line may come from different runs.
string Summary(string name, List<LoadResult> results) =>
    string.Create(CultureInfo.InvariantCulture,
        $"[ServerLoad] {name}, {clients} clients, median of {results.Count}: {Median(results.Select(r => r.RequestsPerSecond)):F0} requests/s, " +
        $"median {Median(results.Select(r => r.MedianMillis)):F2} ms, p99 {Median(results.Select(r => r.P99Millis)):F2} ms, " +
        $"{Median(results.Select(r => r.ProcessorMicrosPerRequest)):F0} us processor and {Median(results.Select(r => r.KilobytesPerRequest)):F1} KB allocated a request");

if (rankingPlayers > 0)
{
    Console.WriteLine(Summary($"ranking reads at {rankingPlayers} players", rankings));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"[ServerLoad] session writes beside them, median of {runs}: median {Median(writes.Select(r => r.MedianMillis)):F2} ms, p99 {Median(writes.Select(r => r.P99Millis)):F2} ms"));
    // Failed reads and failed writes both count towards the exit code; the seeding has its own
    // check in RankingRun.
    return rankings.Concat(writes).Sum(r => r.Errors) == 0 ? 0 : 1;
}
Console.WriteLine(Summary("game", game));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"[ServerLoad] game sign-ups, {clients} at once, median of {runs}: p99 {Median(signUps.Select(r => r.P99Millis)):F2} ms"));
if (anchor)
{
    Console.WriteLine(Summary("anchor", bare));
    // The printed ratios divide the game's median by the anchor's: 2000 against 8000 requests a
    // second prints 0.25x. For p99 a ratio above 1 means the game is slower.
    var gameRate = Median(game.Select(r => r.RequestsPerSecond));
    var gameP99 = Median(game.Select(r => r.P99Millis));
    var bareRate = Median(bare.Select(r => r.RequestsPerSecond));
    var bareP99 = Median(bare.Select(r => r.P99Millis));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"[ServerLoad] game / anchor: {gameRate / bareRate:F2}x requests/s, {gameP99 / bareP99:F2}x p99"));
}
// Sign-up errors are already in the game results, since each client adds its sign-up to both, so
// adding that list would count them twice. Without the anchor its list is empty and adds nothing.
var errors = game.Concat(bare).Sum(r => r.Errors);
return errors == 0 ? 0 : 1;
