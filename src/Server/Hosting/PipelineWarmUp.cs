namespace Hatchery.Server.Hosting;

/// <summary>
/// Runs a few requests that change nothing through a copy of the request pipeline, in-process and beside the web
/// server's start: the first client then finds the middleware, the route matching, the handlers and the reply writers
/// run once instead of running them cold while it waits.
/// </summary>
internal static class PipelineWarmUp
{
    /// <summary>A request of the warm-up: an address with its query, a JSON body to post, and whether it carries a bearer token.</summary>
    public sealed record Request(string Target, string? Body = null, bool WithToken = false);

    /// <summary>
    /// Pure reads; a sign-in of a guest no one is, refused inside the writer's transaction, which is undone; and a
    /// gated read with a token no one holds, refused once the token has been looked for.
    /// </summary>
    public static readonly Request[] Requests =
    [
        new("/content/catalogue"),
        new("/config/"),
        new("/v1/management/version/?os=android&version=0.0.0"),
        new("/v1/auth/guest/login/", """{"uuid":"warm-up"}"""),
        new("/v1/slime/yard/", WithToken: true),
    ];

    /// <summary>The status of each request; never fails: a server that cannot answer says so to the client that asks.</summary>
    public static async Task<IReadOnlyList<int>> RunAsync(RequestDelegate pipeline, IServiceProvider services, ILogger logger)
    {
        var statuses = new List<int>(Requests.Length);
        foreach (var request in Requests)
        {
            var context = Context(request, services);
            try
            {
                await pipeline(context);
                statuses.Add(context.Response.StatusCode);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                logger.LogWarning("[Server] warm-up request {Path} failed: {Message}", context.Request.Path, e.Message);
                statuses.Add(StatusCodes.Status500InternalServerError);
            }
        }
        return statuses;
    }

    private static DefaultHttpContext Context(Request request, IServiceProvider services)
    {
        var context = new DefaultHttpContext { RequestServices = services };
        var query = request.Target.IndexOf('?');
        context.Request.Scheme = "http";
        context.Request.Host = new HostString("127.0.0.1");
        context.Request.Path = query < 0 ? request.Target : request.Target[..query];
        context.Request.QueryString = query < 0 ? QueryString.Empty : new QueryString(request.Target[query..]);
        context.Request.Method = request.Body == null ? HttpMethods.Get : HttpMethods.Post;
        if (request.Body != null)
        {
            var body = System.Text.Encoding.UTF8.GetBytes(request.Body);
            context.Request.ContentType = "application/json";
            context.Request.ContentLength = body.Length;
            context.Request.Body = new MemoryStream(body);
        }
        if (request.WithToken)
            context.Request.Headers.Authorization = "Bearer warm-up";
        context.Response.Body = Stream.Null;
        return context;
    }
}
