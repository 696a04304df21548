/*
 * Checks downloading content from a host on loopback into a client's cache folder. Each test has
 * its own folder, server and headless host, set up in the constructor, and a client that takes
 * over the server's catalogue before it downloads. A changed file must be published on the server,
 * then taken over by the client with UpdateCatalogue, before a download can see it. The server can
 * spoil single files, which shows what the cache keeps when a download fails.
 */
using System.Text;
using Hatchery.Engine.Content;
using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Tests.Content;

public sealed class RemoteContentTests : IDisposable
{
    private readonly ContentFixture _fx = new();
    private readonly LoopbackContentHost _server;
    private readonly HeadlessHost _host = new();

    public RemoteContentTests()
    {
        // With padding these are 4033 and 6033 bytes, 10066 together; the text below adds 5. The
        // sizes expected in the tests rest on these numbers.
        _fx.Write("slime", "PatchSprites/a.png", ContentFixture.Png(2, 2, 4000));
        _fx.Write("slime", "PatchSprites/b.png", ContentFixture.Png(2, 2, 6000));
        _fx.Write("global", "Sounds/x.txt", Encoding.UTF8.GetBytes("hello"));
        _server = new LoopbackContentHost(_fx.ContentRoot);
        // Has to come after the files are written, since the server's catalogue is built from the
        // folder at this moment.
        _server.Publish();
    }

    public void Dispose()
    {
        // The server stops before the folder it reads from is deleted.
        _server.Dispose();
        _host.Dispose();
        _fx.Dispose();
    }

    private ContentService NewClient()
    {
        var content = new ContentService(_host, new ContentServiceOptions { CacheRoot = _fx.CacheRoot, RemoteBaseUrl = _server.BaseUrl });
        _host.RunUntilDone(content.Initialize());
        Assert.True(_host.RunUntilDone(content.UpdateCatalogue()).Succeeded);
        return content;
    }

    /// <summary>
    /// Counts the bytes still to be fetched, not the size of the labels: what is validly cached
    /// adds nothing.
    /// </summary>
    private long SizeOf(ContentService content, params string[] labels) =>
        _host.RunUntilDone(content.GetDownloadSize(labels)).Result;

    [Fact]
    public void Labels_download_with_byte_progress_then_need_nothing_and_load_from_the_cache()
    {
        var content = NewClient();
        Assert.Equal(10066L + 5, SizeOf(content, "slime", "global"));
        Assert.Equal(5L, SizeOf(content, "global"));

        var download = content.Download(["slime"]);
        var seen = new List<long>();
        // The condition is also the probe: it notes the byte count each time it is checked,
        // between frames. The comparison with the sorted list then proves that progress never went
        // back.
        _host.RunUntilTrue(() => { seen.Add(download.DownloadedBytes); return download.IsDone; });

        Assert.True(download.Succeeded);
        Assert.Equal(10066L, download.TotalBytes);
        Assert.Equal(10066L, download.DownloadedBytes);
        Assert.Equal(1f, download.Progress);
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(0L, SizeOf(content, "slime"));
        var sprites = _host.RunUntilDone(content.LoadLabel<Rendering.Sprite>("slime", content.Cache("global")));
        Assert.Equal((2, 0), (sprites.Loaded, sprites.Failed));
        // This label was never downloaded, and a load does not fetch it on demand, so it fails
        // though the server has the file.
        var unloaded = _host.RunUntilDone(content.Load<string>("Sounds/x.txt", null));
        Assert.False(unloaded.Succeeded);
    }

