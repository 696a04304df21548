namespace Hatchery.Server.Hosting;

/// <summary>
/// Finds the content/ folder. A named folder is taken as given when it holds the static tables; a relative one is
/// also looked for above the working directory, since "dotnet run" starts the server in its project folder.
/// With no name, the folder is looked for upwards from the executable's folder.
/// </summary>
internal static class ContentRootLocator
{
    private const string FolderName = "content";

    public static string? Locate(string? configured)
    {
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (Path.IsPathRooted(configured))
                return Path.GetFullPath(configured);
            return Upwards(Directory.GetCurrentDirectory(), configured) ?? Path.GetFullPath(configured);
        }
        return Upwards(AppContext.BaseDirectory, FolderName);
    }

    private static string? Upwards(string start, string relative)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.GetFullPath(Path.Combine(dir.FullName, relative));
            if (Directory.Exists(Path.Combine(candidate, "static")))
                return candidate;
        }
        return null;
    }
}
