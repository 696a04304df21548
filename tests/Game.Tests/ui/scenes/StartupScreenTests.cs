/*
 * Compares the built-in sprites with those ContentService delivers, reads the shipped templates
 * and builds the start-up notice in two languages. Each test works on a HeadlessHost of its own.
 * Texts registers the string tables on that host before StartupTexts is made from it, and
 * DownloadedKit steps the same host until the catalogue is read.
 */
using System.Numerics;
using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Engine.Content;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Tests.UI.Scenes;

/// <summary>
/// The start-up screens before any content is downloaded: built from the templates and sprites that ship with the
/// client, in the player's language.
/// </summary>
public sealed class StartupScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The same address is looked up in the built-in content and in the kit, so a piece must exist
    /// under one name in both.
    /// </summary>
    public static TheoryData<string> KitPieces => new()
    {
        "UI/Frames/frame_popup.png", "UI/Frames/frame_header.png", "UI/Frames/frame_box.png", "UI/Bars/gauge_back.png",
        "UI/Bars/gauge_fill.png", "UI/Buttons/btn_orange.png", "UI/Buttons/btn_gray.png",
    };

    [Theory]
    [MemberData(nameof(KitPieces))]
    public void Each_built_in_piece_is_the_downloaded_kits_own_sliced_the_same(string address)
    {
        var builtIn = BuiltInContent.Of(_host).Sprite(address);
        var downloaded = DownloadedKit().TryGetSprite(address, out var sprite) ? sprite : throw new InvalidOperationException(address);

        // Checked first, because two sprites without any border would also pass the comparison
        // below.
        Assert.True(builtIn.HasBorder);
        Assert.Equal(downloaded.Border, builtIn.Border);
        Assert.Equal((downloaded.Texture.Width, downloaded.Texture.Height), (builtIn.Texture.Width, builtIn.Texture.Height));
        // Compares the image bytes themselves, so a piece redrawn at the same size in one place
        // alone is caught.
        Assert.Equal(downloaded.Texture.Png, builtIn.Texture.Png);
    }

    [Fact]
    public void Every_built_in_template_reads_with_its_sprites_and_the_game_components()
    {
        var folder = BuiltInContent.DefaultFolder;
        // The list comes from the folder, so a new template is covered without touching the test.
        // Addresses use forward slashes, hence the replacement for Windows paths.
        var templates = Directory.GetFiles(folder, "*.prefab", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/')).ToList();
        var content = BuiltInContent.Of(_host);

        // These two names keep the loop below from passing on an empty or wrong folder.
        Assert.Contains("Prefabs/UI/Panel/UI_PanelNickname.prefab", templates);
        Assert.Contains("Prefabs/UI/Popup/UI_PatchPopup.prefab", templates);
        foreach (var address in templates) Assert.NotNull(content.Template(address));
    }

    [Theory]
    [InlineData("ko-KR", "연결 오류", "다시 시도", "종료", "말랑말랑 슬라임 농장")]
    [InlineData("en-US", "Connection Error", "Retry", "Quit", "Squishy Slime Farm")]
    public void Before_the_catalogue_is_read_the_notice_shows_built_in_orange_and_gray_buttons_in_the_players_language(
        string locale, string title, string retryLabel, string quitLabel, string gameTitle)
    {
        var screen = StartupScreen.Build(Texts(locale));

        // The callbacks are empty because the test looks at the notice and presses nothing.
        screen.ShowRetry("메시지", () => { }, () => { });

        var builtIn = BuiltInContent.Of(_host);
        var retry = _host.World.Find(StartupScreen.NoticeName + "/Panel/RetryButton")!;
        var quit = _host.World.Find(StartupScreen.NoticeName + "/Panel/QuitButton")!;
        // Same asks for the identical object, so BuiltInContent has to give out one sprite per
        // address on a host and not load it again.
        Assert.Same(builtIn.Sprite("UI/Buttons/btn_orange.png"), retry.GetComponent<Image>()!.Sprite);
        Assert.Same(builtIn.Sprite("UI/Buttons/btn_gray.png"), quit.GetComponent<Image>()!.Sprite);
        Assert.Equal(Color.ParseHex("#67371C"), Label(retry).Color);
        Assert.Equal(Color.ParseHex("#565656"), Label(quit).Color);
        Assert.Equal((retryLabel, quitLabel), (Label(retry).Value, Label(quit).Value));
        Assert.Same(builtIn.Sprite("UI/Frames/frame_popup.png"), screen.Notice.Panel.GameObject.GetComponent<Image>()!.Sprite);
        Assert.Equal(title, screen.Notice.Title);
        Assert.Equal(gameTitle, screen.Title.Value);
        // The touch area is off while the notice waits for an answer, which leaves the two buttons
        // as the way on.
        Assert.False(screen.TouchArea.GameObject.ActiveSelf);

        // The checks above read the objects directly; the rendered texts are looked at after a
        // step has drawn them.
        _host.Step();
        Assert.Contains(retryLabel, _host.Rendered.Texts);
        Assert.Contains(gameTitle, _host.Rendered.Texts);
    }

    private StartupTexts Texts(string locale)
    {
        var tables = new StringTableService(new JsonStringTableLoader(Path.Combine(RepoContent.Root, "locale")), locale);
        _host.Services.Register(tables);
        return StartupTexts.Of(_host);
    }

    private static Text Label(Engine.Objects.GameObject button) => button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// Loads the kit from the repository as bundled content. The cache folder gets a new name each
    /// time, so nothing stored by an earlier run can stand in for a sprite.
    /// </summary>
    private ContentSprites DownloadedKit()
    {
        var content = new ContentService(_host, new ContentServiceOptions
        {
            CacheRoot = Path.Combine(_host.Application.PersistentDataPath, "cache-" + Guid.NewGuid().ToString("N")),
            BundledRoot = RepoContent.Root,
            BundledLabels = ["global"],
        });
        var init = content.Initialize();
        // Loading moves on with the host's steps, so the loop has to step it. The limit is real
        // time: a load that hangs ends in an exception after 20 seconds and does not block the
        // run.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!init.IsDone)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The catalogue was not read.");
            _host.Step();
            Thread.Sleep(1);
        }
        return new ContentSprites(content);
    }
}
