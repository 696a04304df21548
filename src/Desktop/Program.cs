using Hatchery.Engine.Logging;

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
        return Run(options);
    }

    private static int Run(DesktopOptions options)
    {
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Let the frame loop end on its own so the game can save what it holds.
            e.Cancel = true;
            stop.Cancel();
        };
        try
        {
            Directory.CreateDirectory(options.DataDir);
            using var fileLog = new RollingFileLogSink(Path.Combine(options.DataDir, "logs", "hatchery.log"));
            Log.AddSink(fileLog);
            try
            {
                using var server = GameServerConnection.Open(options);
                void Start(Engine.Hosting.EngineHost host) => Startup.Configure(host, server.Address);
                if (options.Headless) HeadlessRun.Run(options, Start, stop.Token);
                else WindowedRun.Run(options, Start, stop.Token);
            }
            finally
            {
                Log.RemoveSink(fileLog);
            }
            return 0;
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
}
