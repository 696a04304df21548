using Hatchery.Engine.Audio;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Skeleton;

namespace Hatchery.Engine.Content;

/// <summary>
/// Content by label and address: the catalogue, loading into named caches, and downloading
/// labels from a content host into the client's cache. Files are read and decoded off the main
/// loop; every operation ends, and every callback runs, on the main loop. A file whose hash does
/// not match the catalogue is never loaded, and a failed load is never cached.
/// </summary>
public sealed class ContentService
{
    private const string CatalogueFile = "catalogue.json";
    private const string FilesFolder = "files";
    private static readonly TimeSpan SettledAfter = TimeSpan.FromSeconds(2);

    private readonly EngineHost _host;
    private readonly ContentServiceOptions _options;
    private readonly ContentHostClient? _remote;
    private readonly List<ContentCache> _caches = new();
    private readonly Dictionary<Type, (string? Type, Func<ContentEntry, byte[], object> Decode)> _decoders = new();
    private ContentCatalogue? _remoteCatalogue;
    // Files already hashed in this run, by path; trusted again only while their size and time are as they were.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, (long Length, DateTime Written, string Sha256)> _verified = new();

    public ContentService(EngineHost host, ContentServiceOptions options)
    {
        _host = host;
        _options = options;
        if (options.RemoteBaseUrl != null)
            _remote = new ContentHostClient(options.HttpClient ?? new HttpClient { Timeout = TimeSpan.FromMinutes(5) }, options.RemoteBaseUrl);
        RegisterDecoder<byte[]>(null, (_, bytes) => bytes);
        RegisterDecoder<string>(null, (_, bytes) => System.Text.Encoding.UTF8.GetString(bytes));
        RegisterDecoder(ContentTypes.Sprite, (e, bytes) => Texture.FromPng(e.Address, bytes));
        RegisterDecoder(ContentTypes.Sprite, (e, bytes) => new Sprite(Texture.FromPng(e.Address, bytes), Path.GetFileNameWithoutExtension(e.Address)));
        RegisterDecoder(ContentTypes.Audio, (e, bytes) => AudioClip.Decode(e.Address, bytes));
        RegisterDecoder(ContentTypes.Skeleton, (e, bytes) => SkeletonJson.Read(System.Text.Encoding.UTF8.GetString(bytes), e.Address));
    }

    public ContentCatalogue Catalogue { get; private set; } = ContentCatalogue.Empty;

    /// <summary>Reads, loads and downloads begun off the main loop whose end has not yet run on it.</summary>
    public int WorkInFlight => Volatile.Read(ref _working);

    private int _working;

    /// <summary>Every failure the service meets, as a short text, besides the failed operation itself.</summary>
    public event Action<string>? ErrorReported;

    /// <summary>
    /// Teaches the service to load assets of type <typeparamref name="T"/> from files of a kind
    /// (<paramref name="type"/>, null for any). The decoder runs off the main loop.
    /// </summary>
    public void RegisterDecoder<T>(string? type, Func<ContentEntry, byte[], T> decode) where T : class =>
        _decoders[typeof(T)] = (type, (e, b) => decode(e, b));

    /// <summary>The cache of that name, made on first use. Look-ups search the caches in the order they were made.</summary>
    public ContentCache Cache(string name)
    {
        var cache = _caches.FirstOrDefault(c => c.Name == name);
        if (cache != null) return cache;
        cache = new ContentCache(name);
        _caches.Add(cache);
        return cache;
    }

    public bool TryGetCached(string address, out object asset)
    {
        foreach (var cache in _caches)
        {
            if (cache.TryGet(address, out asset)) return true;
        }
        asset = null!;
        return false;
    }

    public bool IsCached(string address) => TryGetCached(address, out _);

