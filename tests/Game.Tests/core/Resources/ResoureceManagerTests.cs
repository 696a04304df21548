/*
 * Checks the resource manager: loading by key or label into the cache named by the load type,
 * look-up, release, and making objects from templates with or without a pool. A typical test
 * builds a rig with one prefab and three sprites, brings assets in with LoadNow, then calls
 * Managers.Resource and looks at the caches, the list of decoded files or the objects made. Load
 * and Instantiate fetch nothing themselves: an asset has to be cached first, or they return null.
 * Loads that need a file end while the rig is pumped; cached ones answer within the call.
 */
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.Resources;

public class ResoureceManagerTests
{
    /// <summary>
    /// The prefab and the sprites have different labels, so loading "slime" gives exactly three
    /// assets, the total that the label tests count on.
    /// </summary>
    private static ContentRig Rig() => new ContentRig()
        .Write("global", "Prefabs/UI/Popup/UI_SmallPopup.prefab")
        .Write("slime", "PatchSprites/a.png")
        .Write("slime", "PatchSprites/b.png")
        .Write("slime", "PatchSprites/c.png")
        .Start();

    /// <summary>
    /// Turns the callback load into a blocking one by pumping the rig until the callback has run.
    /// It returns null when the load failed.
    /// </summary>
    private static T? LoadNow<T>(ContentRig rig, string key, Define.LoadType type) where T : class
    {
        T? result = null;
        // A flag of its own is needed because null is a valid answer: waiting for a non-null
        // result would never end on a failed load.
        var done = false;
        Managers.Resource.LoadAsync<T>(key, type, a =>
        {
            result = a;
            done = true;
        });
        rig.Pump(() => done);
        return result;
    }

    [Fact]
    public void A_key_cached_as_global_is_delivered_at_once_whatever_cache_is_asked()
    {
        using var rig = Rig();
        var sprite = LoadNow<Sprite>(rig, "PatchSprites/a.png", Define.LoadType.Global);
        Sprite? again = null;
        Managers.Resource.LoadAsync<Sprite>("PatchSprites/a.png", Define.LoadType.Stage, s => again = s);

        Assert.NotNull(sprite);
        // The second load was not pumped, so the callback ran inside the call. It got the same
        // instance from the global cache, and the stage cache stays without the key although Stage
        // was asked for.
        Assert.Same(sprite, again);
        Assert.False(rig.Content.Cache(nameof(Define.LoadType.Stage)).Contains("PatchSprites/a.png"));
        // LoadPatchSprite takes the bare file name and finds the sprite cached under
        // "PatchSprites/" plus that name.
        Assert.Same(sprite, Managers.Resource.LoadPatchSprite("a.png"));
    }

    [Fact]
    public void Two_loads_of_one_missing_key_both_load_and_the_first_result_stays()
    {
        using var rig = Rig();
        var results = new List<Sprite?>();
        Managers.Resource.LoadAsync<Sprite>("PatchSprites/a.png", Define.LoadType.Stage, results.Add);
        Managers.Resource.LoadAsync<Sprite>("PatchSprites/a.png", Define.LoadType.Stage, results.Add);
        rig.Pump(() => results.Count == 2);

        // The second request starts before the first has filled the cache, so the file is decoded
        // twice and the callers get different instances. The cache keeps the one that was
        // delivered first, and later look-ups return that one.
        Assert.Equal(2, rig.Decoded.Count);
        Assert.All(results, Assert.NotNull);
        Assert.NotSame(results[0], results[1]);
        Assert.Same(results[0], Managers.Resource.Load<Sprite>("PatchSprites/a.png"));
    }

    [Fact]
    public void A_load_of_assets_still_on_their_way_from_a_prefetch_waits_for_them_and_reads_each_once()
    {
        using var rig = Rig();
        // The prefetch is not pumped, so its three files are still on their way when the two loads
        // below ask for them.
        Managers.Resource.PrefetchAll<Sprite>("slime", Define.LoadType.Global);
        var reports = new List<int>();
        Sprite? single = null;
        Managers.Resource.LoadAllAsync<Sprite>("slime", Define.LoadType.Global, (_, loaded, _) => reports.Add(loaded));
        Managers.Resource.LoadAsync<Sprite>("PatchSprites/a.png", Define.LoadType.Global, s => single = s);
        rig.Pump(() => reports.Count == 3 && single != null);

        // Three requests cover the same files, yet the count is 3, not 7 (3 + 3 + 1): the later
        // loads join the running ones instead of decoding again.
        Assert.Equal(3, rig.Decoded.Count);
        Assert.Equal([1, 2, 3], reports);
        Assert.Same(single, Managers.Resource.Load<Sprite>("PatchSprites/a.png"));
    }

