/*
 * Checks loading assets from a bundled folder through the content service into named caches. Each
 * test writes its files first, then starts a host and service, and steps the host's frames until
 * the load it waits for is done. Loads of single assets and of whole labels are covered, with
 * their callbacks, failures and use from a routine. What is already cached is expected at once,
 * before any frame is stepped.
 */
using System.Text;
using Hatchery.Engine.Content;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tests.Content;

public class ContentLoadingTests
{
    /// <summary>
    /// Files must be written before this call: Initialize takes in the bundled folder, and a file
    /// changed later no longer matches its entry. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static (HeadlessHost Host, ContentService Content) Start(ContentFixture fx)
    {
        var host = new HeadlessHost();
        var content = new ContentService(host, new ContentServiceOptions { CacheRoot = fx.CacheRoot, BundledRoot = fx.ContentRoot });
        Assert.True(host.RunUntilDone(content.Initialize()).Succeeded);
        return (host, content);
    }

    [Fact]
    public void Label_reports_each_asset_with_the_running_count_and_a_cached_one_at_once()
    {
        using var fx = new ContentFixture();
        foreach (var name in new[] { "a", "b", "c" }) fx.Write("slime", $"PatchSprites/{name}.png", ContentFixture.Png(2, 2));
        fx.Write("slime", "Skeletons/slime.json", Encoding.UTF8.GetBytes("{}"));
        var (host, content) = Start(fx);
        // Declared after the fixture and so disposed before it: the host is gone by the time the
        // folder is deleted.
        using var _ = host;
        var global = content.Cache("global");
        // Puts one of the three sprites in the cache beforehand, so that the label load meets both
        // a cached asset and new ones.
        host.RunUntilDone(content.Load<Sprite>("PatchSprites/b.png", global));

        var reports = new List<(string, int, int)>();
        var load = content.LoadLabel<Sprite>("slime", global, (key, loaded, total) => reports.Add((key, loaded, total)));

        // No frame has run since the call, so this report came from within LoadLabel itself. The
        // total is 3, not 4, because the skeleton under the same label is not a sprite.
        Assert.Equal([("PatchSprites/b.png", 1, 3)], reports);
        host.RunUntilDone(load);
        Assert.Equal([1, 2, 3], reports.Select(r => r.Item2));
        Assert.All(reports, r => Assert.Equal(3, r.Item3));
        // Sorted before comparing, since only the running count has a fixed order, not which file
        // finishes first.
        Assert.Equal(["PatchSprites/a.png", "PatchSprites/b.png", "PatchSprites/c.png"], reports.Select(r => r.Item1).Order());
        Assert.True(load.Succeeded);
        Assert.Equal(3, global.Count);
    }

    [Fact]
    public void Two_labels_load_one_after_the_other()
    {
        using var fx = new ContentFixture();
        fx.Write("global", "Prefabs/One.prefab", Encoding.UTF8.GetBytes("<Object name=\"One\"/>"));
        fx.Write("global", "Prefabs/Two.prefab", Encoding.UTF8.GetBytes("<Object name=\"Two\"/>"));
        fx.Write("slime", "PatchSprites/a.png", ContentFixture.Png(2, 2));
        var (host, content) = Start(fx);
        using var _ = host;
        var global = content.Cache("global");
        var order = new List<string>();

        content.LoadLabel<string>("global", global, (key, loaded, total) =>
        {
            order.Add(key);
            // The second label starts from inside the last report of the first, so a callback must
            // be able to begin a new load. Its sprite can then only come third.
            if (loaded == total) content.LoadLabel<Sprite>("slime", global, (k, _, _) => order.Add(k));
        });
        host.RunUntilTrue(() => order.Count == 3);

        Assert.Equal("PatchSprites/a.png", order[2]);
        Assert.IsType<Sprite>(global.TryGet("PatchSprites/a.png", out var s) ? s : null);
    }