    [Theory]
    [InlineData("http error")]
    [InlineData("hash mismatch")]
    [InlineData("cut off")]
    public void A_failed_file_is_not_cached_the_others_are_and_a_retry_completes(string failure)
    {
        // The three sets make the server answer with status 500, with inverted bytes of the right
        // length, or with half a body and a dropped connection.
        var broken = failure switch { "http error" => _server.Failing, "hash mismatch" => _server.Corrupt, _ => _server.CutOff };
        broken.Add("PatchSprites/b.png");
        var content = NewClient();

        var first = _host.RunUntilDone(content.Download(["slime"]));

        Assert.False(first.Succeeded);
        Assert.Equal(["PatchSprites/b.png"], first.FailedAddresses);
        // Only the good file counts. When cut off, about 3016 bytes of the other one were sent,
        // and they must not remain in the total.
        Assert.Equal(4033L, first.DownloadedBytes);
        Assert.False(File.Exists(_fx.CachedFile("slime", "PatchSprites/b.png")));
        // No partly written file may stay behind under a temporary name either.
        Assert.Empty(Directory.GetFiles(Path.Combine(_fx.CacheRoot, "files"), "*.part-*", SearchOption.AllDirectories));
        Assert.Equal(6033L, SizeOf(content, "slime"));
        Assert.False(_host.RunUntilDone(content.Load<byte[]>("PatchSprites/b.png", content.Cache("global"))).Succeeded);
        Assert.False(content.IsCached("PatchSprites/b.png"));

        broken.Clear();
        var requestsBefore = _server.FileRequests;
        var retry = _host.RunUntilDone(content.Download(["slime"]));
        Assert.True(retry.Succeeded);
        // Only the broken file is asked for again; the good one is taken from the cache.
        Assert.Equal(1, _server.FileRequests - requestsBefore);
        Assert.True(_host.RunUntilDone(content.Load<byte[]>("PatchSprites/b.png", content.Cache("global"))).Succeeded);
    }

    [Fact]
    public void An_interrupted_update_keeps_the_good_cached_file()
    {
        var content = NewClient();
        Assert.True(_host.RunUntilDone(content.Download(["global"])).Succeeded);
        var cached = _fx.CachedFile("global", "Sounds/x.txt");
        Assert.Equal("hello", File.ReadAllText(cached));

        // 19 bytes in place of 5, so the cut-off answer carries 9 of them. The old file must not
        // be overwritten until the new one is complete and checked.
        _fx.Write("global", "Sounds/x.txt", Encoding.UTF8.GetBytes("hello, world, again"));
        _server.Publish();
        _server.CutOff.Add("Sounds/x.txt");
        // The check only tells that there is a new version; the client keeps its old catalogue
        // until UpdateCatalogue.
        Assert.True(_host.RunUntilDone(content.CheckForCatalogueUpdate()).Result);
        _host.RunUntilDone(content.UpdateCatalogue());
        var cut = _host.RunUntilDone(content.Download(["global"]));

        Assert.False(cut.Succeeded);
        Assert.Equal("hello", File.ReadAllText(cached));
        Assert.Equal(0L, cut.DownloadedBytes);
    }

    [Fact]
    public void Update_check_sees_a_new_version_until_it_is_applied_and_survives_a_restart()
    {
        var content = NewClient();
        Assert.False(_host.RunUntilDone(content.CheckForCatalogueUpdate()).Result);

        _fx.Write("store", "Products.json", Encoding.UTF8.GetBytes("[]"));
        _server.Publish();
        Assert.True(_host.RunUntilDone(content.CheckForCatalogueUpdate()).Result);
        Assert.Null(content.Catalogue.Find("Products.json"));
        _host.RunUntilDone(content.UpdateCatalogue());
        Assert.NotNull(content.Catalogue.Find("Products.json"));

        // A second service over the same cache folder plays the restarted client. It is only
        // initialized, not updated, so the new version must come from disk.
        var again = new ContentService(_host, new ContentServiceOptions { CacheRoot = _fx.CacheRoot, RemoteBaseUrl = _server.BaseUrl });
        _host.RunUntilDone(again.Initialize());
        Assert.Equal(_server.Catalogue.Version, again.Catalogue.Version);
        Assert.False(_host.RunUntilDone(again.CheckForCatalogueUpdate()).Result);
    }

    [Fact]
    public void An_unreachable_host_fails_the_check_and_the_download()
    {
        var content = new ContentService(_host, new ContentServiceOptions { CacheRoot = _fx.CacheRoot, RemoteBaseUrl = _server.BaseUrl });
        // Done while the server still runs: without a catalogue the download would have no files
        // to fail on.
        _host.RunUntilDone(content.UpdateCatalogue());
        _server.Dispose();
        var check = _host.RunUntilDone(content.CheckForCatalogueUpdate());
        // An unreachable host is a failed check, not an answer of "no update".
        Assert.False(check.Succeeded);
        var download = _host.RunUntilDone(content.Download(["slime"]));
        Assert.False(download.Succeeded);
        Assert.Equal(2, download.FailedAddresses.Count);
    }
}
