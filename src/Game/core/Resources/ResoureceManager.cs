using Hatchery.Engine.Content;
using Hatchery.Engine.Video;
using Hatchery.Engine.Skeleton;
using Hatchery.Engine.Templates;

namespace Hatchery.Core.Resources;

/// <summary>
/// Assets by address from the content service, in three caches by load type: kept for the run
/// (<see cref="Define.LoadType.Global"/>), released with the scene (<see cref="Define.LoadType.Stage"/>)
/// and released once the static tables are bound (<see cref="Define.LoadType.StaticJson"/>).
/// Look-ups answer from the caches at once; templates become live objects here.
/// </summary>
public sealed class ResoureceManager
{
    private const string Tag = "ResoureceManager";
    public const string PrefabRoot = "Prefabs/";

    private readonly EngineHost _host;
    private readonly PoolManager _pool;
    private ContentService? _content;
    private ContentCache? _global;
    private ContentCache? _stage;
    private ContentCache? _staticJson;
    private ContentCache[] _lookupOrder = [];
    // One for each core at most, so that what the game waits for now (a reply, a load it asked for) is not queued behind
    // them; each one ends on the main loop, so fewer would leave the cores idle between frames.
    private static readonly int PrefetchesAtOnce = Math.Max(4, Environment.ProcessorCount);

    // Assets asked for ahead of their use and not yet in, with the loads that wait for them; those not yet started are queued.
    private readonly Dictionary<string, Action<object?>> _prefetching = new(StringComparer.Ordinal);
    private readonly LinkedList<(string Key, Action Start)> _prefetchQueue = new();
    private int _prefetchesRunning;

    public ResoureceManager(EngineHost host, PoolManager pool)
    {
        _host = host;
        _pool = pool;
    }

    /// <summary>The host's content service; the caches are made with it, in look-up order.</summary>
    private ContentService Content
    {
        get
        {
            if (_content != null) return _content;
            var content = _host.Services.Get<ContentService>();
            _global = content.Cache(nameof(Define.LoadType.Global));
            _stage = content.Cache(nameof(Define.LoadType.Stage));
            _staticJson = content.Cache(nameof(Define.LoadType.StaticJson));
            _lookupOrder = [_global, _stage, _staticJson];
            return _content = content;
        }
    }

    /// <summary>The cached asset of <paramref name="key"/> when it is a T; none (and a log line) when no cache has it.</summary>
    public T? Load<T>(string key) where T : class
    {
        if (TryGetCached(key, out var asset)) return asset as T;
        Log.Error(Tag, "Resource Not Loaded: " + key);
        return null;
    }

    public Sprite? LoadPatchSprite(string key) => Load<Sprite>("PatchSprites/" + key);

    public bool CheckLoaded(string key) => TryGetCached(key, out _);

    /// <summary>
    /// Delivers the asset of <paramref name="key"/>: at once from a cache, otherwise when its load
    /// ends, stored in the cache of <paramref name="loadType"/>. A failed load delivers none and is
    /// not stored, so it can be tried again.
    /// </summary>
    /// <summary>Loads a clip described in content and its pictures into the cache of <paramref name="loadType"/>.</summary>
    public void LoadVideoAsync(string key, Define.LoadType loadType, Action<VideoClip?> callback) =>
        Content.LoadVideo(key, CacheOf(loadType), callback);

    public void LoadAsync<T>(string key, Define.LoadType loadType, Action<T?>? callback) where T : class
    {
        if (TryGetCached(key, out var cached))
        {
            callback?.Invoke(cached as T);
            return;
        }
        if (_prefetching.TryGetValue(key, out var waiting))
        {
            _prefetching[key] = waiting + (asset => callback?.Invoke(asset as T));
            // Wanted now: it goes ahead of the queue.
            if (_prefetchQueue.FirstOrDefault(q => q.Key == key) is { Start: not null } queued)
            {
                _prefetchQueue.Remove(queued);
                queued.Start();
            }
            return;
        }
        Content.Load<T>(key, CacheOf(loadType), asset => callback?.Invoke(asset));
    }

    /// <summary>
    /// Starts loading the asset of <paramref name="key"/> ahead of its use, into the cache of <paramref name="loadType"/>;
    /// a <see cref="LoadAsync{T}"/> of it while it is on its way waits for it instead of reading it again.
    /// </summary>
    public void Prefetch<T>(string key, Define.LoadType loadType) where T : class
    {
        if (TryGetCached(key, out _) || _prefetching.ContainsKey(key)) return;
        _prefetching[key] = _ => { };
        _prefetchQueue.AddLast((key, () =>
        {
            _prefetchesRunning++;
            Content.Load<T>(key, CacheOf(loadType), asset =>
            {
                _prefetchesRunning--;
                _prefetching.Remove(key, out var waiting);
                waiting?.Invoke(asset);
                StartPrefetches();
            });
        }));
        StartPrefetches();
    }

