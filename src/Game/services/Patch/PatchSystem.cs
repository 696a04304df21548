using Hatchery.Engine.Content;

namespace Hatchery.Services.Patch;

/// <summary>
/// Brings the content cache up to date before the game starts: sets up the content service, takes
/// in a newer catalogue from the content host, measures the bytes the four labels still need and,
/// once the player agrees, downloads them one label at a time while it reports its progress.
/// Labels that fail are remembered, so that the player can try them again.
/// </summary>
public sealed class PatchSystem : Behaviour
{
    private const string LogTag = "PatchSystem";
    public const string ObjectName = "PatchSystem";
    public const string Table = "PatchTable";

    private bool _isDone;
    private ContentDownload? _currentHandle;
    private bool _catalogueUpdated;

    public Define.PatchState State { get; private set; } = Define.PatchState.None;
    public List<string> assetLabels { get; } = new();
    public Action? CallbackDone;
    public Action<string, Define.PatchState>? CallbackStateChanged;
    /// <summary>Reports the labels whose download failed after every label has had its turn.</summary>
    public Action<IReadOnlyList<string>>? CallbackDownloadFailed;
    public int loadCount { get; private set; }
    public int downloadCount { get; private set; }
    public int downloadSuccessCount { get; private set; }
    public long downloadedSize { get; private set; }
    public Dictionary<string, long> downloadSizeDict { get; } = new();
    public ContentDownload?[] downHandles { get; private set; } = [];
    /// <summary>Labels whose last download failed.</summary>
    public List<string> FailedLabels { get; } = new();

    public bool IsDone
    {
        get => _isDone;
        private set
        {
            _isDone = value;
            if (value) CallbackDone?.Invoke();
        }
    }

    public ContentDownload? CurrentHandle => _currentHandle;
    public long TotalSize => downloadSizeDict.Values.Sum();
    public long DownloadSize => _currentHandle is { IsDone: false } live ? live.DownloadedBytes + downloadedSize : 0;
    public long RemainSize => TotalSize - DownloadSize;
    /// <summary>The catalogue check reached the content host and the catalogue in use is its own.</summary>
    public bool IsCatalogueCurrent => _catalogueUpdated;

    private ContentService Content => Host.Services.Get<ContentService>();

    public void Initialize(Action<bool>? callback)
    {
        DontDestroyOnLoad(GameObject);
        callback?.Invoke(true);
    }

    public void InitializeSystem(Action<bool>? callback)
    {
        InitLables();
        State = Define.PatchState.Init;
        var content = Content;
        var init = content.Initialize();
        init.Completed += op =>
        {
            Log.Info(LogTag, (op.Succeeded ? "Succeeded" : "Failed") + " 핸들 상태 : 체크완료.");
            // The labels' files are hashed now, against the catalogue in use, while the catalogue check waits for the
            // content host: the size check after it finds them hashed already. The sizes themselves are measured then.
            if (op.Succeeded) foreach (var label in assetLabels) content.GetDownloadSize([label]);
            callback?.Invoke(op.Succeeded);
        };
        content.ErrorReported += error => Log.Error(LogTag, "Patch System Error : " + error);
        downHandles = new ContentDownload?[assetLabels.Count];
    }

    public void InitLables()
    {
        assetLabels.Clear();
        AddLabel("slime");
        AddLabel("global");
        AddLabel("static");
        AddLabel("store");
    }

    public void AddLabel(string label) => assetLabels.Add(label);

    /// <summary>Calls back true when the catalogue in use is the content host's; false when the host could not be asked.</summary>
    public void UpdateCatelog(Action<bool>? callback)
    {
        State = Define.PatchState.Check;
        var content = Content;
        content.CheckForCatalogueUpdate().Completed += check =>
        {
            var typed = (ContentOperation<bool>)check;
            if (!typed.Succeeded)
            {
                callback?.Invoke(false);
                return;
            }
            if (!typed.Result)
            {
                _catalogueUpdated = true;
                callback?.Invoke(true);
                return;
            }
            content.UpdateCatalogue().Completed += update =>
            {
                _catalogueUpdated = update.Succeeded;
                callback?.Invoke(update.Succeeded);
            };
        };
    }

