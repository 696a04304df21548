/*
 * Follows the event banner popup from the fetched event list to the picture on screen, and the
 * separate information picture popup. The constructor fetches the events before any test opens a
 * popup, and Open then waits until a banner is shown or the popup has closed itself. Tests steer
 * which banners are due through Managers.Game, by editing NoTodayEvents or replacing EventBanners,
 * and press the real buttons by their path.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Tests.Ui.Popups;

/// <summary>The event banners with their pictures from the real local server, and the not-today choice.</summary>
public sealed class EventPopupTests : IDisposable
{
    /// <summary>
    /// Ends in a slash because the tests append button names to it directly.
    /// </summary>
    private const string Path = "@UI_Root/@UI_Popup_Root/UI_PopupEvent/ImageContainer/";

    /// <summary>
    /// The seeded events supply the two banners that the first test counts on.
    /// </summary>
    private readonly GameRig _rig = GameRig.Start(seedEvents: true);

    public EventPopupTests()
    {
        _rig.LoadScreens();
        _rig.SignUpGuest();
        var fetched = false;
        Managers.Game.GetEventList(() => fetched = true, null);
        _rig.RunUntil(() => fetched);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Gives null as soon as no popup is open, and looks the object up by name only otherwise.
    /// </summary>
    private UI_PopupEvent? Popup => Managers.UI.PopupCount > 0 ? _rig.Host.World.FindByName("UI_PopupEvent", false)?.GetComponent<UI_PopupEvent>() : null;

    /// <summary>
    /// Accepts both outcomes: the picture takes time to arrive, and with no banner due Shown stays
    /// null while the popup is destroyed, so waiting for Shown alone would not end.
    /// </summary>
    private UI_PopupEvent Open()
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupEvent>()!;
        _rig.RunUntil(() => popup.IsDestroyed || popup.Shown != null);
        return popup;
    }

    [Fact]
    public void Banners_show_one_after_the_other_and_a_not_today_mark_keeps_only_that_banner_away_until_tomorrow()
    {
        var banners = Managers.Game.EventBanners.Select(b => b.id).ToList();
        Assert.Equal(2, banners.Count);
        var popup = Open();
        Assert.True(Managers.Game.IsShowedEvent);
        Assert.Equal(banners[0], popup.Shown!.id);
        Assert.Contains(_rig.Host.Rendered.Sprites, s => s == "banner");

        // Marks the first banner and moves straight to the second. Closing the second is the last
        // step, so the popup goes away with only the first banner recorded.
        _rig.Host.Click(Path + "ButtonRow/TodayStopButton");
        Assert.Equal(banners[1], popup.Shown!.id);
        _rig.Host.Click(Path + "ButtonRow/CloseButton");
        _rig.Host.Step();
        Assert.Null(Popup);
        Assert.Equal([banners[0]], Managers.Game.NoTodayEvents.Keys);

        Open();
        Assert.Equal(banners[1], Popup!.Shown!.id);
        _rig.Host.Click(Path + "ButtonRow/CloseButton");
        _rig.Host.Step();

        // Moves the mark back by one day in place of waiting for tomorrow. The dictionary is
        // assigned back, so the change does not depend on the getter handing out the stored
        // object.
        var yesterday = Managers.Game.NoTodayEvents;
        yesterday[banners[0]] = DateTime.Now.AddDays(-1);
        Managers.Game.NoTodayEvents = yesterday;
        Assert.Equal(banners[0], Open().Shown!.id);
    }

    [Fact]
    public void With_no_banner_due_the_popup_closes_at_once_and_still_counts_as_shown()
    {
        // Every banner is marked as of now, which leaves none due.
        Managers.Game.NoTodayEvents = Managers.Game.EventBanners.ToDictionary(b => b.id, _ => DateTime.Now);

        var popup = Open();
        _rig.Host.Step();

        Assert.True(popup.IsDestroyed);
        Assert.True(Managers.Game.IsShowedEvent);
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    [Fact]
    public void A_picture_that_cannot_be_had_skips_its_banner_and_only_web_pages_open()
    {
        // The trailing slash is removed because the paths below begin with one.
        var origin = _rig.Server.BaseAddress.ToString().TrimEnd('/');
        // Banner 1 has a picture the server lacks and banner 2 one that is no web address, so both
        // are skipped and 3 comes first. Banner 3 shows but its link is a file, so pressing it
        // opens nothing; only banner 4's link is opened.
        Managers.Game.EventBanners =
        [
            new EventBanner { id = 1, banner_image = origin + "/board/banners/missing.png", url = "https://example.org/one" },
            new EventBanner { id = 2, banner_image = "file:///etc/passwd", url = "" },
            new EventBanner { id = 3, banner_image = origin + "/board/banners/event_collection.png", url = "file:///etc/passwd" },
            new EventBanner { id = 4, banner_image = origin + "/board/banners/event_season_draw.png", url = "https://example.org/four" },
        ];

        var popup = Open();
        Assert.Equal(3, popup.Shown!.id);
        _rig.Host.Click(Path + "ImageMask/ContentImage");
        _rig.Host.Click(Path + "ButtonRow/CloseButton");
        Assert.Equal(4, popup.Shown!.id);
        _rig.Host.Click(Path + "ImageMask/ContentImage");

        Assert.Equal([new Uri("https://example.org/four")], _rig.Host.OpenedUrls.Opened);
        // Following a link must leave the popup open.
        Assert.NotNull(Popup);
    }

    [Theory]
    [InlineData("ko-KR")]
    [InlineData("en-US")]
    public void An_information_picture_comes_in_the_player_s_language_and_its_button_closes_it(string language)
    {
        // Set before the popup opens, as the picture's path contains the language.
        Managers.Game.SetUserSettingLanguage(language);
        var popup = Managers.UI.ShowPopupUI<UI_PopupOnlyImage>()!;
        popup.SetData("first_draw");
        // Waits for the picture itself to be loaded, then steps further frames so that it is drawn
        // before the rendered meshes are searched.
        _rig.RunUntil(() => Managers.Resource.Load<Engine.Rendering.Sprite>($"InfoItems/{language}/first_draw_info.png") != null);
        _rig.Host.Step(30);

        Assert.Contains(_rig.Host.Rendered.Meshes, m => m.Texture?.Name == $"InfoItems/{language}/first_draw_info.png");
        _rig.Host.Click("@UI_Root/@UI_Popup_Root/UI_PopupOnlyImage/ImageContainer/CloseButton");
        _rig.Host.Step();
        Assert.True(popup.IsDestroyed);
    }
}
