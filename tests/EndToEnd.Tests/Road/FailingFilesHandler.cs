using System.Net;

namespace Hatchery.EndToEnd.Tests.Road;

/// <summary>Answers the first content file requests with a server error, then lets every request through.</summary>
public sealed class FailingFilesHandler(int failures) : DelegatingHandler(new SocketsHttpHandler())
{
    private int _left = failures;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri!.AbsolutePath.StartsWith("/content/files/", StringComparison.Ordinal) && Interlocked.Decrement(ref _left) >= 0)
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError));
        return base.SendAsync(request, cancellationToken);
    }
}
