using System.Runtime.InteropServices;
using Hatchery.Core.Startup;
using Hatchery.Engine.Logging;
using Hatchery.Engine.MonoGame.Hosting;

namespace Hatchery.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (DesktopOptionsException e)
        {
            Console.Error.WriteLine($"Hatchery: {e.Message}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.DevScene == "list")
        {
            Console.WriteLine(string.Join(Environment.NewLine, Dev.DevScenes.Names));
            return 0;
        }
        return Run(options);
    }

    private static int Run(DesktopOptions options)
    {
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        using var stop = new CancellationTokenSource();
        // Ctrl+C and a polite kill end the frame loop, so the game saves what it holds and the server stops.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Cancel();
        }
        try
        {
            if (!options.Headless) WindowedRun.EnsureDisplay(options);
            Directory.CreateDirectory(options.DataDir);
            using var fileLog = new RollingFileLogSink(Path.Combine(options.DataDir, "logs", "hatchery.log"));
            Log.AddSink(fileLog);
            try
            {
                Play(options, stop.Token);
                return 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
            {
                // Logged while the log file still listens, and shown: a player who started from a menu sees no console.
                Log.Error("Desktop", e.Message);
                if (!options.Headless && options.ScreenshotPath == null) ErrorDialog.Show("Hatchery", e.Message);
                return 1;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error("Desktop", $"The game stopped on an error: {e}");
                return 1;
            }
            finally
            {
                Log.RemoveSink(fileLog);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error("Desktop", e.Message);
            return 1;
        }
        finally
        {
            Log.RemoveSink(console);
        }
    }

    private static void Play(DesktopOptions options, CancellationToken stop)
    {
        JitProfile.Start(options.DataDir);
        GameStartup.Prepare();
        using var server = GameServerConnection.Open(options);
        // A server that cannot start ends the run; its reason is told once the window is gone.
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stop);
        server.Ready.ContinueWith(_ => ended.Cancel(), CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        var signIn = Startup.SignInFor(options);
        // The server's address is taken once the host exists, so the window opens while its port is bound.
        void Start(Engine.Hosting.EngineHost host) => Startup.Configure(host, Startup.SettingsFor(options, server.Address), signIn);
        var script = options.ScriptPath == null ? null : Scripting.InputScript.Parse(File.ReadAllLines(options.ScriptPath));
        try
        {
            if (options.Headless) HeadlessRun.Run(options, Start, script, ended.Token);
            else WindowedRun.Run(options, Start, script, ended.Token);
        }
        catch (InvalidOperationException) when (server.Ready.IsFaulted)
        {
            // The run was cut short by the server; its reason, below, is the one to tell.
        }
        server.EnsureStarted();
    }
}
