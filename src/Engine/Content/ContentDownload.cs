namespace Hatchery.Engine.Content;

/// <summary>
/// The download of labels into the client's cache, with byte progress. Bytes count as they
/// arrive; a file that fails is not kept, and the download goes on with the others.
/// </summary>
public sealed class ContentDownload : ContentOperation
{
    private long _downloaded;
    private readonly List<string> _failed = new();

    internal ContentDownload(IReadOnlyList<string> labels) => Labels = labels;

    public IReadOnlyList<string> Labels { get; }
    /// <summary>Bytes that the cache lacked when the download started.</summary>
    public long TotalBytes { get; internal set; }
    public long DownloadedBytes => Interlocked.Read(ref _downloaded);
    /// <summary>0 to 1.</summary>
    public float Progress => TotalBytes <= 0 ? (IsDone ? 1f : 0f) : Math.Clamp((float)DownloadedBytes / TotalBytes, 0f, 1f);

    /// <summary>Addresses that did not download, once done.</summary>
    public IReadOnlyList<string> FailedAddresses
    {
        get { lock (_failed) return _failed.ToArray(); }
    }

    internal void AddBytes(long count) => Interlocked.Add(ref _downloaded, count);

    internal void AddFailure(string address)
    {
        lock (_failed) _failed.Add(address);
    }
}
