using Hatchery.Engine.Animation;
using Hatchery.Engine.Logging;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Video;

/// <summary>
/// Plays a <see cref="VideoClip"/>: reports the time, the frame to show and the end of the clip.
/// Playing without a clip reports an error instead of waiting for ever, so a screen that waits
/// for the end can go on. Starts by itself when its object is first shown unless told otherwise.
/// </summary>
public sealed class VideoPlayer : Behaviour, IAnimated
{
    public VideoClip? Clip { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public bool IsLooping { get; set; }
    public float PlaybackSpeed { get; set; } = 1f;
    /// <summary>Shows the current frame when set.</summary>
    public SpriteRenderer? TargetRenderer { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public double PlaybackTime { get; private set; }
    public double Length => Clip?.Length ?? 0;
    public Texture? CurrentFrame => Clip?.FrameAt(PlaybackTime);

    /// <summary>The clip reached its end (each time round when looping).</summary>
    public event Action<VideoPlayer>? LoopPointReached;
    /// <summary>The player could not play (no clip).</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;
    /// <summary>The frame to show changed.</summary>
    public event Action<VideoPlayer, Texture>? FrameReady;

    public void Play()
    {
        if (Clip == null)
        {
            const string message = "No clip to play.";
            Log.Warning("Video", $"{message} ({GameObject.Path})");
            ErrorReceived?.Invoke(this, message);
            return;
        }
        if (!IsPlaying) PlaybackTime = 0;
        IsPlaying = true;
        IsPaused = false;
        ShowFrame();
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0;
    }

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable() => AnimationSystem.Of(Host).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(Host).Remove(this);

    void IAnimated.Animate(Time time)
    {
        if (!IsPlaying || IsPaused || Clip == null) return;
        var before = CurrentFrame;
        PlaybackTime += time.DeltaTime * PlaybackSpeed;
        if (PlaybackTime >= Clip.Length)
        {
            if (IsLooping) PlaybackTime %= Clip.Length;
            else
            {
                PlaybackTime = Clip.Length;
                IsPlaying = false;
            }
            LoopPointReached?.Invoke(this);
        }
        if (CurrentFrame != before) ShowFrame();
    }

    private void ShowFrame()
    {
        if (CurrentFrame is not { } frame) return;
        if (TargetRenderer != null && TargetRenderer.Sprite?.Texture != frame) TargetRenderer.Sprite = new Sprite(frame);
        FrameReady?.Invoke(this, frame);
    }
}
