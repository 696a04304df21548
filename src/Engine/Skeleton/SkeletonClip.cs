namespace Hatchery.Engine.Skeleton;

/// <summary>A named animation of a skeleton: timelines over a duration.</summary>
public sealed class SkeletonClip
{
    public SkeletonClip(string name, float duration, IEnumerable<Timeline> timelines)
    {
        if (!(duration > 0)) throw new ArgumentOutOfRangeException(nameof(duration), "An animation lasts longer than 0 s.");
        Name = name;
        Duration = duration;
        Timelines = timelines.ToArray();
    }

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<Timeline> Timelines { get; }

    /// <summary>Applies the timelines at <paramref name="time"/>: wrapped when looping, held at the end when not.</summary>
    public void Apply(Skeleton skeleton, float time, bool loop)
    {
        var t = loop ? time % Duration : Math.Min(time, Duration);
        for (var i = 0; i < Timelines.Count; i++) Timelines[i].Apply(skeleton, t);
    }

    public override string ToString() => Name;
}
