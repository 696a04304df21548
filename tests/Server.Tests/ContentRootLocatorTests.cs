/*
 * Builds small folder trees in a temporary directory and checks which content folder
 * ContentRootLocator.Locate picks from an executable folder and a working folder, with null as its
 * first argument.
 */
using Hatchery.Server.Hosting;

namespace Hatchery.Server.Tests;

public sealed class ContentRootLocatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's folders.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("hatchery-locator-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Folder(string relative) => Directory.CreateDirectory(Path.Combine(_root, relative)).FullName;

    [Fact]
    public void A_build_published_outside_the_repository_finds_the_content_above_the_working_directory()
    {
        Folder("repo/content/static");
        var working = Folder("repo/bench");
        // Published builds carry a content folder of their own without the server's tables.
        var published = Folder("out");
        Folder("out/content/locale");

        // The content folder in out holds only locale, so it does not count; the search goes on
        // from repo/bench and finds content/static one level up.
        Assert.Equal(Path.Combine(_root, "repo", "content"), ContentRootLocator.Locate(null, published, working));
    }

    [Fact]
    public void Content_above_the_executable_comes_before_the_working_directory_s()
    {
        Folder("repo/content/static");
        var executable = Folder("repo/bin/Release");
        Folder("other/content/static");
        var working = Folder("other");

        // Both trees hold content/static, so only the order of the search decides.
        Assert.Equal(Path.Combine(_root, "repo", "content"), ContentRootLocator.Locate(null, executable, working));
    }

    [Fact]
    public void Without_content_anywhere_there_is_none()
    {
        Assert.Null(ContentRootLocator.Locate(null, Folder("out"), Folder("elsewhere")));
    }
}
