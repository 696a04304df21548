/*
 * Splits the command line into a dictionary once, in the constructor, and the typed getters parse
 * values from it on demand. Keys keep their leading dashes, so callers ask for "--frames".
 */
using System.Globalization;

namespace Hatchery.Bench.Shared;

/// <summary>A bench's command line: "--name value" pairs and bare "--flag"s.</summary>
internal sealed class BenchArgs
{
    private readonly Dictionary<string, string> _values = new();

    public BenchArgs(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"Unexpected argument '{args[i]}'.");
            // Only a following argument without two leading dashes is a value, so "-5" is accepted
            // as one.
            var hasValue = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            _values[args[i]] = hasValue ? args[++i] : "";
        }
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public string? String(string name) => _values.GetValueOrDefault(name);

    /// <summary>
    /// The fallback serves only an absent name; a present value that is not an integer throws.
    /// </summary>
    public int Int(string name, int fallback) =>
        _values.TryGetValue(name, out var v) ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;

    public double Double(string name, double fallback) =>
        _values.TryGetValue(name, out var v) ? double.Parse(v, CultureInfo.InvariantCulture) : fallback;

    /// <summary>How long and how many frames to warm up and to measure.</summary>
    public FrameTimer Timer() => new(Int("--frames", 3000), Int("--warmup", 600), Double("--warmup-seconds", 3));
}
