/*
 * Folds name and value pairs into an immutable record: it starts from 1000 behaviours, 2000 frames
 * and 200 warm-up frames, and each pair replaces it with a copy that differs in one property, so a
 * repeated name keeps its last value.
 */
using System.Globalization;

namespace Hatchery.Bench;

/// <summary>Command line of the frame benchmark: --behaviours K --frames N --warmup W.</summary>
internal sealed record FrameBenchOptions(int Behaviours, int Frames, int Warmup)
{
    public static FrameBenchOptions Parse(string[] args)
    {
        var options = new FrameBenchOptions(1000, 2000, 200);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            // Parsed before the name is matched, so a value that is not an integer throws whatever
            // its name.
            var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            options = args[i] switch
            {
                "--behaviours" => options with { Behaviours = value },
                "--frames" => options with { Frames = value },
                "--warmup" => options with { Warmup = value },
                _ => throw new ArgumentException($"Unknown option {args[i]}; use --behaviours, --frames or --warmup."),
            };
        }
        return options;
    }
}
