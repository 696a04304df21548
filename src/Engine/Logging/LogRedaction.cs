using System.Text.RegularExpressions;

namespace Hatchery.Engine.Logging;

/// <summary>
/// Masks the values of secret JSON fields ("name": "value") in log lines, so a reply or request text logged
/// whole never carries a credential. The game names its secret fields once; names only accumulate.
/// </summary>
public sealed class LogRedaction
{
    public const string Mask = "***";

    private readonly object _gate = new();
    private string[] _names = [];
    private Regex? _pattern;

    public IReadOnlyList<string> Names => _names;

    public void AddFields(params string[] names)
    {
        lock (_gate)
        {
            var all = _names.Union(names, StringComparer.Ordinal).ToArray();
            if (all.Length == _names.Length) return;
            _names = all;
            var alternatives = string.Join("|", all.Select(Regex.Escape));
            _pattern = new Regex($"(\"(?:{alternatives})\"\\s*:\\s*)\"(?:[^\"\\\\]|\\\\.)*\"", RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);
        }
    }

    public string Apply(string message)
    {
        var pattern = _pattern;
        // Most lines hold no JSON at all; only those with a quoted field pay for the match.
        if (pattern is null || message.IndexOf('"') < 0) return message;
        return pattern.Replace(message, "$1\"" + Mask + "\"");
    }
}
