using Hatchery.Engine.Content;

namespace Hatchery.Services.Patch;

/// <summary>
/// Downloads one content label step by step through the game's content service: set-up, catalogue update, size,
/// download with progress, each reported through its <see cref="DownloadEvents"/>.
/// </summary>
public sealed class LabelDownloader
{
    private const string Tag = "LabelDownloader";

    private readonly ContentService _content;
    private ContentDownload? downloadHandle;

    public LabelDownloader(ContentService content) => _content = content;

    /// <summary>The content host address the downloader was set up with; nothing reads it.</summary>
    public string DownloadURL { get; private set; } = "";
    public DownloadEvents Events { get; private set; } = new();
    public string LabelName { get; private set; } = "";
    public long totalSize { get; private set; }

    public DownloadEvents InitializeSystem(string label, string downloadURL)
    {
        Events = new DownloadEvents();
        LabelName = label;
        DownloadURL = downloadURL;
        _content.ErrorReported -= OnError;
        _content.ErrorReported += OnError;
        var events = Events;
        _content.Initialize().Completed += _ => events.NotifyInitialized();
        return Events;
    }

    /// <summary>Takes a newer catalogue into use when there is one; the report comes whether or not that worked.</summary>
    public void UpdateCatelog()
    {
        var events = Events;
        _content.CheckForCatalogueUpdate().Completed += check =>
        {
            if (check is ContentOperation<bool> { Succeeded: true, Result: true })
                _content.UpdateCatalogue().Completed += _ => events.NotifyCatalogUpdated();
            else
                events.NotifyCatalogUpdated();
        };
    }

    public void DownloadSize()
    {
        var events = Events;
        var size = _content.GetDownloadSize([LabelName]);
        size.Completed += _ =>
        {
            totalSize = size.Result;
            events.NotifySizeDownloaded(totalSize);
        };
    }

    public void StartDownload()
    {
        var events = Events;
        var download = _content.Download([LabelName]);
        downloadHandle = download;
        download.Completed += _ => events.NotifyDownloadFinished(download.Succeeded);
    }

    /// <summary>Reports the progress of a download that is running.</summary>
    public void Update()
    {
        if (downloadHandle is not { IsDone: false } handle || !Events.HasDownloadListeners) return;
        var downloaded = handle.DownloadedBytes;
        Events.NotifyDownloadProgress(new DownloadProgressStatus(downloaded, totalSize, totalSize - downloaded, handle.Progress));
    }

    private void OnError(string message) => Log.Error(Tag, message);
}
