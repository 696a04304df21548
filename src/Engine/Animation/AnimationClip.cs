namespace Hatchery.Engine.Animation;

/// <summary>Keyframed property tracks with a length; a looping clip wraps, another holds its last frame.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, IEnumerable<PropertyTrack> tracks, float? length = null, bool loop = false)
    {
        Name = name;
        Tracks = tracks.ToArray();
        Length = length ?? (Tracks.Count == 0 ? 0f : Tracks.Max(t => t.Keys[^1].Time));
        Loop = loop;
    }

    public string Name { get; }
    public IReadOnlyList<PropertyTrack> Tracks { get; }
    public float Length { get; }
    public bool Loop { get; }
}
