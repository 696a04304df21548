/*
 * Runs a PatchSystem on a headless host, with a ContentService whose HTTP client is answered from
 * a local folder. Measured brings the patcher up in a fixed order, waiting for each stage: both
 * initialisers, the catalogue update, then the size check. Tests that need a download call
 * DownloadBundle afterwards and step the host until the state they want appears. The patcher's two
 * callbacks fill _doneCalls and _reports, which the tests read at the end.
 */
using System.Net;
using Hatchery.Engine.Content;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Patch;

namespace Hatchery.Game.Tests.Services.Patch;

/// <summary>
/// The patcher's decisions over the four labels, against a content host that serves a folder and a cache that
/// already holds some labels: which labels download, when patching ends, the sizes on the way and the skip.
/// </summary>
public sealed class PatchSystemTests : IDisposable
{
    // Each label's file has its own size, so a sum tells which labels it counts.
    private static readonly Dictionary<string, int> FileSizes = new() { ["slime"] = 1000, ["global"] = 2000, ["static"] = 300, ["store"] = 40 };

    /// <summary>
    /// A fresh name for each test instance keeps one test's cache from making labels look present
    /// in another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hatchery-patch-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// These two texts are the ones the state reports are compared with, so a change here must be
    /// repeated there.
    /// </summary>
    private readonly HeadlessHost _host = TestHosts.New(new MemoryStringTables()
        .Add("ko-KR", PatchSystem.Table, ("patch_data_downloading", "받는 중"), ("patch_complete", "끝")));
    private readonly ContentFolderHost _contentHost;
    private readonly List<(string Text, Define.PatchState State)> _reports = new();
    private int _doneCalls;

