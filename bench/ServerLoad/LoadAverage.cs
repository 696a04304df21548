namespace Hatchery.Bench.ServerLoad;

/// <summary>The machine's load average, printed beside the figures: other work on the machine moves them a lot.</summary>
public static class LoadAverage
{
    public static string Now()
    {
        const string file = "/proc/loadavg";
        if (!File.Exists(file))
            return "unknown";
        var parts = File.ReadAllText(file).Split(' ');
        return string.Join(' ', parts.Take(3));
    }
}
