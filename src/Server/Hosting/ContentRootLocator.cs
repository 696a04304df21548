namespace Hatchery.Server.Hosting;

/// <summary>Finds the content/ folder when the caller names none: beside the executable or in a folder above it.</summary>
internal static class ContentRootLocator
{
    private const string FolderName = "content";

    public static string? Locate(string? configured)
    {
        if (!string.IsNullOrWhiteSpace(configured))
            return Path.GetFullPath(configured);

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(Path.Combine(candidate, "static")))
                return candidate;
        }
        return null;
    }
}
