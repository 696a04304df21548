/*
 * Climbs from the test binaries' folder towards the drive root and keeps the first match for later
 * readers.
 */
namespace Hatchery.Server.Tests.Support;

/// <summary>The repository's content/ folder, found upwards from the test's folder.</summary>
public static class RepoContent
{
    public static readonly string Root = Find();

    private static string Find()
    {
        // Requiring content/static passes over a folder merely named content.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "static")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/ not found");
    }
}
