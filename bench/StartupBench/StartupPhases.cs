using System.Globalization;

namespace Hatchery.Bench;

/// <summary>
/// Where one start-up spent its seconds, from process start to the home scene. The phases follow each other and add
/// up to the total: the runtime until the bench's first line, everything until the first scene (the embedded server
/// when it blocks, the host), the patch scene (without the download), the two initializers, and the wait of the change
/// to the home scene. The download, the moment the embedded server was ready and the main thread's time inside frames
/// (what a busy machine inflates least), with the frames the pacer started before their beat, are told beside them.
/// </summary>
internal sealed record StartupPhases(
    bool Returning, double Runtime, double Server, double Patch, double Download, double FirstInitializer,
    double GameInitializer, double Wait, double ServerReady, double MainBusy, double Frames, double WokenFrames)
{
    /// <summary>The change to the home scene waits at least this long behind its loading screen.</summary>
    public const double LoadingMinimum = 2.0;
    /// <summary>What the start-up may take beyond the waits (the loading minimum and the download).</summary>
    public const double Budget = 1.0;
    /// <summary>What a returning player's start-up aims at beyond the loading minimum.</summary>
    public const double ReturningGoal = 0.6;

    private const string Prefix = "PHASES ";

    public double Total => Runtime + Server + Patch + Download + FirstInitializer + GameInitializer + Wait;
    public double Beyond => Total - LoadingMinimum - Download;
    public bool WithinBudget => Beyond <= Budget;

    public double[] Values => [Runtime, Server, Patch, Download, FirstInitializer, GameInitializer, Wait, Total, Beyond, ServerReady, MainBusy, Frames, WokenFrames];

    /// <summary>One line a parent run reads back from its child.</summary>
    public string ToLine() => Prefix + (Returning ? "returning" : "first") + " "
        + string.Join(" ", Values.Take(7).Append(ServerReady).Append(MainBusy).Append(Frames).Append(WokenFrames).Select(v => v.ToString("R", CultureInfo.InvariantCulture)));

    public static StartupPhases? FromLine(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var parts = line[Prefix.Length..].Split(' ');
        var v = parts.Skip(1).Select(p => double.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return new StartupPhases(parts[0] == "returning", v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], v[8], v[9], v[10]);
    }

    public static StartupPhases Median(IReadOnlyList<StartupPhases> runs)
    {
        double M(Func<StartupPhases, double> of)
        {
            var sorted = runs.Select(of).Order().ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
        return new StartupPhases(runs[0].Returning, M(r => r.Runtime), M(r => r.Server), M(r => r.Patch), M(r => r.Download),
            M(r => r.FirstInitializer), M(r => r.GameInitializer), M(r => r.Wait), M(r => r.ServerReady),
            M(r => r.MainBusy), M(r => r.Frames), M(r => r.WokenFrames));
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    public string Report(string title) => string.Create(CultureInfo.InvariantCulture, $"""
        {title} ({(Returning ? "returning player, content cached" : "first start: download, new guest, nickname")})
          runtime (to the bench's first line):   {Runtime:F2} s
          server and host (to the first scene):  {Server:F2} s
          patch scene (without the download):    {Patch:F2} s
          download:                              {Download:F2} s
          first initializer:                     {FirstInitializer:F2} s
          game initializer:                      {GameInitializer:F2} s
          wait (change to the home scene):       {Wait:F2} s (at least {LoadingMinimum:F2} s)
          total from process start:              {Total:F2} s
          beyond the waits:                      {Beyond:F2} s (budget {Budget:F2} s: {Verdict(WithinBudget)}{(Returning ? $"; goal {ReturningGoal:F2} s: {Verdict(Beyond <= ReturningGoal)}" : "")})
          the embedded server was ready at:      {ServerReady:F2} s
          main thread inside frames:             {MainBusy:F2} s in {Frames:F0} frames, {WokenFrames:F0} of them started early by an arrival
        """);
}
