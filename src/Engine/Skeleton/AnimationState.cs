namespace Hatchery.Engine.Skeleton;

/// <summary>
/// Plays animations of a skeleton on tracks: one current entry per track and a queue after it.
/// An animation added to a track starts when the one before it ends (a looping one at the end of
/// its loop), plus any delay. <see cref="TimeScale"/> 0 freezes the pose. No cross-fading.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> _current = new();
    private readonly List<Queue<TrackEntry>> _queues = new();

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }
    public float TimeScale { get; set; } = 1f;
    public int TrackCount => _current.Count;

    public TrackEntry? GetCurrent(int track) => track < _current.Count ? _current[track] : null;

    /// <summary>Plays an animation now, dropping what the track played and had queued.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, Find(name), loop);

    public TrackEntry SetAnimation(int track, SkeletonClip animation, bool loop)
    {
        Ensure(track);
        _queues[track].Clear();
        var entry = new TrackEntry(track, animation, loop);
        Replace(track, entry);
        return entry;
    }

    /// <summary>Queues an animation after the track's last one; plays at once on an empty track.</summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        Ensure(track);
        var entry = new TrackEntry(track, Find(name), loop) { StartAt = Math.Max(delay, 0f) };
        if (_current[track] == null && _queues[track].Count == 0)
        {
            Replace(track, entry);
            return entry;
        }
        _queues[track].Enqueue(entry);
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (track >= _current.Count) return;
        _queues[track].Clear();
        Replace(track, null);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _current.Count; i++) ClearTrack(i);
    }

    public void Update(float deltaTime)
    {
        var delta = deltaTime * TimeScale;
        if (delta <= 0) return;
        for (var track = 0; track < _current.Count; track++)
        {
            if (_current[track] is not { } entry) continue;
            var before = entry.TrackTime;
            var step = delta * entry.TimeScale;
            var after = before + step;
            var duration = entry.Animation.Duration;
            if (_queues[track].TryPeek(out var next))
            {
                // The next entry starts at the end of the current one (for a loop, the end of the loop it is in).
                var end = entry.Loop ? MathF.Max(MathF.Ceiling(before / duration), 1f) * duration : duration;
                var startAt = end + next.StartAt;
                if (after >= startAt)
                {
                    entry.TrackTime = startAt;
                    entry.RaiseComplete();
                    _queues[track].Dequeue();
                    Replace(track, next);
                    next.TrackTime = after - startAt;
                    continue;
                }
            }
            entry.TrackTime = after;
            if (entry.Loop ? (int)(after / duration) > (int)(before / duration) : before < duration && after >= duration) entry.RaiseComplete();
        }
    }

    /// <summary>Poses the skeleton: setup pose, then every track's animation at its time.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        foreach (var entry in _current)
        {
            entry?.Animation.Apply(skeleton, entry.TrackTime, entry.Loop);
        }
        skeleton.UpdateWorldTransform();
    }

    private SkeletonClip Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"The skeleton '{Data.Name}' has no animation '{name}'.", nameof(name));

    private void Ensure(int track)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track));
        while (_current.Count <= track)
        {
            _current.Add(null);
            _queues.Add(new Queue<TrackEntry>());
        }
    }

    private void Replace(int track, TrackEntry? entry)
    {
        var old = _current[track];
        _current[track] = entry;
        old?.RaiseEnd();
    }
}