    [Fact]
    public void A_label_with_one_cached_asset_reports_it_at_once_then_the_others()
    {
        using var rig = Rig();
        LoadNow<Sprite>(rig, "PatchSprites/b.png", Define.LoadType.Global);
        var reports = new List<(string Key, int Loaded, int Total)>();
        Managers.Resource.LoadAllAsync<Sprite>("slime", Define.LoadType.Global, (k, l, t) => reports.Add((k, l, t)));

        // Checked before pumping: the cached sprite is reported within the call and already counts
        // as 1 of 3.
        Assert.Equal([("PatchSprites/b.png", 1, 3)], reports);
        rig.Pump(() => reports.Count == 3);
        // Compares only the counts, since the order in which a.png and c.png arrive is left open.
        Assert.Equal([(1, 3), (2, 3), (3, 3)], reports.Select(r => (r.Loaded, r.Total)));
        Assert.True(Managers.Resource.CheckLoaded("PatchSprites/c.png"));
    }

    [Fact]
    public void An_empty_label_reports_once_with_nothing_to_load()
    {
        using var rig = Rig();
        var reports = new List<(int, int)>();
        Managers.Resource.LoadAllAsync<Sprite>("nothing", Define.LoadType.Global, (_, l, t) => reports.Add((l, t)));
        // The single report of 0 of 0 comes within the call, so a caller that waits for loaded to
        // equal total also ends on an empty label.
        Assert.Equal([(0, 0)], reports);
    }

    [Fact]
    public void A_failed_load_delivers_none_and_is_not_cached()
    {
        using var rig = Rig();
        Assert.Null(LoadNow<Sprite>(rig, "PatchSprites/missing.png", Define.LoadType.Global));
        Assert.False(Managers.Resource.CheckLoaded("PatchSprites/missing.png"));
    }

    [Fact]
    public void Another_load_type_delivers_the_asset_without_keeping_it()
    {
        using var rig = Rig();
        Assert.NotNull(LoadNow<Sprite>(rig, "PatchSprites/c.png", (Define.LoadType)7));
        // The callback is the only way to this sprite: a later look-up by key finds nothing, so
        // the caller has to hold on to it.
        Assert.False(Managers.Resource.CheckLoaded("PatchSprites/c.png"));
    }

    [Fact]
    public void Load_of_an_address_in_no_cache_is_none_and_the_address_is_logged_for_support()
    {
        // Declared before the rig, so it records from the rig's start and, as using variables are
        // disposed in reverse order, until after the rig is gone.
        using var log = new LogRecorder();
        using var rig = Rig();
        Assert.Null(Managers.Resource.Load<Sprite>("PatchSprites/a.png"));
        Assert.Contains(log.Lines, l => l.Contains("PatchSprites/a.png", StringComparison.Ordinal));
    }

    [Fact]
    public void An_asset_of_another_type_is_none()
    {
        using var rig = Rig();
        LoadNow<Sprite>(rig, "PatchSprites/a.png", Define.LoadType.Global);
        // The key is cached, but as a Sprite. Asking for it as another type gives null instead of
        // a cast exception.
        Assert.Null(Managers.Resource.Load<GameObject>("PatchSprites/a.png"));
    }

    [Fact]
    public void Releasing_the_stage_keeps_the_global_assets()
    {
        using var rig = Rig();
        // One sprite goes into each of the three caches, so a key that is missing later tells
        // which cache was emptied.
        LoadNow<Sprite>(rig, "PatchSprites/a.png", Define.LoadType.Global);
        LoadNow<Sprite>(rig, "PatchSprites/b.png", Define.LoadType.Stage);
        LoadNow<Sprite>(rig, "PatchSprites/c.png", Define.LoadType.StaticJson);
        Managers.Resource.ReleaseStage();
        Assert.True(Managers.Resource.CheckLoaded("PatchSprites/a.png"));
        Assert.False(Managers.Resource.CheckLoaded("PatchSprites/b.png"));
        Managers.Resource.ReleaseStaticJson();
        Assert.False(Managers.Resource.CheckLoaded("PatchSprites/c.png"));
    }

