using System.Net;
using System.Text;

namespace Hatchery.EndToEnd.Tests.Road;

/// <summary>Answers the first requests whose path starts with a prefix with a refusal in the reply envelope, then lets every request through.</summary>
public sealed class RefusingPathHandler(string pathPrefix, string code, int refusals) : DelegatingHandler(new SocketsHttpHandler())
{
    private int _left = refusals;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri!.AbsolutePath.StartsWith(pathPrefix, StringComparison.Ordinal) && Interlocked.Decrement(ref _left) >= 0)
        {
            var body = $$"""{"message": "refused", "message_code": "{{code}}"}""";
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.BadRequest) { Content = new StringContent(body, Encoding.UTF8, "application/json") });
        }
        return base.SendAsync(request, cancellationToken);
    }
}