    /// <summary>Reads the catalogue in use: the cache's, else the one of the shipped content, else none.</summary>
    public ContentOperation Initialize()
    {
        var op = new ContentOperation();
        Run(op, () =>
        {
            var cached = Path.Combine(_options.CacheRoot, CatalogueFile);
            if (File.Exists(cached))
            {
                try
                {
                    return ContentCatalogue.FromJson(File.ReadAllText(cached));
                }
                catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException)
                {
                    Log.Warning("Content", $"The cached catalogue is unreadable and is ignored: {e.Message}");
                }
            }
            return _options.BundledRoot != null && Directory.Exists(_options.BundledRoot)
                ? ContentCatalogue.BuildFromFolder(_options.BundledRoot, _options.BundledLabels)
                : ContentCatalogue.Empty;
        }, catalogue => Catalogue = catalogue);
        return op;
    }

    /// <summary>Asks the content host for its catalogue; true when its version differs from the one in use.</summary>
    public ContentOperation<bool> CheckForCatalogueUpdate()
    {
        var op = new ContentOperation<bool>();
        if (_remote == null)
        {
            op.Succeed(false);
            return op;
        }
        RunAsync(op, FetchRemoteCatalogue, remote =>
        {
            _remoteCatalogue = remote;
            return remote.Version != Catalogue.Version;
        });
        return op;
    }

    /// <summary>Takes the content host's catalogue into use and keeps it in the cache.</summary>
    public ContentOperation UpdateCatalogue()
    {
        var op = new ContentOperation();
        if (_remote == null)
        {
            op.Succeed();
            return op;
        }
        var known = _remoteCatalogue;
        RunAsync(op, async () =>
        {
            var remote = known ?? await FetchRemoteCatalogue().ConfigureAwait(false);
            Directory.CreateDirectory(_options.CacheRoot);
            var path = Path.Combine(_options.CacheRoot, CatalogueFile);
            var temp = path + ".tmp";
            await File.WriteAllTextAsync(temp, remote.ToJson()).ConfigureAwait(false);
            File.Move(temp, path, overwrite: true);
            return remote;
        }, remote =>
        {
            Catalogue = remote;
            _remoteCatalogue = null;
            return true;
        });
        return op;
    }

    /// <summary>Bytes the labels still need: files that neither the cache nor the shipped content holds as the catalogue says.</summary>
    public ContentOperation<long> GetDownloadSize(IEnumerable<string> labels)
    {
        var op = new ContentOperation<long>();
        var entries = EntriesOf(labels);
        Run(op, () => entries.Where(e => LocateFile(e) == null).Sum(e => e.Size), _ => { });
        return op;
    }

    /// <summary>Downloads what the labels need into the cache, one file after another.</summary>
    public ContentDownload Download(IEnumerable<string> labels)
    {
        var labelList = labels.ToList();
        var download = new ContentDownload(labelList);
        if (_remote == null)
        {
            download.Fail("No content host is configured.");
            Report($"Download of {string.Join(", ", labelList)} failed: no content host.");
            return download;
        }
        var entries = EntriesOf(labelList);
        var remote = _remote;
        var errors = new List<string>();
        var context = _host.SynchronizationContext;
        Interlocked.Increment(ref _working);
        Task.Run(async () =>
        {
            var needed = entries.Where(e => LocateFile(e) == null).ToList();
            download.TotalBytes = needed.Sum(e => e.Size);
            foreach (var entry in needed)
            {
                long got = 0;
                try
                {
                    await remote.DownloadAsync(entry, CacheFileOf(entry), n => { got += n; download.AddBytes(n); }).ConfigureAwait(false);
                }
                catch (Exception e) when (e is HttpRequestException or IOException or InvalidDataException or TaskCanceledException or UnauthorizedAccessException)
                {
                    download.AddBytes(-got);
                    download.AddFailure(entry.Address);
                    errors.Add($"Download of '{entry.Label}/{entry.Address}' failed: {e.Message}");
                }
            }
        }).ContinueWith(t => context.Post(_ =>
        {
            Interlocked.Decrement(ref _working);
            foreach (var error in errors) Report(error);
            var failed = download.FailedAddresses;
            if (t.IsFaulted) FailNow(download, t.Exception!.InnerException!.Message);
            else if (failed.Count > 0) download.Fail($"{failed.Count} file(s) did not download.");
            else download.Succeed();
        }, null), TaskScheduler.Default);
        return download;
    }

    /// <summary>
    /// Loads the asset at <paramref name="address"/>. A cached asset is delivered at once; otherwise
    /// it is read, checked and decoded, stored in <paramref name="into"/> when that is given, and
    /// delivered when done. The callback gets null when the load failed.
    /// </summary>
    public ContentOperation<T> Load<T>(string address, ContentCache? into, Action<T?>? callback = null) where T : class
    {
        var op = new ContentOperation<T>();
        op.Completed += o => callback?.Invoke(((ContentOperation<T>)o).Result);
        if (TryGetCached(address, out var cached))
        {
            if (cached is T asset) op.Succeed(asset);
            else op.Fail($"'{address}' is loaded as a {cached.GetType().Name}, not a {typeof(T).Name}.");
            return op;
        }
        var entry = Catalogue.Find(address);
        if (entry == null)
        {
            FailLoad(op, $"'{address}' is not in the content catalogue.");
            return op;
        }
        if (!_decoders.TryGetValue(typeof(T), out var decoder))
        {
            FailLoad(op, $"No decoder loads {typeof(T).Name} assets.");
            return op;
        }
        Run(op, () =>
        {
            var path = LocateFile(entry, out var bytes) ?? throw new FileNotFoundException(
                $"'{entry.Label}/{address}' is not downloaded or does not match the catalogue.");
            return (T)decoder.Decode(entry, bytes!);
        }, asset => into?.Add(address, asset));
        return op;
    }

    /// <summary>
    /// The checked bytes of the file at <paramref name="address"/>, read at once on the calling thread;
    /// for decoders that need a neighbouring file (a template's sprites). False when the address is not
    /// in the catalogue or no local copy matches it.
    /// </summary>
    public bool TryReadFile(string address, out byte[] bytes)
    {
        bytes = [];
        var entry = Catalogue.Find(address);
        if (entry == null || LocateFile(entry, out var found) == null) return false;
        bytes = found!;
        return true;
    }

    /// <summary>The catalogue entries of a label that load as <typeparamref name="T"/>, in catalogue order.</summary>
    public IReadOnlyList<ContentEntry> Locations<T>(string label)
    {
        var type = _decoders.TryGetValue(typeof(T), out var d) ? d.Type : ContentTypes.Binary;
        return Catalogue.InLabel(label).Where(e => type == null || e.Type == type).ToList();
    }

    /// <summary>
    /// Loads every asset of type <typeparamref name="T"/> in a label, reporting each with its
    /// address, the number reported so far and the total. Cached assets report at once.
    /// </summary>
    public LabelLoad LoadLabel<T>(string label, ContentCache? into, Action<string, int, int>? onAsset = null) where T : class
    {
        var load = new LabelLoad(label);
        var entries = Locations<T>(label);
        load.Total = entries.Count;
        if (entries.Count == 0)
        {
            load.Succeed();
            return load;
        }
        foreach (var entry in entries)
        {
            Load<T>(entry.Address, into, asset =>
            {
                load.Loaded++;
                if (asset == null) load.Failed++;
                onAsset?.Invoke(entry.Address, load.Loaded, load.Total);
                if (load.Loaded < load.Total) return;
                if (load.Failed == 0) load.Succeed();
                else load.Fail($"{load.Failed} of {load.Total} assets of '{label}' did not load.");
            });
        }
        return load;
    }

    private List<ContentEntry> EntriesOf(IEnumerable<string> labels)
    {
        var set = labels.ToHashSet(StringComparer.Ordinal);
        return Catalogue.Entries.Where(e => set.Contains(e.Label)).ToList();
    }

    private string CacheFileOf(ContentEntry e) => ContentPath.FileOf(Path.Combine(_options.CacheRoot, FilesFolder), e.Label, e.Address);

    private string? LocateFile(ContentEntry entry) => LocateFile(entry, out _, readBytes: false);

    private string? LocateFile(ContentEntry entry, out byte[]? bytes) => LocateFile(entry, out bytes, readBytes: true);

    /// <summary>The cached file, else the shipped one, whose bytes match the entry; null when neither does.</summary>
    private string? LocateFile(ContentEntry entry, out byte[]? bytes, bool readBytes)
    {
        foreach (var path in CandidatesOf(entry))
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length != entry.Size) continue;
            if (_verified.TryGetValue(path, out var known) && known.Length == info.Length && known.Written == info.LastWriteTimeUtc)
            {
                if (known.Sha256 != entry.Sha256) continue;
                bytes = readBytes ? File.ReadAllBytes(path) : null;
                return path;
            }
            // Checking a file without loading it hashes it through a small pooled buffer: no copy of the whole file.
            var data = readBytes ? File.ReadAllBytes(path) : null;
            var sha = data != null ? ContentCatalogue.Hash(data) : HashOf(path);
            // A file written just now may change again within the time's resolution: only settled files are remembered.
            if (info.LastWriteTimeUtc < DateTime.UtcNow - SettledAfter) _verified[path] = (info.Length, info.LastWriteTimeUtc, sha);
            if (sha != entry.Sha256) continue;
            bytes = data;
            return path;
        }
        bytes = null;
        return null;
    }

    private static string HashOf(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0, FileOptions.SequentialScan);
        return ContentCatalogue.Hash(stream);
    }

    private IEnumerable<string> CandidatesOf(ContentEntry entry)
    {
        yield return CacheFileOf(entry);
        if (_options.BundledRoot != null && (_options.BundledLabels == null || _options.BundledLabels.Contains(entry.Label)))
            yield return ContentPath.FileOf(_options.BundledRoot, entry.Label, entry.Address);
    }

    private Task<ContentCatalogue> FetchRemoteCatalogue() =>
        _remote!.GetCatalogueJsonAsync().ContinueWith(t => ContentCatalogue.FromJson(t.GetAwaiter().GetResult()), TaskScheduler.Default);

    /// <summary>Runs work off the main loop and ends the operation on it.</summary>
    private void Run<TResult>(ContentOperation op, Func<TResult> work, Action<TResult> onMainLoop) =>
        RunAsync(op, () => Task.FromResult(work()), r => { onMainLoop(r); return r; });

    private void RunAsync<TWork, TResult>(ContentOperation op, Func<Task<TWork>> work, Func<TWork, TResult> onMainLoop)
    {
        var context = _host.SynchronizationContext;
        Interlocked.Increment(ref _working);
        Task.Run(work).ContinueWith(t => context.Post(_ =>
        {
            Interlocked.Decrement(ref _working);
            if (t.IsFaulted)
            {
                var e = t.Exception!.InnerException ?? t.Exception;
                FailNow(op, e.Message);
                return;
            }
            var result = onMainLoop(t.Result);
            if (op is ContentOperation<TResult> typed) typed.Succeed(result);
            else op.Succeed();
        }, null), TaskScheduler.Default);
    }

    /// <summary>An asset that cannot be asked for: told once, to the log and to the caller; the content itself is sound.</summary>
    private static void FailLoad(ContentOperation op, string error)
    {
        Log.Warning("Content", error);
        op.Fail(error);
    }

    private void FailNow(ContentOperation op, string error)
    {
        Report(error);
        op.Fail(error);
    }

    private void Report(string error)
    {
        Log.Warning("Content", error);
        ErrorReported?.Invoke(error);
    }
}