    public PatchSystemTests()
    {
        var hosted = Path.Combine(_root, "host");
        foreach (var (label, size) in FileSizes)
        {
            Directory.CreateDirectory(Path.Combine(hosted, label));
            // The cast wraps after 255, so the 300-byte file holds 0 to 255 and then 0 to 43.
            File.WriteAllBytes(Path.Combine(hosted, label, label + ".bin"), Enumerable.Range(0, size).Select(i => (byte)i).ToArray());
        }
        _contentHost = new ContentFolderHost(hosted);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>A patcher whose cache already holds <paramref name="cached"/>, measured and ready to download.</summary>
    private (PatchSystem Patch, long Reported) Measured(params string[] cached)
    {
        // The bundled labels are read from the same folder that the host serves, and BundledLabels
        // decides which of them count as already present. The others have to come through the HTTP
        // client, where Served records them.
        var content = new ContentService(_host, new ContentServiceOptions
        {
            CacheRoot = Path.Combine(_root, "cache"),
            BundledRoot = _contentHost.Folder,
            BundledLabels = cached,
            RemoteBaseUrl = new Uri("http://content.test/"),
            HttpClient = new HttpClient(_contentHost),
        });
        _host.Services.Register(content);
        var patch = new GameObject(PatchSystem.ObjectName).AddComponent<PatchSystem>();
        // Both callbacks are attached before the first call, because with nothing to download the
        // done callback fires as early as the size check.
        patch.CallbackDone += () => _doneCalls++;
        patch.CallbackStateChanged += (text, state) => _reports.Add((text, state));
        // Counts finished stages. The two initialisers may finish in either order, but the
        // catalogue update waits for both.
        var step = 0;
        // Zero is a valid answer when everything is cached, so -1 stands for no answer yet.
        long reported = -1;
        patch.Initialize(_ => step++);
        patch.InitializeSystem(_ => step++);
        RunUntil(() => step == 2);
        patch.UpdateCatelog(_ => step++);
        RunUntil(() => step == 3);
        patch.CheckDownloadSize(size => reported = size);
        RunUntil(() => reported >= 0);
        return (patch, reported);
    }

    /// <summary>
    /// The needed sizes of the rows are 40, 1000 and 1000 + 2000 + 40 = 3040, so a wrongly counted
    /// label changes the sum.
    /// </summary>
    public static TheoryData<string[], string[]> Needs => new()
    {
        // cached, downloaded
        { ["slime", "global", "static"], ["store"] },
        { ["global", "static", "store"], ["slime"] },
        { ["static"], ["slime", "global", "store"] },
    };

    [Theory]
    [MemberData(nameof(Needs))]
    public void Only_the_labels_that_need_bytes_download_and_patching_ends_once_every_label_has_had_its_turn(string[] cached, string[] downloaded)
    {
        var (patch, reported) = Measured(cached);
        var needed = downloaded.Sum(l => FileSizes[l]);
        Assert.Equal(needed, reported);
        Assert.Equal(needed, patch.TotalSize);
        Assert.Equal(Define.PatchState.SizeCheck, patch.State);
        Assert.False(patch.IsDone);
        // The sizes are kept for the cached labels as well, in the order in which labels are
        // handled.
        Assert.Equal(["slime", "global", "static", "store"], patch.downloadSizeDict.Keys);

        patch.DownloadBundle();
        RunUntil(() => patch.State == Define.PatchState.Done);

        // Both sides are sorted, so this fixes which files were served and not in what order.
        Assert.Equal(downloaded.Select(l => $"{l}/{l}.bin").Order(), _contentHost.Served.Order());
        Assert.True(patch.IsDone);
        Assert.Equal(1, _doneCalls);
        // A cached label counts as a success too: the first row downloads one label and still ends
        // at 4 of 4.
        Assert.Equal((4, 4), (patch.downloadCount, patch.downloadSuccessCount));
        Assert.Equal(needed, patch.downloadedSize);
        // Once no download is live, only finished bytes remain and the live count is nothing.
        Assert.Equal(0, patch.DownloadSize);
        // The completion's text is looked up like any other and arrives after the state has changed.
        RunUntil(() => _reports.Count == 2);
        // The third row downloads three labels and still gives a single Download report, so
        // reports follow the state and not the label.
        Assert.Equal([("받는 중", Define.PatchState.Download), ("끝", Define.PatchState.Done)], _reports);
    }

    [Fact]
    public void Between_two_label_downloads_the_size_counts_the_finished_label_and_the_live_one_only()
    {
        // The hold must be in place before DownloadBundle. Slime (1000) then finishes while global
        // (2000) hangs, which leaves 1000 done and 2000 remaining.
        _contentHost.Hold("global");
        var (patch, _) = Measured("static", "store");
        patch.DownloadBundle();
        RunUntil(() => _contentHost.Waiting == 1);

        Assert.Equal(Define.PatchState.Download, patch.State);
        Assert.Equal(FileSizes["slime"], patch.downloadedSize);
        // Handles are stored in label order, slime at 0 and global at 1.
        Assert.Same(patch.downHandles[1], patch.CurrentHandle);
        // The held download has delivered no bytes yet, so the live part adds 0 to the finished
        // 1000.
        Assert.Equal(FileSizes["slime"], patch.DownloadSize);
        Assert.Equal(FileSizes["global"], patch.RemainSize);
        Assert.False(patch.IsDone);

        _contentHost.Release();
        RunUntil(() => patch.IsDone);
        Assert.Equal(FileSizes["slime"] + FileSizes["global"], patch.downloadedSize);
    }

    [Fact]
    public void With_every_label_cached_the_size_is_nothing_and_patching_is_skipped_at_once()
    {
        // DownloadBundle is not called here: the size check inside Measured already ends the
        // patching.
        var (patch, reported) = Measured("slime", "global", "static", "store");

        Assert.Equal(0, reported);
        Assert.Equal(Define.PatchState.Skip, patch.State);
        Assert.True(patch.IsDone);
        Assert.Equal(1, _doneCalls);
        Assert.Empty(_contentHost.Served);
        // Skipping fires the done callback but sends no state report, so a listener to the reports
        // alone would not hear of it.
        Assert.Empty(_reports);
    }

    /// <summary>
    /// The patcher advances only when the host is stepped, so waiting means stepping. The short
    /// sleep gives background work time to run, and the 20-second limit turns a stuck patcher into
    /// a failure instead of a hang.
    /// </summary>
    private void RunUntil(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The patcher did not get there.");
            _host.Step();
            Thread.Sleep(1);
        }
    }
}
