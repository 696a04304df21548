namespace Hatchery.ContentGen;

/// <summary>Finds the repository root (the folder holding Hatchery.sln) from the working folder upwards.</summary>
public static class RepoRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hatchery.sln")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Hatchery.sln not found above " + Directory.GetCurrentDirectory());
    }
}
