namespace Hatchery.Core.Startup;

/// <summary>The progress texts of the two initializers: whole percents, halves rounded to the even neighbour.</summary>
public static class StartupProgress
{
    /// <summary>The first initializer: its steps fill the bar's first half.</summary>
    public static string FirstInitializerText(int actionIndex, int totalActionCount) =>
        Percent((float)actionIndex / totalActionCount * 0.5f * 100f);

    /// <summary>The game initializer: one step ahead of its bar, in the second half.</summary>
    public static string GameInitializerText(int actionIndex, int totalActionCount) =>
        Percent((float)(actionIndex + 1) / totalActionCount * 0.5f * 100f + 50f);

    private static string Percent(float p) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%",
        (int)MathF.Round(p, MidpointRounding.ToEven));
}
