using System.Net;

namespace Hatchery.Game.Tests.Support;

/// <summary>Passes requests on, except that requests to the refused path get a server error at once, without a body.</summary>
public sealed class RefusingHandler(string refusedPath) : DelegatingHandler(new SocketsHttpHandler())
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        request.RequestUri!.AbsolutePath == refusedPath
            ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError) { RequestMessage = request })
            : base.SendAsync(request, cancellationToken);
}
