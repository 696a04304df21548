using System.Diagnostics;
using System.Globalization;
using Hatchery.Bench;
using Hatchery.Core.Startup;
using Hatchery.Desktop;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;
using Hatchery.Game.Scenes;

// The start-up from process start to the home scene, headless, against the embedded local server, phase by phase.
// "DIR" runs once in that data folder and keeps it: the first run is a first start (download, new guest, nickname),
// a second one with the same folder a returning player. "--runs N" runs N first starts and N returning players, each
// in its own process, and prints the medians. "--log" prints the game's log lines timed from process start.
// "--jit FILE" writes every method the JIT compiled in that run to FILE (thread, tier, milliseconds, name).
// Exits with 1 when the start-up (the median, with --runs) misses its budget.
// For the start-up as it ships, publish it precompiled: dotnet publish bench/StartupBench -c Release -o DIR, then run DIR/StartupBench.
var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
double Now() => (DateTime.UtcNow - processStart).TotalSeconds;
var mainStart = Now();
if (args.Length >= 2 && args[0] == "--runs") return RunMany(int.Parse(args[1], CultureInfo.InvariantCulture), args.Skip(2).ToArray());

var log = args.Contains("--log");
args = args.Where(a => a != "--log").ToArray();
var jitAt = Array.IndexOf(args, "--jit");
var jitFile = jitAt >= 0 && jitAt + 1 < args.Length ? Path.GetFullPath(args[jitAt + 1]) : null;
if (jitAt >= 0) args = args.Where((_, i) => i != jitAt && i != jitAt + 1).ToArray();
using var jitLog = jitFile == null ? null : new JitLog(Environment.ProcessId);
var sink = log ? new TimedLogSink(processStart) : null;
if (sink != null) Log.AddSink(sink);
var keep = args.Length > 0;
var dataDir = keep ? Path.GetFullPath(args[0]) : Directory.CreateTempSubdirectory("hatchery-startup-bench-").FullName;
Directory.CreateDirectory(dataDir);
var returning = File.Exists(Path.Combine(dataDir, GameServerConnection.DatabaseFile));
try
{
    // The desktop program's own way: the JIT profile and the embedded server in the data folder, and its settings.
    var options = new DesktopOptions { DataDir = dataDir, Headless = true };
    JitProfile.Start(dataDir);
    GameStartup.Prepare();
    using var server = GameServerConnection.Open(options);
    var serverReady = double.NaN;
    _ = server.Ready.ContinueWith(_ => serverReady = Now(), TaskScheduler.Default);
    using var host = new HeadlessHost(dataDir);
    host.MakeCurrent();
    var settings = Startup.SettingsFor(options, server.Address);
    if (sink != null) sink.Frame = () => host.Time.FrameCount;
    var player = new RoadPlayer(host, "벤치", Now);
    if (log) player.LongFrame = (frame, seconds) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Now(),6:F3} f{frame,-4} frame took {seconds * 1000:F0} ms"));
    GameStartup.Start(host, settings);
    try
    {
        player.PlayUntilHome(TimeSpan.FromSeconds(120));
    }
    catch (InvalidOperationException) when (server.Ready.IsFaulted)
    {
        // The retry came from a server that never started: its reason is the one to tell.
    }
    server.EnsureStarted();

    var patchAt = player.LoadedAt(PatchScene.SceneName);
    var firstAt = player.LoadedAt(FirstInitializer.SceneName);
    var gameAt = player.LoadedAt(GameInitializer.SceneName);
    var homeAt = player.LoadedAt(HomeSceneLayout.SceneName);
    var download = double.IsNaN(player.DownloadStarted) ? 0 : (double.IsNaN(player.DownloadEnded) ? firstAt : player.DownloadEnded) - player.DownloadStarted;
    var phases = new StartupPhases(returning, mainStart, patchAt - mainStart, firstAt - patchAt - download, download,
        gameAt - firstAt, player.ChainCompleted - gameAt, homeAt - player.ChainCompleted, serverReady,
        player.BusySeconds, player.Frames, host.Pacer.WokenFrames);
    Console.WriteLine(phases.Report("Start-up to the home scene"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  compiled by the JIT:                   {System.Runtime.JitInfo.GetCompiledMethodCount()} methods, {System.Runtime.JitInfo.GetCompilationTime().TotalSeconds:F2} s over all threads, {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true)} methods and {System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalSeconds:F2} s on the main thread"));
    if (jitLog != null)
    {
        foreach (var line in jitLog.Summary()) Console.WriteLine(line);
        jitLog.WriteTo(jitFile!);
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  garbage collections:                   {GC.CollectionCount(0)} (gen 1: {GC.CollectionCount(1)}, gen 2: {GC.CollectionCount(2)}), {GC.GetTotalPauseDuration().TotalSeconds:F2} s paused"));
    Console.WriteLine(phases.ToLine());
    return phases.WithinBudget ? 0 : 1;
}
finally
{
    if (!keep) Directory.Delete(dataDir, recursive: true);
}

static int RunMany(int runs, string[] rest)
{
    var first = new List<StartupPhases>();
    var again = new List<StartupPhases>();
    for (var run = 1; run <= runs; run++)
    {
        var dir = Directory.CreateTempSubdirectory("hatchery-startup-bench-").FullName;
        try
        {
            first.Add(Child(dir, rest));
            again.Add(Child(dir, rest));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"run {run}: first start {first[^1].Beyond:F2} s, returning {again[^1].Beyond:F2} s beyond the waits (load average {LoadAverage()})"));
    }
    var firstMedian = StartupPhases.Median(first);
    var againMedian = StartupPhases.Median(again);
    Console.WriteLine(firstMedian.Report($"Medians of {runs} runs"));
    Console.WriteLine(againMedian.Report($"Medians of {runs} runs"));
    return firstMedian.WithinBudget && againMedian.WithinBudget ? 0 : 1;
}

static StartupPhases Child(string dir, string[] rest)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(StartupPhases).Assembly.Location);
    start.ArgumentList.Add(dir);
    foreach (var arg in rest) start.ArgumentList.Add(arg);
    using var child = Process.Start(start)!;
    var output = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    return output.Split('\n').Select(StartupPhases.FromLine).LastOrDefault(p => p != null)
        ?? throw new InvalidOperationException("A run reported no phases:\n" + output);
}

static string LoadAverage() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
