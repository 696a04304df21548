/*
 * Opens each kind of message box in a small popup and checks its text, buttons, pictures and
 * colours as drawn. The constructor loads the frame and panel prefabs first; Open then creates the
 * panel in its frame, and the test fills it through the panel's own SetData. The host is stepped
 * where a check depends on layout or rendered text, and run until a condition holds where a
 * picture is loaded.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels;

namespace Hatchery.Game.Tests.UI.Panels;

/// <summary>The message boxes in their small frames: the text, the buttons their openers describe, the help pages and the long text.</summary>
public sealed class MessageBoxTests : IDisposable
{
    private readonly KitRig _rig = new();

    public MessageBoxTests() => _rig.Load("UI/Popup/UI_PopupBackground.prefab", "UI/Popup/UI_SmallPopup.prefab", "UI/Panel/UI_PanelSimpleInfo.prefab",
        "UI/Panel/UI_PanelImageInfo.prefab", "UI/Panel/UI_PanelBigImageInfo.prefab", "UI/Panel/UI_PanelBigInfo.prefab");

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Returns the panel still without its content: the title belongs to the frame, and the caller
    /// has to call SetData for the text and buttons.
    /// </summary>
    private T Open<T>(string title) where T : Hatchery.Core.UI.Screens.UI_Panel, new()
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<T>(title, "", 130)!;
        _rig.Host.Step();
        return panel;
    }

    /// <summary>
    /// Searches at any depth, and finds inactive buttons too, since the tests read ActiveSelf from
    /// hidden ones.
    /// </summary>
    private static TavrinButton Button(UI_PanelSimpleInfo panel, string name) => panel.Transform.FindDeep(name)!.GameObject.GetComponent<TavrinButton>()!;

    [Fact]
    public void One_record_shows_the_first_button_only_in_the_default_orange()
    {
        var panel = Open<UI_PanelSimpleInfo>("알림");

        // The record gives neither a colour nor an action, so the orange sprite checked below is
        // the default.
        panel.SetData("슬라임을 보낼까요?", [new ComponentData.ButtonData("확인", null)]);
        _rig.Host.Step();

        Assert.Equal((true, false), (Button(panel, "Button1").GameObject.ActiveSelf, Button(panel, "Button2").GameObject.ActiveSelf));
        Assert.Equal("btn_orange", Button(panel, "Button1").GetComponent<Image>()!.Sprite!.Name);
        Assert.Contains("슬라임을 보낼까요?", _rig.Host.Rendered.Texts);
        Assert.Equal(480 + 158, panel.ThisPopup!.Transform.FindDeep("PopupBackground")!.GameObject.RectTransform!.Rect.Height);
    }

    [Fact]
    public void Two_records_show_both_buttons_in_order_with_their_colours_and_actions_and_the_box_never_closes_itself()
    {
        var panel = Open<UI_PanelSimpleInfo>("제물로 바치기");
        var clicks = new List<string>();

        panel.SetData("정말 바칠까요?", [
            new ComponentData.ButtonData("취소", Define.ButtonColor.Orange, () => clicks.Add("cancel")),
            new ComponentData.ButtonData("바치기", Define.ButtonColor.Red, () => clicks.Add("give")),
        ]);
        _rig.Host.Step();
        // Clicked in reverse order, so the list give, cancel shows that each button runs its own
        // action. Both clicks land in one open box, which the count of 1 at the end confirms.
        _rig.Host.Click(Button(panel, "Button2").GameObject.Path);
        _rig.Host.Click(Button(panel, "Button1").GameObject.Path);

        Assert.Equal(["give", "cancel"], clicks);
        Assert.Equal(("취소", "바치기"), (Button(panel, "Button1").MainText!.Text, Button(panel, "Button2").MainText!.Text));
        Assert.Equal("btn_red", Button(panel, "Button2").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("제물로 바치기", panel.ThisPopup!.Transform.FindDeep("TitleText")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(1, Managers.UI.PopupCount);
    }

    [Fact]
    public void An_empty_list_shows_no_button()
    {
        var panel = Open<UI_PanelSimpleInfo>("알림");
        panel.SetData("점검 중이에요", []);
        // Read without stepping the host, so SetData itself has to hide the buttons rather than
        // leave it to a later frame.
        Assert.False(Button(panel, "Button1").GameObject.ActiveSelf || Button(panel, "Button2").GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("ko-KR", "마녀의 주방 설명")]
    [InlineData("en-US", "Witch's Kitchen Guide")]
    public void A_help_page_loads_the_picture_of_the_players_language_and_scrolls_exactly_its_height(string language, string title)
    {
        // The setting and the loaded locale are both changed before the box opens: the picture's
        // path follows the language, and the title is drawn in it.
        var setting = Managers.UserSettings.UserSetting;
        setting.language = language;
        Managers.UserSettings.UserSetting = setting;
        Managers.Localization.LoadLocale(language);

        // The Korean title is passed in both rows, and the en-US row expects the English one, so
        // the frame translates the title it is given.
        var panel = Open<UI_PanelBigImageInfo>("마녀의 주방 설명");
        panel.SetData("_witch's kitchen");
        var image = panel.Transform.FindDeep("Image")!.GameObject.GetComponent<Image>()!;
        // The sprite is not there when SetData returns, so its size can be checked only after the
        // load has finished.
        _rig.RunUntil(() => image.Sprite != null);

        Assert.Equal("InfoItems/" + language + "/_witch's kitchen_info.png", image.Sprite!.Texture.Name);
        Assert.Equal(title, panel.ThisPopup!.Transform.FindDeep("TitleText")!.GameObject.GetComponent<Text>()!.Value);
        var width = image.RectTransform.Rect.Width;
        // The picture is scaled to the panel's width with its shape kept: at a width of 600, a
        // 1200 by 3000 picture would come out 1500 high. The scroll content must have the same
        // size, or scrolling would stop short or run past the end.
        var expected = width / image.Sprite.Region.Width * image.Sprite.Region.Height;
        Assert.Equal(expected, image.RectTransform.SizeDelta.Y, 2);
        Assert.Equal(image.RectTransform.SizeDelta, panel.Transform.FindDeep("Content")!.GameObject.RectTransform!.SizeDelta);
    }

    [Fact]
    public void A_picture_box_keeps_the_pictures_shape_at_its_width_and_shows_its_buttons()
    {
        var panel = Open<UI_PanelImageInfo>("나무의 정원");
        // Four bytes for each pixel of a 1000 by 500 picture. The 2 to 1 shape is why the height
        // checked below is half the width.
        var sprite = new Sprite(Texture.FromPixels("wide", 1000, 500, new byte[1000 * 500 * 4]));

        panel.SetData(sprite, [new ComponentData.ButtonData("20", "구매하기", Define.ButtonColor.Orange, null, null)]);
        _rig.Host.Step();

        var image = panel.Transform.FindDeep("ContentImage")!.GameObject.RectTransform!;
        Assert.Equal(image.Rect.Width / 2, image.Rect.Height, 1);
        Assert.True(panel.Transform.FindDeep("Button1")!.GameObject.ActiveSelf);
        Assert.Contains("구매하기", _rig.Host.Rendered.Texts);
    }

    [Fact]
    public void The_coloured_long_text_marks_every_occurrence_of_its_first_and_fifth_lines()
    {
        // The first line, 규칙, returns inside the sixth, so the text can show that a later
        // occurrence is coloured too; the fifth line, 주의, occurs once.
        const string text = "규칙\n하나\n둘\n셋\n주의\n규칙을 지켜요";

        // The helper colours the one word it is given, while the panel colours both the first and
        // the fifth line's.
        var marked = UI_PanelBigInfo.ChangeTextColor(text, "규칙");
        var panel = Open<UI_PanelBigInfo>("도움말");
        panel.SetDataWithColor(text);

        Assert.Equal("<color=#773D32>규칙</color>\n하나\n둘\n셋\n주의\n<color=#773D32>규칙</color>을 지켜요", marked);
        // The panel's expected text is built from the checked result by wrapping 주의 as well, so it
        // differs from the helper's output only in that second word.
        Assert.Equal(marked.Replace("주의", "<color=#773D32>주의</color>"), panel.GetComponentInChildren<TavrinText>()!.Text);
    }
}
