using System.Diagnostics;
using System.Globalization;
using Hatchery.Bench;
using Hatchery.Core.Scenes;
using Hatchery.Core.Startup;
using Hatchery.Desktop;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;

// Seconds from process start to the home scene, headless, against the embedded local server.
// Given a data folder, the folder is kept: run once for a first start (download, new guest,
// nickname) and again with the same folder for a returning player. --log prints the game's log lines timed from process start.
// For the start-up as it ships, publish it precompiled: dotnet publish bench/StartupBench -c Release -o DIR, then run DIR/StartupBench.
var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
var log = args.Contains("--log");
args = args.Where(a => a != "--log").ToArray();
if (log) Log.AddSink(new TimedLogSink(processStart));
var keep = args.Length > 0;
var dataDir = keep ? Path.GetFullPath(args[0]) : Directory.CreateTempSubdirectory("hatchery-startup-bench-").FullName;
Directory.CreateDirectory(dataDir);
var returning = File.Exists(Path.Combine(dataDir, GameServerConnection.DatabaseFile));
try
{
    // The desktop program's own way: the embedded server in the data folder, and its settings.
    var options = new DesktopOptions { DataDir = dataDir, Headless = true };
    GameStartup.Prepare();
    using var server = GameServerConnection.Open(options);
    var settings = Startup.SettingsFor(options, server.Address);
    var serverUp = (DateTime.UtcNow - processStart).TotalSeconds;
    using var host = new HeadlessHost(dataDir);
    host.MakeCurrent();
    var phases = new List<string> { string.Create(CultureInfo.InvariantCulture, $"server up {serverUp:F2}") };
    host.Scenes.SceneLoaded += scene => phases.Add(string.Create(CultureInfo.InvariantCulture, $"{scene} {(DateTime.UtcNow - processStart).TotalSeconds:F2}"));
    GameStartup.Start(host, settings);
    new RoadPlayer(host, "벤치").PlayUntilHome(TimeSpan.FromSeconds(120));
    var seconds = (DateTime.UtcNow - processStart).TotalSeconds;

    // The one wait the road prescribes once the player has tapped: the loading screen of the change to the home scene.
    var prescribed = LoadingSceneManager.MinimumSeconds;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
        Start-up to the home scene ({(returning ? "returning player, content cached" : "first start: download, new guest, nickname")})
          from process start:         {seconds:F2} s
          waits the game prescribes:  {prescribed:F2} s (budget: {prescribed + 1:F2} s)
          beyond the waits:           {seconds - prescribed:F2} s
          scenes loaded at (s):       {string.Join(", ", phases)}
          compiled by the JIT:        {System.Runtime.JitInfo.GetCompiledMethodCount()} methods, {System.Runtime.JitInfo.GetCompilationTime().TotalSeconds:F2} s over all threads
        """));
    return !returning || seconds - prescribed <= 1 ? 0 : 1;
}
finally
{
    if (!keep) Directory.Delete(dataDir, recursive: true);
}
