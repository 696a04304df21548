namespace Hatchery.Game.Tests.Support;

/// <summary>Passes requests on, except that requests to a stalled path never get an answer, as with a server that hangs.</summary>
public sealed class StallingHandler() : DelegatingHandler(new SocketsHttpHandler())
{
    private volatile string? _stalledPath;
    private int _stalled;
    private int _toStall = int.MaxValue;

    /// <summary>Every request sent, in order: method, path and whether it carried a bearer token.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<(string Method, string Path, bool Authorized)> Sent { get; } = new();

    /// <summary>Requests held back now.</summary>
    public int StalledCount => Volatile.Read(ref _stalled);

    public void Stall(string? path) => _stalledPath = path;

    /// <summary>Holds back only the next <paramref name="count"/> requests to the path; later ones pass.</summary>
    public void Stall(string path, int count)
    {
        _toStall = count;
        _stalledPath = path;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Sent.Enqueue((request.Method.Method, request.RequestUri!.AbsolutePath, request.Headers.Authorization != null));
        if (_stalledPath != null && request.RequestUri!.AbsolutePath == _stalledPath && Interlocked.Decrement(ref _toStall) >= 0)
        {
            Interlocked.Increment(ref _stalled);
            try
            {
                await Task.Delay(Timeout.Infinite, cancellationToken);
            }
            finally
            {
                Interlocked.Decrement(ref _stalled);
            }
        }
        return await base.SendAsync(request, cancellationToken);
    }
}
