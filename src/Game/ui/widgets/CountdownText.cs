namespace Hatchery.UI.Widgets;

/// <summary>
/// A countdown's text, formatted again only when the whole second it shows changes: a countdown that is asked every
/// frame builds one string a second, not one a frame. The text depends on the second alone, so copies of a screen
/// that share one stay right.
/// </summary>
public sealed class CountdownText(Func<double, string> format)
{
    private double _second = double.NaN;
    private string _text = "";

    /// <summary>The text of <paramref name="seconds"/> left, as the format gives it for the whole seconds (never negative).</summary>
    public string Of(double seconds)
    {
        var second = Math.Floor(Math.Max(0, seconds));
        if (second == _second) return _text;
        _second = second;
        return _text = format(second);
    }
}
