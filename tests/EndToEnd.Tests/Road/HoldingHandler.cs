namespace Hatchery.EndToEnd.Tests.Road;

/// <summary>
/// Passes every request on, except that requests to the held path wait until they are let go, as behind a slow server:
/// what a test does meanwhile happens before any answer, however fast the machine's frames run.
/// </summary>
public sealed class HoldingHandler() : DelegatingHandler(new SocketsHttpHandler())
{
    private volatile string? _heldPath;
    private TaskCompletionSource _letGo = NewGate();

    private static TaskCompletionSource NewGate() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Hold(string path)
    {
        _letGo = NewGate();
        _heldPath = path;
    }

    public void LetGo()
    {
        _heldPath = null;
        _letGo.TrySetResult();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var gate = _letGo;
        if (request.RequestUri!.AbsolutePath == _heldPath) await gate.Task.WaitAsync(cancellationToken);
        return await base.SendAsync(request, cancellationToken);
    }
}
