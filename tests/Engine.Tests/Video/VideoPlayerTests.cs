using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Video;

namespace Hatchery.Engine.Tests.Video;

public class VideoPlayerTests
{
    private static readonly Texture[] Frames = Enumerable.Range(0, 10).Select(i => Texture.FromPixels($"f{i}", 1, 1, [0, 0, 0, 255])).ToArray();

    [Fact]
    public void A_clip_plays_on_start_reports_its_time_and_frames_and_its_end_once()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        player.Clip = VideoClip.FromFrames("draw", Frames, 5);
        var ends = 0;
        var shown = new List<string>();
        player.LoopPointReached += _ => ends++;
        player.FrameReady += (_, f) => shown.Add(f.Name);

        host.AdvanceSeconds(1.0);
        Assert.True(player.IsPlaying);
        Assert.Equal(1.0, player.PlaybackTime, 1);
        Assert.Equal("f5", player.CurrentFrame!.Name);
        host.AdvanceSeconds(1.5);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, ends);
        Assert.Equal(2.0, player.PlaybackTime);
        Assert.Equal(Frames.Select(f => f.Name), shown);
    }

    [Fact]
    public void A_looping_still_reports_each_round_and_keeps_playing()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        player.Clip = VideoClip.Still("poster", Frames[0], 0.5);
        player.IsLooping = true;
        var ends = 0;
        player.LoopPointReached += _ => ends++;
        host.AdvanceSeconds(1.6);
        Assert.Equal(3, ends);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.PlaybackTime, 0, 0.5);
    }

    [Fact]
    public void Playing_without_a_clip_reports_an_error()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        string? error = null;
        player.ErrorReceived += (_, e) => error = e;
        host.Step();
        Assert.NotNull(error);
        Assert.False(player.IsPlaying);
    }
}
