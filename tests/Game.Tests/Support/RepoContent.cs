/*
 * Finds the repository by climbing from the test binaries, then lists and reads template files
 * below its content folder. Addresses are paths relative to "content/global" with forward slashes,
 * and Read takes them in the same form.
 */
namespace Hatchery.Game.Tests.Support;

/// <summary>The repository's committed content folder.</summary>
internal static class RepoContent
{
    /// <summary>
    /// Worked out once, before its first use; if the search fails, callers see a
    /// TypeInitializationException wrapped around the exception from FindRepo.
    /// </summary>
    public static readonly string Root = Path.Combine(FindRepo(), "content");

    public const string WidgetFolder = "Prefabs/UI/Widgets/";

    /// <summary>Addresses of the screen templates under the "global" label ("Prefabs/UI/...").</summary>
    public static IEnumerable<string> ScreenTemplates => UiTemplates.Where(a => !a.StartsWith(WidgetFolder, StringComparison.Ordinal));

    /// <summary>Addresses of the widget templates that screens include or copy ("Prefabs/UI/Widgets/...").</summary>
    public static IEnumerable<string> WidgetTemplates => UiTemplates.Where(a => a.StartsWith(WidgetFolder, StringComparison.Ordinal));

    /// <summary>
    /// The folder is scanned again whenever this is read, and the ordinal sort makes the order
    /// independent of file system and culture.
    /// </summary>
    private static IEnumerable<string> UiTemplates =>
        Directory.GetFiles(Path.Combine(Root, "global", "Prefabs", "UI"), "*.prefab", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Path.Combine(Root, "global"), f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    public static string Read(string address) => File.ReadAllText(Path.Combine(Root, "global", address));

    private static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hatchery.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("Hatchery.sln not found above " + AppContext.BaseDirectory);
    }
}
