namespace Hatchery.Engine.Animation;

/// <summary>
/// Keyframes of one property of one object of the animated tree. <see cref="Path"/> names the
/// object below the animator ("" for the animator's own); <see cref="Property"/> is one of
/// <see cref="AnimatedProperty"/>'s names. Values between keys are linear unless stepped.
/// </summary>
public sealed class PropertyTrack
{
    public PropertyTrack(string path, string property, IEnumerable<Keyframe> keys, bool stepped = false)
    {
        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        if (Keys.Count == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Stepped = stepped;
    }

    public string Path { get; }
    public string Property { get; }
    public IReadOnlyList<Keyframe> Keys { get; }
    public bool Stepped { get; }

    public float Evaluate(float time)
    {
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time > b.Time) continue;
            var a = Keys[i - 1];
            if (Stepped || b.Time <= a.Time) return time < b.Time ? a.Value : b.Value;
            return a.Value + (b.Value - a.Value) * (time - a.Time) / (b.Time - a.Time);
        }
        return Keys[^1].Value;
    }
}
