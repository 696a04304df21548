/*
 * Checks VideoPlayer timing and events, and the loading of clips from JSON descriptions. The
 * playback tests make a clip in memory, advance the host's clock and compare the player's state
 * with what its events reported. The loading test writes a description and pictures to a content
 * store, then waits for the callback of LoadVideo.
 */
using System.Text;
using Hatchery.Engine.Content;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Tests.Content;
using Hatchery.Engine.Video;

namespace Hatchery.Engine.Tests.Video;

public class VideoPlayerTests
{
    /// <summary>
    /// Each frame is named after its index, so a test can tell from the name which one was shown.
    /// </summary>
    private static readonly Texture[] Frames = Enumerable.Range(0, 10).Select(i => Texture.FromPixels($"f{i}", 1, 1, [0, 0, 0, 255])).ToArray();

    [Fact]
    public void A_clip_plays_on_start_reports_its_time_and_frames_and_its_end_once()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        // Ten frames at 5 a second last 2 seconds, and frame 5 is due at 1.0. Nothing calls Play:
        // the player starts by itself.
        player.Clip = VideoClip.FromFrames("draw", Frames, 5);
        var ends = 0;
        var shown = new List<string>();
        player.LoopPointReached += _ => ends++;
        player.FrameReady += (_, f) => shown.Add(f.Name);

        host.AdvanceSeconds(1.0);
        Assert.True(player.IsPlaying);
        Assert.Equal(1.0, player.PlaybackTime, 1);
        Assert.Equal("f5", player.CurrentFrame!.Name);
        // Runs to 2.5 seconds, past the end; the time must stop at exactly 2.0 and the end be
        // reported once.
        host.AdvanceSeconds(1.5);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, ends);
        Assert.Equal(2.0, player.PlaybackTime);
        // Comparing the full sequence shows that each frame was reported once and in order, with
        // none skipped or repeated.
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
        // Rounds of 0.5 seconds end at 0.5, 1.0 and 1.5, which leaves the fourth about 0.1 in at
        // 1.6.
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

    /// <summary>
    /// Two frames at 4 a second last 0.5 seconds, and a still takes its length from duration. A
    /// missing picture, a still without duration and text that is not JSON are expected to yield no
    /// usable clip, written as 0 and 0.
    /// </summary>
    [Theory]
    [InlineData("{\"frameRate\": 4, \"frames\": [\"Videos/a.png\", \"Videos/b.png\"]}", 0.5, 2)]
    [InlineData("{\"still\": \"Videos/a.png\", \"duration\": 3.4}", 3.4, 1)]
    [InlineData("{\"frameRate\": 4, \"frames\": [\"Videos/a.png\", \"Videos/missing.png\"]}", 0, 0)]
    [InlineData("{\"still\": \"Videos/a.png\"}", 0, 0)]
    [InlineData("not json", 0, 0)]
    public void Clips_load_from_a_description_and_their_pictures(string json, double length, int frames)
    {
        using var fx = new ContentFixture();
        fx.Write("store", "Videos/draw.json", Encoding.UTF8.GetBytes(json));
        fx.Write("store", "Videos/a.png", ContentFixture.Png(4, 4));
        fx.Write("store", "Videos/b.png", ContentFixture.Png(4, 4, 3));
        using var host = new HeadlessHost();
        var content = new ContentService(host, new ContentServiceOptions { CacheRoot = fx.CacheRoot, BundledRoot = fx.ContentRoot });
        // Initialisation has to finish before a clip is asked for.
        host.RunUntilDone(content.Initialize());

        var done = false;
        VideoClip? clip = null;
        // The callback sets done apart from the clip, because a failed load must call back too;
        // waiting for a clip alone would never end in those cases.
        content.LoadVideo("Videos/draw.json", content.Cache("stage"), c => (clip, done) = (c, true));
        host.RunUntilTrue(() => done);

        // A null clip is read as length 0 and no frames, so failures can share the assertions with
        // successful loads.
        Assert.Equal(length, clip?.Length ?? 0, 3);
        Assert.Equal(frames, clip?.Frames.Count ?? 0);
    }
}