    [Fact]
    public void A_cached_asset_is_delivered_at_once_from_whichever_cache_holds_it()
    {
        using var fx = new ContentFixture();
        fx.Write("global", "Sounds/x.txt", Encoding.UTF8.GetBytes("hello"));
        var (host, content) = Start(fx);
        using var _ = host;
        var global = content.Cache("global");
        var stage = content.Cache("stage");
        host.RunUntilDone(content.Load<string>("Sounds/x.txt", global));

        string? got = null;
        var op = content.Load<string>("Sounds/x.txt", stage, t => got = t);

        Assert.True(op.IsDone);
        Assert.Equal("hello", got);
        // The stage cache was asked for, but the global one already holds the asset, so no second
        // copy is stored. Releasing global therefore removes it altogether.
        Assert.Equal(0, stage.Count);
        global.Release();
        Assert.False(content.IsCached("Sounds/x.txt"));
    }

    [Fact]
    public void A_missing_or_changed_file_fails_is_not_cached_and_loads_once_it_is_right()
    {
        using var fx = new ContentFixture();
        var file = fx.Write("static", "Parts.json", Encoding.UTF8.GetBytes("[1]"));
        var (host, content) = Start(fx);
        using var _ = host;
        var cache = content.Cache("static");

        var missing = host.RunUntilDone(content.Load<string>("Nope.json", cache));
        Assert.False(missing.Succeeded);
        Assert.Contains("not in the content catalogue", missing.Error);

        // Keeps the length at three bytes, so the size cannot give the change away and only the
        // hash can.
        File.WriteAllText(file, "[2]");
        var errors = new List<string>();
        // Subscribed after the missing file was tried, so that the single error counted below
        // belongs to the changed one.
        content.ErrorReported += errors.Add;
        // A start value other than null shows that the callback did run and was given null on
        // failure.
        string? delivered = "unset";
        var changed = host.RunUntilDone(content.Load<string>("Parts.json", cache, t => delivered = t));
        Assert.False(changed.Succeeded);
        Assert.Null(delivered);
        Assert.False(cache.Contains("Parts.json"));
        Assert.Single(errors);

        // Restores the exact bytes the catalogue knows; the earlier failure must not be remembered
        // against the address.
        File.WriteAllText(file, "[1]");
        var retried = host.RunUntilDone(content.Load<string>("Parts.json", cache));
        Assert.Equal("[1]", retried.Result);
        Assert.True(cache.Contains("Parts.json"));
    }

    [Fact]
    public void An_empty_label_ends_at_once_with_nothing_to_load()
    {
        using var fx = new ContentFixture();
        fx.Write("store", "a.txt", [1]);
        var (host, content) = Start(fx);
        using var _ = host;
        // The label does hold a file, but a text and not a sprite, so there is nothing of the
        // asked type. The load is done without a single frame.
        var load = content.LoadLabel<Sprite>("store", content.Cache("global"));
        Assert.True(load.IsDone && load.Succeeded);
        Assert.Equal(0, load.Total);
    }

    [Fact]
    public void A_routine_can_wait_for_a_load()
    {
        using var fx = new ContentFixture();
        fx.Write("global", "t.txt", Encoding.UTF8.GetBytes("x"));
        var (host, content) = Start(fx);
        using var _ = host;
        var runner = new GameObject("Loader").AddComponent<Waiter>();
        string? result = null;
        runner.StartRoutine(Body());
        host.RunUntilTrue(() => result != null);
        Assert.Equal("x", result);

        System.Collections.IEnumerator Body()
        {
            // With no cache given, the result is only held by the operation.
            var op = content.Load<string>("t.txt", null);
            // The routine goes on once the operation is done, so Result can be read on the next
            // line.
            yield return op;
            result = op.Result;
        }
    }

    /// <summary>
    /// Adds nothing of its own: a routine needs a component to run on.
    /// </summary>
    private sealed class Waiter : Behaviour;
}