    private void StartPrefetches()
    {
        while (_prefetchesRunning < PrefetchesAtOnce && _prefetchQueue.First is { } next)
        {
            _prefetchQueue.RemoveFirst();
            next.Value.Start();
        }
    }

    /// <summary>Prefetches every asset of type T under <paramref name="label"/>.</summary>
    public void PrefetchAll<T>(string label, Define.LoadType loadType) where T : class
    {
        foreach (var location in Content.Locations<T>(label)) Prefetch<T>(location.Address, loadType);
    }

    /// <summary>Runs <paramref name="work"/> on the pool and hands its result to <paramref name="then"/> on the main loop.</summary>
    public void OffMainLoop<TResult>(Func<TResult> work, Action<TResult> then)
    {
        var mainLoop = _host.SynchronizationContext;
        Task.Run(work).ContinueWith(done => mainLoop.Post(_ => then(done.Result), null), TaskScheduler.Default);
    }

    /// <summary>
    /// Loads every asset of type T under <paramref name="label"/>; <paramref name="callback"/>(address, loaded, total)
    /// after each, cached ones at once. An empty label reports once, with 0 of 0.
    /// </summary>
    public void LoadAllAsync<T>(string label, Define.LoadType loadType, Action<string, int, int> callback) where T : class
    {
        var locations = Content.Locations<T>(label);
        var total = locations.Count;
        if (total == 0)
        {
            Log.Warning(Tag, $"The label {label} holds no {typeof(T).Name} to load.");
            callback("", 0, 0);
            return;
        }
        var loaded = 0;
        foreach (var location in locations)
        {
            var address = location.Address;
            LoadAsync<T>(address, loadType, _ =>
            {
                loaded++;
                callback(address, loaded, total);
            });
        }
    }

    /// <summary>
    /// Loads every skeleton under <paramref name="label"/> and gives its pictures the textures of the sprites cached at
    /// the same addresses; <paramref name="onDone"/> runs once all are in, at once for a label without skeletons.
    /// </summary>
    public void LoadAllSkeletonsAsync(string label, Define.LoadType loadType, Action onDone)
    {
        LoadAllAsync<SkeletonData>(label, loadType, (address, loaded, total) =>
        {
            if (TryGetCached(address, out var asset) && asset is SkeletonData data)
                data.ResolveTextures(path => TryGetCached(path, out var picture) && picture is Sprite sprite ? sprite.Texture : null);
            if (loaded == total) onDone();
        });
    }

    public void ReleaseStage() => Release(Define.LoadType.Stage);

    public void ReleaseStaticJson() => Release(Define.LoadType.StaticJson);

    /// <summary>A live copy of the template "Prefabs/" + <paramref name="path"/>, named as the template.</summary>
    public GameObject? Instantiate(string path, Transform? parent = null, bool pooling = false) =>
        InstantiateFrom(PrefabRoot + path, path, parent, pooling);

    /// <summary>The same with <paramref name="path"/> as the full address.</summary>
    public GameObject? InstantiateTotalPath(string path, Transform? parent = null, bool pooling = false) =>
        InstantiateFrom(path, path, parent, pooling);

    /// <summary>Returns a pooled copy to its pool, or destroys the object.</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null) return;
        if (TemplatePool.Of(_host).Return(go) || _pool.Push(go)) return;
        EngineObject.Destroy(go);
    }

    private GameObject? InstantiateFrom(string address, string shownPath, Transform? parent, bool pooling)
    {
        TryGetCached(address, out var asset);
        switch (asset)
        {
            case GameObject template:
                if (pooling) return _pool.Pop(template);
                var copy = EngineObject.Instantiate(template, parent);
                copy.Name = template.Name;
                return copy;
            // Copies of XML templates are pooled by the engine's template pool, which the recycling lists share.
            case Template xml:
                return pooling ? TemplatePool.Of(_host).Get(xml) : xml.Instantiate(parent);
            default:
                Log.Error(Tag, "Failed to load prefab : " + shownPath);
                return null;
        }
    }

    private bool TryGetCached(string key, out object asset)
    {
        _ = Content;
        foreach (var cache in _lookupOrder)
        {
            if (cache.TryGet(key, out asset)) return true;
        }
        asset = null!;
        return false;
    }

    private ContentCache? CacheOf(Define.LoadType loadType)
    {
        _ = Content;
        return loadType switch
        {
            Define.LoadType.Global => _global,
            Define.LoadType.Stage => _stage,
            Define.LoadType.StaticJson => _staticJson,
            _ => null,
        };
    }

    private void Release(Define.LoadType loadType)
    {
        var cache = CacheOf(loadType)!;
        Log.Info(Tag, $"Release {cache.Count} assets of {loadType}");
        cache.Release();
    }
}
