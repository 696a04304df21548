namespace Hatchery.Engine.Skeleton;

/// <summary>
/// A timeline of keys of a fixed number of values each. Before the first key the first key's
/// values hold, after the last key the last key's; between keys the earlier key's curve shapes the way.
/// </summary>
public abstract class CurveTimeline : Timeline
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly CurveType[] _curves;
    private readonly int _width;

    protected CurveTimeline(IReadOnlyList<(float Time, float[] Values, CurveType Curve)> keys, int width)
    {
        if (keys.Count == 0) throw new ArgumentException("A timeline needs at least one key.");
        _width = width;
        _times = keys.Select(k => k.Time).ToArray();
        _curves = keys.Select(k => k.Curve).ToArray();
        _values = keys.SelectMany(k => k.Values.Length == width ? k.Values : throw new ArgumentException("Every key needs all its values.")).ToArray();
        for (var i = 1; i < _times.Length; i++)
        {
            if (_times[i] < _times[i - 1]) throw new ArgumentException("Keys must be sorted by time.");
        }
    }

    public int KeyCount => _times.Length;

    /// <summary>The value of component <paramref name="component"/> at a time.</summary>
    protected float ValueAt(float time, int component)
    {
        if (time <= _times[0]) return _values[component];
        var last = _times.Length - 1;
        if (time >= _times[last]) return _values[last * _width + component];
        var i = Array.BinarySearch(_times, time);
        // The key at or before the time.
        var k = i >= 0 ? i : ~i - 1;
        while (k + 1 < _times.Length && _times[k + 1] <= time) k++;
        var a = _values[k * _width + component];
        var b = _values[(k + 1) * _width + component];
        var span = _times[k + 1] - _times[k];
        var t = span <= 0 ? 1f : (time - _times[k]) / span;
        return _curves[k] switch
        {
            CurveType.Stepped => a,
            CurveType.Smooth => a + (b - a) * (1f - MathF.Cos(MathF.PI * t)) / 2f,
            _ => a + (b - a) * t,
        };
    }
}
