namespace Hatchery.Server.Hosting;

/// <summary>
/// Runs a few requests that change nothing through a copy of the request pipeline, in-process and beside the web
/// server's start: the first client then finds the middleware, the route matching, the handlers and the reply writers
/// run once instead of running them cold while it waits.
/// </summary>
internal static class PipelineWarmUp
{
    /// <summary>Pure reads, and a gated read without a sign-in, which is refused before anything is read.</summary>
    public static readonly (string Path, string Query)[] Requests =
    [
        ("/content/catalogue", ""),
        ("/config/", ""),
        ("/v1/management/version/", "?os=android&version=0.0.0"),
        ("/v1/slime/yard/", ""),
    ];

    /// <summary>The status of each request; never fails: a server that cannot answer says so to the client that asks.</summary>
    public static async Task<IReadOnlyList<int>> RunAsync(RequestDelegate pipeline, IServiceProvider services, ILogger logger)
    {
        var statuses = new List<int>(Requests.Length);
        foreach (var (path, query) in Requests)
        {
            var context = new DefaultHttpContext { RequestServices = services };
            context.Request.Method = HttpMethods.Get;
            context.Request.Scheme = "http";
            context.Request.Host = new HostString("127.0.0.1");
            context.Request.Path = path;
            context.Request.QueryString = new QueryString(query);
            context.Response.Body = Stream.Null;
            try
            {
                await pipeline(context);
                statuses.Add(context.Response.StatusCode);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                logger.LogWarning("[Server] warm-up request {Path} failed: {Message}", path, e.Message);
                statuses.Add(StatusCodes.Status500InternalServerError);
            }
        }
        return statuses;
    }
}
