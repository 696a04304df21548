/*
 * Checks that the help and store pictures exist under content/ in both Korean and English. The
 * files are only looked for and not opened, so a damaged picture would still pass.
 */
namespace Hatchery.Content.Tests;

public class InfoPictureTests
{
    /// <summary>
    /// Pairs two languages with eight names, giving 16 cases that are reported separately.
    /// </summary>
    public static TheoryData<string, string> HelpPictures()
    {
        var data = new TheoryData<string, string>();
        foreach (var lang in new[] { "ko-KR", "en-US" })
        {
            // Each name goes into the file name unchanged, spaces and leading underscores
            // included: "_tournament" is looked up as InfoItems/ko-KR/_tournament_info.png.
            foreach (var name in new[] { "garden of tree", "garden", "_witch's kitchen", "underground alchemy room", "_tournament", "exploration", "book", "first_draw" })
            {
                data.Add(lang, name);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(HelpPictures))]
    public void Every_help_picture_the_scenes_open_exists_per_language(string lang, string name) =>
        Assert.True(ContentFolder.Exists("global", $"InfoItems/{lang}/{name}_info.png"), $"missing {lang}/{name}");

    [Theory]
    [InlineData("ko-KR")]
    [InlineData("en-US")]
    public void Store_pictures_exist_per_language(string lang)
    {
        Assert.True(ContentFolder.Exists("global", $"InfoItems/{lang}/store_ads.png"));
        foreach (var product in new[] { "package_starter", "package_weekly" })
        {
            Assert.True(ContentFolder.Exists("store", $"StoreItems/{lang}/{product}.png"));
            Assert.True(ContentFolder.Exists("store", $"StoreItems/{lang}/{product}_detail.png"));
        }
    }
}
