/*
 * Opens the settings panel in a small popup and checks its switches, account row, links, layout
 * and failure rule, along with the e-mail sign window. Nearly every test starts with Open, which
 * builds the rig, sets the user, shows the panel and steps once; the test then clicks children by
 * name under the Panel path. Results are read from the rendered texts, the button sprites, the
 * stored preferences, the opened addresses or the world corners of the rows. The rig belongs to
 * the test that called Open, which must dispose it.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Tests.UI.Panels;

/// <summary>The settings panel and the e-mail window from the committed templates, in both languages.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// Ends with a slash so that a child's name can be appended directly.
    /// </summary>
    private const string Panel = "@UI_Root/@UI_Popup_Root/UI_SmallPopup/PanelArea/UI_PanelSetting/";

    /// <summary>
    /// The user is set before the panel is shown, so the account row is first drawn for that user;
    /// without an argument it is a guest. The step at the end lets texts and layout settle before
    /// anything is read.
    /// </summary>
    private static (KitRig Rig, UI_PanelSetting Panel) Open(string locale = "ko-KR", Data.User? user = null)
    {
        var rig = new KitRig(locale).Load("UI/Popup/UI_PopupBackground.prefab", "UI/Popup/UI_SmallPopup.prefab", "UI/Panel/UI_PanelSetting.prefab",
            "UI/Panel/UI_PanelWithdrawal.prefab", "UI/Popup/UI_EmailSignPopup.prefab");
        Managers.Auth.User = user ?? new Data.User { id = "7", auth_type = Define.AuthType.Guest };
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSetting>(UI_PanelSetting.TitleKey, "", 130)!;
        rig.Host.Step();
        return (rig, panel);
    }

    /// <summary>
    /// Works backwards from the sprite on the button's image to the colour it is registered under.
    /// The key is cast to a nullable before FirstOrDefault, so a sprite that matches no colour
    /// gives null instead of the enum's zero value.
    /// </summary>
    private static Define.ButtonColor? ColorOf(KitRig rig, string button)
    {
        var styled = rig.Host.World.Find(Panel + button)!.GetComponent<TavrinButton>()!;
        var sprite = styled.GetComponent<Engine.UI.Image>()!.Sprite;
        return styled.ButtonSprites.Where(p => p.Value == sprite).Select(p => (Define.ButtonColor?)p.Key).FirstOrDefault();
    }

    [Fact]
    public void A_switch_stores_its_setting_and_repaints_its_pair_and_the_selected_side_again_stores_and_raises_nothing()
    {
        var (rig, _) = Open();
        // Here the underscore is a real local, not a discard as in the line above. It is there so
        // that the rig is disposed when the test ends.
        using var _ = rig;
        var raised = 0;
        Managers.Game.AddOnChangeUserSetting(() => raised++);
        Assert.Equal((Define.ButtonColor.Yellow, Define.ButtonColor.Gray), (ColorOf(rig, "BGMOnButton")!.Value, ColorOf(rig, "BGMOffButton")!.Value));

        // Only the first click changes anything: music goes from on to off. The second finds it
        // off and the alarm is already on, so the handler runs once for three clicks.
        rig.Host.Click(Panel + "BGMOffButton");
        rig.Host.Click(Panel + "BGMOffButton");
        rig.Host.Click(Panel + "AlarmOnButton");

        Assert.Equal(1, raised);
        Assert.False(Managers.Game.UserSetting.bgm);
        Assert.True(Managers.Game.UserSetting.alarm);
        // The change must also reach the stored preferences, not just the setting in memory.
        Assert.Contains("\"bgm\":false", rig.Host.Prefs.GetString("setting"), StringComparison.Ordinal);
        Assert.Equal((Define.ButtonColor.Gray, Define.ButtonColor.Yellow), (ColorOf(rig, "BGMOnButton")!.Value, ColorOf(rig, "BGMOffButton")!.Value));
        // A switch that was not touched keeps its colours, so the repaint stays within the clicked
        // pair.
        Assert.Equal(Define.ButtonColor.Yellow, ColorOf(rig, "SFXOnButton"));
    }

    [Theory]
    [InlineData("ko-KR", "한국어", "계정연동", true)]
    [InlineData("en-US", "English", "Link Account", false)]
    public void The_language_and_a_guests_account_row_read_in_the_players_language_and_the_community_shows_in_korean_only(
        string locale, string language, string link, bool community)
    {
        var (rig, panel) = Open(locale);
        using var _ = rig;
        Assert.Contains(language, rig.Host.Rendered.Texts);
        Assert.Contains(link, rig.Host.Rendered.Texts);
        Assert.Equal(community, panel.Transform.FindDeep("Community")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The last row differs by language because the Community row is hidden outside Korean; the
    /// link has to move up to follow ServiceCenter there.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "Community")]
    [InlineData("en-US", "ServiceCenter")]
    public void The_withdrawal_link_sits_one_gap_below_the_last_shown_row_and_the_frame_ends_one_gap_below_it(string locale, string lastRow)
    {
        var (rig, panel) = Open(locale);
        using var _ = rig;
        var last = Bottom(rig.Host.World.Find(Panel + lastRow)!);
        var link = rig.Host.World.Find(Panel + "Withdrawal")!;

        // World Y grows upwards, so a gap is the upper edge minus the lower one: 30 from the last
        // row's bottom to the link's top, then 20 from the link's bottom to the panel's. Both are
        // compared to one decimal place.
        Assert.Equal(30f, last - Top(link), precision: 1);
        Assert.Equal(20f, Bottom(link) - Bottom(panel.GameObject), precision: 1);
    }

    private static float Top(Engine.Objects.GameObject go) => Corners(go).Max(c => c.Y);

    private static float Bottom(Engine.Objects.GameObject go) => Corners(go).Min(c => c.Y);

    /// <summary>
    /// GetWorldCorners fills the array it is given, which must hold four items. Top and Bottom take
    /// the largest and smallest Y, so they don't depend on the order of the corners.
    /// </summary>
    private static System.Numerics.Vector3[] Corners(Engine.Objects.GameObject go)
    {
        var corners = new System.Numerics.Vector3[4];
        go.RectTransform!.GetWorldCorners(corners);
        return corners;
    }

    [Fact]
    public void A_linked_account_shows_its_e_mail_and_its_row_does_nothing()
    {
        var (rig, _) = Open(user: new Data.User { id = "7", auth_type = Define.AuthType.Google, email = "malang@hatchery.example" });
        using var _ = rig;
        Assert.Contains("malang@hatchery.example", rig.Host.Rendered.Texts);
        rig.Host.Click(Panel + "AccountButton");
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("completed_signup", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ko-KR", "PrivacyPolicy", "https://hatchery.example/ko/privacy")]
    [InlineData("en-US", "PrivacyPolicy", "https://hatchery.example/en/privacy")]
    [InlineData("ko-KR", "TermsOfUse", "https://hatchery.example/ko/terms")]
    [InlineData("en-US", "TermsOfUse", "https://hatchery.example/en/terms")]
    [InlineData("ko-KR", "ServiceCenter", "https://hatchery.example/ko/support")]
    [InlineData("ko-KR", "Suggestions", "https://hatchery.example/ko/support")]
    [InlineData("en-US", "ServiceCenter", "https://hatchery.example/en/community")]
    [InlineData("en-US", "Suggestions", "https://hatchery.example/en/community")]
    [InlineData("ko-KR", "Community", "https://hatchery.example/lounge")]
    public void Each_service_button_opens_its_page_of_the_language_in_the_browser(string locale, string button, string page)
    {
        var (rig, _) = Open(locale);
        using var _ = rig;
        rig.Host.Click(Panel + button);
        // Comparing the whole list also proves that one click opens exactly one page.
        Assert.Equal([new Uri(page)], rig.Host.OpenedUrls.Opened);
    }

    [Fact]
    public void A_page_address_that_is_not_a_web_page_is_not_opened()
    {
        var (rig, _) = Open();
        using var _ = rig;
        // A file address is still a well-formed URI, so parsing alone would let it through; the
        // refusal has to come from its scheme.
        rig.Host.Services.Register(new ServicePages { CommunityLounge = "file:///etc/passwd" });
        rig.Host.Click(Panel + "Community");
        Assert.Empty(rig.Host.OpenedUrls.Opened);
    }

    [Fact]
    public void The_withdrawal_button_opens_the_deletion_question_over_the_settings()
    {
        var (rig, _) = Open("en-US");
        using var _ = rig;
        rig.Host.Click(Panel + "Withdrawal");
        rig.Host.Step();
        Assert.NotNull(Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelWithdrawal>());
        Assert.Contains("Delete Account", rig.Host.Rendered.Texts);
        // The settings stay open under the question, hence two popups.
        Assert.Equal(2, Managers.UI.PopupCount);
    }

    /// <summary>
    /// An empty reply is the platform failure and is told. An empty message_code is no refusal, and
    /// E000000029 is the already-linked refusal, so the panel keeps quiet on both. Any other code,
    /// such as E000000001, is told.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("{\"message_code\":\"\"}", false)]
    [InlineData("{\"message_code\":\"E000000029\"}", false)]
    [InlineData("{\"message_code\":\"E000000001\"}", true)]
    public void Only_a_platform_failure_or_a_refusal_of_the_link_other_than_already_linked_is_told_by_the_panel(string reply, bool told) =>
        Assert.Equal(told, UI_PanelSetting.TellsLinkFailure(reply));

    [Theory]
    [InlineData(UI_EmailSignPopup.SignMode.SignIn, "Email Sign In", "Sign In")]
    [InlineData(UI_EmailSignPopup.SignMode.SignUp, "Email Sign Up", "Sign Up")]
    public void The_e_mail_window_names_its_mode_and_hides_the_password(UI_EmailSignPopup.SignMode mode, string title, string accept)
    {
        var (rig, _) = Open();
        using var _ = rig;
        var popup = Managers.UI.ShowPopupUI<UI_EmailSignPopup>()!;
        popup.SetMode(mode);
        // The value is written straight into the input field before the step, so the rendered
        // texts that follow would contain it if the field drew it unmasked.
        var password = popup.GameObject.Transform.FindDeep("PasswordInput")!.GameObject.GetComponent<Engine.UI.InputField>()!;
        password.Value = "slime2024";
        rig.Host.Step();

        Assert.Contains(title, rig.Host.Rendered.Texts);
        Assert.Contains(accept, rig.Host.Rendered.Texts);
        Assert.DoesNotContain("slime2024", rig.Host.Rendered.Texts);
        Assert.Equal(mode, popup.Mode);
    }
}
