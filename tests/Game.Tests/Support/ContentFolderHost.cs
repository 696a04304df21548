using System.Net;
using Hatchery.Engine.Content;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// A content host serving a folder (one sub-folder per label), whose files of one label can be held back, and whose
/// file downloads can be made to fail.
/// </summary>
internal sealed class ContentFolderHost(string folder) : HttpMessageHandler
{
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private string? _held;
    private int _waiting;
    private volatile bool _failsFiles;

    public string Folder => folder;
    public System.Collections.Concurrent.ConcurrentBag<string> Served { get; } = new();
    public int Waiting => Volatile.Read(ref _waiting);

    public void Hold(string label) => _held = label;

    public void Release() => _released.TrySetResult();

    /// <summary>Files answer with a server error while set; the catalogue still comes.</summary>
    public bool FailsFiles
    {
        get => _failsFiles;
        set => _failsFiles = value;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = Uri.UnescapeDataString(request.RequestUri!.AbsolutePath);
        if (path == "/content/catalogue")
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(ContentCatalogue.BuildFromFolder(folder).ToJson()) };
        if (_failsFiles)
            return new HttpResponseMessage(HttpStatusCode.InternalServerError);
        var file = path["/content/files/".Length..];
        if (_held != null && file.StartsWith(_held + "/", StringComparison.Ordinal))
        {
            Interlocked.Increment(ref _waiting);
            await _released.Task.WaitAsync(cancellationToken);
        }
        Served.Add(file);
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(await File.ReadAllBytesAsync(Path.Combine(folder, file), cancellationToken)) };
    }
}
