using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Video;

/// <summary>A clip of frames at a frame rate, or one still picture shown for a duration.</summary>
public sealed class VideoClip
{
    private VideoClip(string name, IReadOnlyList<Texture> frames, double length)
    {
        if (frames.Count == 0) throw new ArgumentException("A clip needs at least one frame.", nameof(frames));
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts longer than 0 s.");
        Name = name;
        Frames = frames;
        Length = length;
    }

    public string Name { get; }
    public IReadOnlyList<Texture> Frames { get; }
    /// <summary>Seconds.</summary>
    public double Length { get; }
    public double FrameRate => Frames.Count / Length;

    public static VideoClip FromFrames(string name, IReadOnlyList<Texture> frames, double frameRate)
    {
        if (!(frameRate > 0)) throw new ArgumentOutOfRangeException(nameof(frameRate));
        return new VideoClip(name, frames, frames.Count / frameRate);
    }

    public static VideoClip Still(string name, Texture picture, double seconds) => new(name, [picture], seconds);

    /// <summary>The frame shown at a time of the clip.</summary>
    public Texture FrameAt(double time) => Frames[Math.Clamp((int)(time * FrameRate), 0, Frames.Count - 1)];
}
