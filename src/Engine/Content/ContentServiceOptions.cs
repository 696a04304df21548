namespace Hatchery.Engine.Content;

public sealed class ContentServiceOptions
{
    /// <summary>The client's cache: the catalogue in use and the downloaded files.</summary>
    public required string CacheRoot { get; init; }
    /// <summary>Content shipped with the client (one sub-folder per label), used where the cache has nothing.</summary>
    public string? BundledRoot { get; init; }
    /// <summary>The labels taken from <see cref="BundledRoot"/>; all of its sub-folders when null.</summary>
    public IReadOnlyList<string>? BundledLabels { get; init; }
    /// <summary>The content host; without one, only cached and shipped content is there.</summary>
    public Uri? RemoteBaseUrl { get; init; }
    /// <summary>The HTTP client for the content host; one is made when none is given.</summary>
    public HttpClient? HttpClient { get; init; }
}