    [Fact]
    public void Instantiate_copies_the_template_under_its_own_name()
    {
        using var rig = Rig();
        LoadNow<GameObject>(rig, "Prefabs/UI/Popup/UI_SmallPopup.prefab", Define.LoadType.Global);
        var parent = new GameObject("Parent");

        // Instantiate puts "Prefabs/" before the path it is given, while InstantiateTotalPath
        // takes the full address. Both lead to the same cached template.
        var copy = Managers.Resource.Instantiate("UI/Popup/UI_SmallPopup.prefab", parent.Transform);
        var top = Managers.Resource.InstantiateTotalPath("Prefabs/UI/Popup/UI_SmallPopup.prefab");

        // The name is the file name without folder and extension, with no suffix to mark it as a
        // copy.
        Assert.Equal("UI_SmallPopup", copy!.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal("UI_SmallPopup", top!.Name);
        Assert.Null(top.Transform.Parent);
    }

    [Fact]
    public void Instantiate_of_a_template_not_loaded_is_none_and_the_address_is_logged_for_support()
    {
        using var log = new LogRecorder();
        using var rig = Rig();
        Assert.Null(Managers.Resource.Instantiate("UI/Popup/UI_SmallPopup.prefab"));
        Assert.Contains(log.Lines, l => l.Contains("UI/Popup/UI_SmallPopup.prefab", StringComparison.Ordinal));
    }

    [Fact]
    public void Pooled_copies_go_back_to_their_pool_and_come_out_again()
    {
        using var rig = Rig();
        LoadNow<GameObject>(rig, "Prefabs/UI/Popup/UI_SmallPopup.prefab", Define.LoadType.Global);

        var first = Managers.Resource.Instantiate("UI/Popup/UI_SmallPopup.prefab", pooling: true)!;
        // A pooled copy hangs under a root named after its template plus "Root".
        Assert.Equal("UI_SmallPopupRoot", first.Transform.Parent!.GameObject.Name);
        // For a pooled object Destroy means going back to the pool: it is switched off but stays
        // alive. Pushing it once more throws, since an object that is in the pool twice could be
        // handed out to two users.
        Managers.Resource.Destroy(first);
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => Managers.Pool.Push(first));

        var second = Managers.Resource.Instantiate("UI/Popup/UI_SmallPopup.prefab", pooling: true)!;
        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
    }

    [Fact]
    public void Destroy_of_an_object_without_a_pool_destroys_it()
    {
        using var rig = Rig();
        var go = new GameObject("Lonely");
        Managers.Resource.Destroy(go);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_pool_whose_root_went_with_its_scene_makes_new_copies()
    {
        using var rig = Rig();
        rig.Host.Scenes.Register("Next", () => new EmptyScene());
        LoadNow<GameObject>(rig, "Prefabs/UI/Popup/UI_SmallPopup.prefab", Define.LoadType.Global);
        // The copy is put back so that the pool has one at rest when the scene changes. The pool's
        // root and that copy go with the old scene, and handing the copy out afterwards would give
        // a destroyed object.
        var first = Managers.Resource.Instantiate("UI/Popup/UI_SmallPopup.prefab", pooling: true)!;
        Managers.Resource.Destroy(first);
        rig.Host.Scenes.Load("Next");

        var second = Managers.Resource.Instantiate("UI/Popup/UI_SmallPopup.prefab", pooling: true)!;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Pooled_copies_of_an_xml_template_rest_hidden_and_come_out_again_while_plain_ones_are_destroyed()
    {
        using var rig = new KitRig().Load("UI/Widgets/ItemRedDot.prefab");

        var first = Managers.Resource.Instantiate("UI/Widgets/ItemRedDot.prefab", pooling: true)!;
        Managers.Resource.Destroy(first);
        Assert.False(first.IsDestroyed || first.ActiveSelf);
        var second = Managers.Resource.Instantiate("UI/Widgets/ItemRedDot.prefab", pooling: true)!;
        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);

        var plain = Managers.Resource.Instantiate("UI/Widgets/ItemRedDot.prefab")!;
        Assert.NotSame(first, plain);
        // Destroy tells the two apart by their origin: the template has a pool by now, yet a copy
        // made without pooling is destroyed, not put to rest there.
        Managers.Resource.Destroy(plain);
        rig.Host.Step();
        Assert.True(plain.IsDestroyed);
    }

    /// <summary>
    /// Builds nothing, so loading it only clears away what the scene before it held.
    /// </summary>
    private sealed class EmptyScene : Scene
    {
        protected override void Build(EngineHost host) { }
    }
}
