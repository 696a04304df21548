namespace Hatchery.Server.Hosting;

/// <summary>
/// Finds the content/ folder. A named folder is taken as given when it holds the static tables; a relative one is
/// also looked for above the working directory, since "dotnet run" starts the server in its project folder.
/// With no name, the folder is looked for upwards from the executable's folder, then from the working directory, so a
/// build published outside the repository finds the repository's content when started inside it.
/// </summary>
internal static class ContentRootLocator
{
    private const string FolderName = "content";

    public static string? Locate(string? configured) => Locate(configured, AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    public static string? Locate(string? configured, string executableFolder, string workingFolder)
    {
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (Path.IsPathRooted(configured))
                return Path.GetFullPath(configured);
            return Upwards(workingFolder, configured) ?? Path.GetFullPath(configured, workingFolder);
        }
        return Upwards(executableFolder, FolderName) ?? Upwards(workingFolder, FolderName);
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
