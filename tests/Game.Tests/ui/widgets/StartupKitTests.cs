/*
 * Checks that the start-up kit gives sprites with the same slicing and size whether content
 * supplies them or code draws them, and that the notice screen uses the drawn ones while no
 * catalogue is read. `Kit` builds a content service on the test's headless host, waits for it to
 * initialize, registers it and takes the current kit; `Piece` then picks a sprite from that kit by
 * name. The other two tests go straight to the pixels of `StartupKitArt` and to the notice's
 * buttons.
 */
using System.Numerics;
using Hatchery.Core.Resources;
using Hatchery.Engine.Content;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Scenes;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>The start-up screens' kit: the downloaded pieces where the content has them, drawn look-alikes before.</summary>
public sealed class StartupKitTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, float> Pieces => new()
    {
        { "frame_popup", 72 }, { "frame_header", 50 }, { "frame_box", 36 }, { "gauge_back", 20 }, { "gauge_fill", 20 }, { "btn_orange", 50 },
        { "btn_gray", 50 },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_piece_is_sliced_as_the_kit_is_whether_downloaded_or_drawn(string piece, float border)
    {
        // Both kits come from one host, so the drawn piece is fetched before the second `Kit` call
        // registers a service that has content.
        var drawn = Piece(Kit(withContent: false), piece);
        var downloaded = Piece(Kit(withContent: true), piece);

        // The two names show that the sprites come from different sources; without them the
        // comparisons below could pass on one sprite taken twice.
        Assert.StartsWith("startup-", drawn.Name);
        Assert.Equal(piece, downloaded.Name);
        Assert.Equal(new Vector4(border, border, border, border), drawn.Border);
        Assert.Equal(downloaded.Border, drawn.Border);
        Assert.Equal((downloaded.Texture.Width, downloaded.Texture.Height), (drawn.Texture.Width, drawn.Texture.Height));
    }

    [Fact]
    public void A_drawn_frame_is_filled_inside_and_clear_beyond_its_rounded_corners()
    {
        var popup = StartupKitArt.Popup.Texture;

        Assert.Equal(StartupKitArt.FrameFill, Pixel(popup, 120, 120));
        Assert.Equal(0, Pixel(popup, 1, 1).A);
        Assert.Equal(StartupKitArt.FrameStroke, Pixel(popup, 120, 7));
    }

    [Fact]
    public void Before_the_catalogue_is_read_the_notice_shows_drawn_orange_and_gray_buttons_with_their_label_colours()
    {
        // This service is registered but never initialized, so no catalogue is read and the screen
        // has to use the drawn sprites.
        _host.Services.Register(new ContentService(_host, new ContentServiceOptions { CacheRoot = EmptyFolder() }));
        var screen = StartupScreen.Build();

        screen.ShowRetry("메시지", () => { }, () => { });

        var retry = _host.World.Find(StartupScreen.NoticeName + "/Panel/RetryButton")!;
        var quit = _host.World.Find(StartupScreen.NoticeName + "/Panel/QuitButton")!;
        Assert.Same(StartupKitArt.ButtonOf(Define.ButtonColor.Orange), retry.GetComponent<Image>()!.Sprite);
        Assert.Same(StartupKitArt.ButtonOf(Define.ButtonColor.Gray), quit.GetComponent<Image>()!.Sprite);
        Assert.Equal(Color.ParseHex("#67371C"), retry.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Color);
        Assert.Equal(Color.ParseHex("#565656"), quit.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Color);
        Assert.Same(StartupKitArt.Popup, screen.Notice.Panel.GameObject.GetComponent<Image>()!.Sprite);
        Assert.Equal("연결 오류", screen.Notice.Title);
    }

    /// <summary>
    /// A name outside the first six yields the gray button, so a misspelt piece shows up only when
    /// the test compares sprite names.
    /// </summary>
    private static Sprite Piece(StartupKit kit, string piece) => piece switch
    {
        "frame_popup" => kit.Popup,
        "frame_header" => kit.Header,
        "frame_box" => kit.Box,
        "gauge_back" => kit.GaugeBack,
        "gauge_fill" => kit.GaugeFill,
        "btn_orange" => kit.Button(Define.ButtonColor.Orange),
        _ => kit.Button(Define.ButtonColor.Gray),
    };

    private StartupKit Kit(bool withContent)
    {
        var content = new ContentService(_host, new ContentServiceOptions
        {
            CacheRoot = EmptyFolder(),
            BundledRoot = withContent ? RepoContent.Root : null,
            BundledLabels = ["global"],
        });
        GameContent.Register(content);
        var init = content.Initialize();
        var until = DateTime.UtcNow.AddSeconds(20);
        // The host is stepped while waiting, and the 20-second limit makes a stalled start fail
        // the test instead of hanging it.
        while (!init.IsDone)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The catalogue was not read.");
            _host.Step();
            Thread.Sleep(1);
        }
        _host.Services.Register(content);
        return StartupKit.Current();
    }

    /// <summary>
    /// A new GUID for each call keeps one kit from finding content cached by another.
    /// </summary>
    private string EmptyFolder() => Path.Combine(_host.Application.PersistentDataPath, "cache-" + Guid.NewGuid().ToString("N"));

    private static Color Pixel(Texture texture, int x, int y)
    {
        // Pixels lie row by row at four bytes each, so in a texture of width w the pixel (1, 1)
        // starts at byte (w + 1) * 4.
        var i = (y * texture.Width + x) * 4;
        var p = texture.Pixels!;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }
}
