namespace Hatchery.Core.Startup;

/// <summary>The progress texts of the two initializers, from the weights of their steps: whole percents, halves rounded to the even neighbour.</summary>
public static class StartupProgress
{
    /// <summary>The first initializer: its steps fill the bar's first half.</summary>
    public static string FirstInitializerText(float done, float total) =>
        Percent(done / total * 0.5f * 100f);

    /// <summary>The game initializer: one step ahead of its bar (the running step counted), in the second half.</summary>
    public static string GameInitializerText(float done, float total, float running = 1f) =>
        Percent((done + running) / total * 0.5f * 100f + 50f);

    private static string Percent(float p) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%",
        (int)MathF.Round(p, MidpointRounding.ToEven));
}
