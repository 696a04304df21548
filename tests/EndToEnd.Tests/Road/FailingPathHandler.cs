using System.Net;

namespace Hatchery.EndToEnd.Tests.Road;

/// <summary>Answers the first requests whose path starts with a prefix with a bare server error, then lets every request through.</summary>
public sealed class FailingPathHandler(string pathPrefix, int failures) : DelegatingHandler(new SocketsHttpHandler())
{
    private int _left = failures;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri!.AbsolutePath.StartsWith(pathPrefix, StringComparison.Ordinal) && Interlocked.Decrement(ref _left) >= 0)
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError));
        return base.SendAsync(request, cancellationToken);
    }
}
