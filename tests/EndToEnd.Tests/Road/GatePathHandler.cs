namespace Hatchery.EndToEnd.Tests.Road;

/// <summary>Holds the first request whose path starts with a prefix until released, so a test can stop the server under it; every other request passes.</summary>
public sealed class GatePathHandler(string pathPrefix) : DelegatingHandler(new SocketsHttpHandler())
{
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _held;

    /// <summary>The request is waiting at the gate.</summary>
    public bool IsHolding => Volatile.Read(ref _held) == 1;

    public void Release() => _released.TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri!.AbsolutePath.StartsWith(pathPrefix, StringComparison.Ordinal) && Interlocked.CompareExchange(ref _held, 1, 0) == 0)
            await _released.Task.WaitAsync(cancellationToken);
        return await base.SendAsync(request, cancellationToken);
    }
}
