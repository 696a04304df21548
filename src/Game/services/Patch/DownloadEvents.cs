/*
 * Carries the downloader's reports to the popup, which subscribes when the controller hands it
 * this object; handlers run inside the Notify call, so a listener may advance the controller
 * before that call returns.
 */
namespace Hatchery.Services.Patch;

/// <summary>The reports of a <see cref="LabelDownloader"/>, each raised only while it has listeners.</summary>
public sealed class DownloadEvents
{
    public event Action? SystemInitializedListener;
    public event Action? CatalogUpdatedListener;
    /// <summary>
    /// The size is in bytes; the popup takes zero as nothing to download.
    /// </summary>
    public event Action<long>? SizeDownloadedListener;
    public event Action<DownloadProgressStatus>? DownloadListener;
    public event Action<bool>? DownloadFinished;

    public bool HasDownloadListeners => DownloadListener != null;

    public void NotifyInitialized() => SystemInitializedListener?.Invoke();
    public void NotifyCatalogUpdated() => CatalogUpdatedListener?.Invoke();
    public void NotifySizeDownloaded(long size) => SizeDownloadedListener?.Invoke(size);
    public void NotifyDownloadProgress(DownloadProgressStatus status) => DownloadListener?.Invoke(status);
    public void NotifyDownloadFinished(bool isSuccess) => DownloadFinished?.Invoke(isSuccess);
}