    public void CheckDownloadSize(Action<long>? callback)
    {
        State = Define.PatchState.SizeCheck;
        CoroutineHelper.StartCoroutine(CheckDownloadSizeRoutine(callback));
    }

    // The labels are measured side by side, each reading and hashing its own files; the sizes are taken in label order.
    private IEnumerator CheckDownloadSizeRoutine(Action<long>? callback)
    {
        var content = Content;
        var sizes = assetLabels.Select(label => content.GetDownloadSize([label])).ToList();
        for (var i = 0; i < sizes.Count; i++)
        {
            var size = sizes[i];
            if (!size.IsDone) yield return size;
            var label = assetLabels[i];
            if (!size.Succeeded) Log.Error(LogTag, $"The size of {label} could not be measured: {size.Error}");
            OnCheckDownloadSize(label, size.Succeeded ? size.Result : 0, callback);
        }
    }

    private void OnCheckDownloadSize(string label, long size, Action<long>? callback)
    {
        loadCount++;
        Log.Info(LogTag, "OnCheckDownloadSize : " + label + " / " + downloadSizeDict.Count + " / " + size);
        downloadSizeDict[label] = size;
        if (loadCount == assetLabels.Count) Done(TotalSize, callback);
    }

    private void Done(long totalSize, Action<long>? callback)
    {
        if (totalSize < 1)
        {
            IsDone = true;
            State = Define.PatchState.Skip;
            callback?.Invoke(0);
            return;
        }
        callback?.Invoke(totalSize);
    }

    public void DownloadBundle()
    {
        State = Define.PatchState.Download;
        Report("patch_data_downloading", Define.PatchState.Download);
        StartRoutine(DownloadRoutine(Enumerable.Range(0, downHandles.Length).ToList()));
    }

    /// <summary>Downloads the labels that failed again.</summary>
    public void RetryFailedDownloads()
    {
        if (State != Define.PatchState.Download || FailedLabels.Count == 0) return;
        var indexes = FailedLabels.Select(l => assetLabels.IndexOf(l)).ToList();
        FailedLabels.Clear();
        downloadCount -= indexes.Count;
        Report("patch_data_downloading", Define.PatchState.Download);
        StartRoutine(DownloadRoutine(indexes));
    }

    private IEnumerator DownloadRoutine(List<int> indexes)
    {
        foreach (var i in indexes)
        {
            var label = assetLabels[i];
            if (!downloadSizeDict.TryGetValue(label, out var size))
            {
                Log.Error(LogTag, "다운로드 사이즈를 찾을 수 없습니다.");
                continue;
            }
            if (size == 0)
            {
                downloadCount++;
                downloadSuccessCount++;
                if (downloadSuccessCount == assetLabels.Count) Finish();
                continue;
            }
            var handle = Content.Download([label]);
            downHandles[i] = handle;
            _currentHandle = handle;
            yield return handle;
            OnDownloaded(label, handle);
        }
        if (FailedLabels.Count > 0) CallbackDownloadFailed?.Invoke(FailedLabels);
    }

    private void OnDownloaded(string label, ContentDownload handle)
    {
        downloadCount++;
        if (!handle.Succeeded)
        {
            Log.Error(LogTag, "다운로드 실패");
            FailedLabels.Add(label);
            return;
        }
        downloadSuccessCount++;
        downloadedSize += handle.DownloadedBytes;
        if (downloadSuccessCount == assetLabels.Count) Finish();
    }

    private void Finish()
    {
        IsDone = true;
        State = Define.PatchState.Done;
        Report("patch_complete", Define.PatchState.Done);
    }

    private void Report(string key, Define.PatchState state) =>
        Managers.Localization.Get(Table, key, text => CallbackStateChanged?.Invoke(text, state));
}
