using System.Globalization;
using Hatchery.Bench.ServerLoad;
using Hatchery.Server.Hosting;

// Usage: dotnet run -c Release --project bench/ServerLoad [-- CLIENTS REQUESTS] [--anchor] [--runs N]
var numbers = new List<int>();
var anchor = false;
var runs = 1;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--anchor")
        anchor = true;
    else if (args[i] == "--runs" && i + 1 < args.Length)
        runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
    else
        numbers.Add(int.Parse(args[i], CultureInfo.InvariantCulture));
}
var clients = numbers.Count > 0 ? numbers[0] : 100;
var requests = numbers.Count > 1 ? numbers[1] : 50;

var game = new List<LoadResult>();
var bare = new List<LoadResult>();
for (var run = 1; run <= runs; run++)
{
    var folder = Directory.CreateTempSubdirectory("hatchery-bench-");
    try
    {
        if (anchor)
        {
            await using var anchorServer = await AnchorServer.StartAsync(Path.Combine(folder.FullName, "anchor.db"));
            bare.Add(await LoadRun.RunAsync(anchorServer.BaseAddress, clients, requests));
            Console.WriteLine(bare[^1].Report($"run {run} anchor"));
        }
        await using var host = await GameServerHost.StartAsync(new ServerOptions { DbPath = Path.Combine(folder.FullName, "bench.db") });
        game.Add(await LoadRun.RunAsync(host.BaseAddress, clients, requests));
        Console.WriteLine(game[^1].Report($"run {run} game"));
    }
    finally
    {
        folder.Delete(recursive: true);
    }
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}

var gameRate = Median(game.Select(r => r.RequestsPerSecond));
var gameP99 = Median(game.Select(r => r.P99Millis));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"[ServerLoad] game, {clients} clients, median of {runs}: {gameRate:F0} requests/s, median {Median(game.Select(r => r.MedianMillis)):F2} ms, p99 {gameP99:F2} ms"));
if (anchor)
{
    var bareRate = Median(bare.Select(r => r.RequestsPerSecond));
    var bareP99 = Median(bare.Select(r => r.P99Millis));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"[ServerLoad] anchor, {clients} clients, median of {runs}: {bareRate:F0} requests/s, median {Median(bare.Select(r => r.MedianMillis)):F2} ms, p99 {bareP99:F2} ms"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"[ServerLoad] game / anchor: {gameRate / bareRate:F2}x requests/s, {gameP99 / bareP99:F2}x p99"));
}
var errors = game.Concat(bare).Sum(r => r.Errors);
return errors == 0 ? 0 : 1;
