/*
 * Drives the styled button and the tab button without a drawn screen. Button tests load ButtonXml
 * through the template loader, so the TavrinButton attributes bind sprites, labels and containers
 * as in a real template; tab tests build bare objects in TabGroup and read the order of events
 * from a shared log. xUnit makes a new instance of the class for each test case, so _host starts a
 * fresh engine before each one and Dispose ends it.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.UI.Widgets;

/// <summary>The styled button: colour sprites and the label colour rule, the two layouts, the click action; and tabs.</summary>
public sealed class TavrinButtonTests : IDisposable
{
    // Every colour but red has a sprite; the labels start white so a kept colour is seen.
    private const string ButtonXml = """
        <Button name="Button" add="TavrinButton" sprite="UI/Buttons/btn_gray.png"
                TavrinButton.graySprite="UI/Buttons/btn_gray.png" TavrinButton.blueSprite="UI/Buttons/btn_blue.png"
                TavrinButton.orangeSprite="UI/Buttons/btn_orange.png" TavrinButton.purpleSprite="UI/Buttons/btn_purple.png"
                TavrinButton.yellowSprite="UI/Buttons/btn_yellow.png" TavrinButton.greenSprite="UI/Buttons/btn_green.png"
                TavrinButton.mainText="TextContainer/Text" TavrinButton.textContainer="TextContainer"
                TavrinButton.iconTextContainer="IconTextContainer" TavrinButton.iconImage="IconTextContainer/Icon"
                TavrinButton.iconText="IconTextContainer/IconText" TavrinButton.bottomText="IconTextContainer/BottomText"
                TavrinButton.bottomIconImage="IconTextContainer/BottomIcon" TavrinButton.bottomIconText="IconTextContainer/BottomIconText">
          <Object name="TextContainer">
            <Text name="Text" add="TavrinText" color="#FFFFFF"/>
          </Object>
          <Object name="IconTextContainer" active="false">
            <Image name="Icon" sprite="UI/Icons/Money/Ruby.png"/>
            <Text name="IconText" add="TavrinText" color="#FFFFFF"/>
            <Text name="BottomText" add="TavrinText" color="#FFFFFF"/>
            <Image name="BottomIcon" sprite="UI/Icons/ad.png"/>
            <Text name="BottomIconText" add="TavrinText" color="#FFFFFF"/>
          </Object>
        </Button>
        """;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static TavrinButton NewButton()
    {
        var go = ScreenTemplateLoader.Create().Load(ButtonXml, "button.prefab").Instantiate();
        return go.GetComponent<TavrinButton>()!;
    }

    /// <summary>
    /// Goes through targetTMP to the Text that is really drawn, and takes the labels of both
    /// layouts, though one of them is inactive.
    /// </summary>
    private static IEnumerable<Text> Labels(TavrinButton b) =>
        new[] { b.MainText, b.IconText, b.BottomText, b.BottomIconText }.Select(t => t!.targetTMP!);

    private static string SpriteName(TavrinButton b) => b.GetComponent<Image>()!.Sprite!.Name;

    /// <summary>
    /// Gray and Yellow carry no label colour in the rule, so the template's white stays; the other
    /// four recolour the labels to the hex given here.
    /// </summary>
    [Theory]
    [InlineData(Define.ButtonColor.Gray, "btn_gray", "#FFFFFF")]
    [InlineData(Define.ButtonColor.Blue, "btn_blue", "#304D80")]
    [InlineData(Define.ButtonColor.Orange, "btn_orange", "#67371C")]
    [InlineData(Define.ButtonColor.Purple, "btn_purple", "#5A367A")]
    [InlineData(Define.ButtonColor.Yellow, "btn_yellow", "#FFFFFF")]
    [InlineData(Define.ButtonColor.Green, "btn_green", "#2B4D38")]
    public void A_colour_shows_its_sprite_and_colours_all_four_labels_by_the_rule(Define.ButtonColor color, string sprite, string labels)
    {
        var button = NewButton();

        button.SetColor(color);

        Assert.Equal(sprite, SpriteName(button));
        Assert.All(Labels(button), l => Assert.Equal(Color.ParseHex(labels), l.Color));
    }

    [Fact]
    public void A_colour_without_a_sprite_changes_nothing_and_the_rule_never_resets_a_label_colour()
    {
        var button = NewButton();
        button.SetColor(Define.ButtonColor.Orange);

        // Red has no sprite in ButtonXml, so the call stops short of the labels too and the button
        // stays orange.
        button.SetColor(Define.ButtonColor.Red);
        Assert.Equal("btn_orange", SpriteName(button));
        // Gray changes the sprite only. The labels keep the #67371C that Orange gave them, so a
        // label's colour depends on the earlier calls and not just on the last.
        button.SetColor(Define.ButtonColor.Gray);

        Assert.Equal("btn_gray", SpriteName(button));
        Assert.All(Labels(button), l => Assert.Equal(Color.ParseHex("#67371C"), l.Color));
    }

    [Fact]
    public void The_price_record_shows_the_icon_text_layout_in_orange_and_keeps_the_templates_icon()
    {
        var button = NewButton();

        // The first text goes to the icon label and the second to the bottom label; the two nulls
        // stand for the icons.
        button.SetData(new ComponentData.ButtonData("20", "구매하기", Define.ButtonColor.Orange, null, null));

        Assert.False(button.TextContainer!.ActiveSelf);
        Assert.True(button.IconTextContainer!.ActiveSelf);
        Assert.Equal(("20", "구매하기"), (button.IconText!.Text, button.BottomText!.Text));
        Assert.Equal("btn_orange", SpriteName(button));
        Assert.Equal(Color.ParseHex("#67371C"), button.IconText.targetTMP!.Color);
        // A null icon leaves the sprite as it was, unlike a null bottom icon, which hides its
        // image.
        Assert.Equal("Ruby", button.IconImage!.Sprite!.Name);
        // No bottom icon in the record hides the template's one.
        Assert.False(button.BottomIconImage!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The plain text is applied first and the icon text after it, each switching to its own
    /// layout. With "확인" and "20" both set, the icon layout therefore wins; a null text is skipped
    /// and switches nothing.
    /// </summary>
    [Theory]
    [InlineData("확인", null, true)]
    [InlineData("확인", "20", false)]
    [InlineData(null, "20", false)]
    public void A_record_ends_in_the_layout_of_its_last_non_empty_text(string? text, string? iconText, bool plain)
    {
        var button = NewButton();

        button.SetData(new ComponentData.ButtonData { text = text, iconText = iconText });

        // Comparing both flags at once also proves that exactly one container is active.
        Assert.Equal((plain, !plain), (button.TextContainer!.ActiveSelf, button.IconTextContainer!.ActiveSelf));
    }

    [Fact]
    public void An_empty_text_leaves_the_shown_text_and_a_second_action_replaces_the_first()
    {
        var button = NewButton();
        var clicks = new List<string>();

        button.SetData("확인", () => clicks.Add("first"), Define.ButtonColor.Blue);
        // An empty text is ignored here, so "확인" stays. TavrinText.SetText differs: there an empty
        // text clears the label.
        button.SetText("");
        // SetAction must drop the action given to SetData; if it only added one, the click would
        // log both.
        button.SetAction(() => clicks.Add("second"));
        button.Button!.OnClick.Invoke();

        Assert.Equal("확인", button.MainText!.Text);
        Assert.Equal(["second"], clicks);
        Assert.Equal("btn_blue", SpriteName(button));
    }

    [Fact]
    public void A_copy_of_a_button_keeps_its_own_colour_sprites()
    {
        var button = NewButton();
        var copy = EngineObject.Instantiate(button.GameObject).GetComponent<TavrinButton>()!;

        // Setting a sprite property to null removes its key from ButtonSprites. Were that
        // dictionary shared between the button and its copy, the original would lose its green as
        // well.
        copy.GreenSprite = null;

        Assert.True(button.ButtonSprites.ContainsKey(Define.ButtonColor.Green));
        Assert.False(copy.ButtonSprites.ContainsKey(Define.ButtonColor.Green));
    }

    /// <summary>
    /// Builds a group of tabs whose sprites are named "on" and "off", so Shown can tell the state,
    /// and logs "reset" each time the group is cleared.
    /// </summary>
    private static List<TavrinTabButton> TabGroup(int count, List<string> log)
    {
        var tabs = new List<TavrinTabButton>();
        for (var i = 0; i < count; i++)
        {
            var go = GameObject.CreateUi("Tab" + i);
            go.AddComponent<Image>();
            go.AddComponent<Button>();
            var tab = go.AddComponent<TavrinTabButton>();
            tab.SelectedSprite = new Sprite(Texture.CreateWhite(), "on");
            tab.UnselectedSprite = new Sprite(Texture.CreateWhite(), "off");
            tabs.Add(tab);
        }
        // MakeGroup has to run before the loop below, because it sets the PreworkSelect that the
        // loop wraps.
        TavrinTabButton.MakeGroup(tabs);
        // The first tab's delegate serves for all of them, which works because it unselects the
        // whole group and not just its own tab.
        var reset = tabs[0].PreworkSelect!;
        foreach (var tab in tabs) tab.PreworkSelect = () =>
        {
            log.Add("reset");
            reset();
        };
        return tabs;
    }

    private static string Shown(TavrinTabButton tab) => tab.GetComponent<Image>()!.Sprite!.Name;

    [Fact]
    public void A_selecting_tab_runs_its_action_once_and_clicking_it_again_does_nothing()
    {
        var log = new List<string>();
        var tabs = TabGroup(3, log);
        tabs[0].IsSelected = true;
        tabs[1].SetData("재화", () => log.Add("fill"), isSelectAction: true);

        tabs[1].Button!.OnClick.Invoke();
        tabs[1].Button!.OnClick.Invoke();

        // The first reset comes from selecting tab 0, the second reset and the fill from the first
        // click on tab 1. The second click finds the tab already selected and adds nothing.
        Assert.Equal(["reset", "reset", "fill"], log);
        Assert.Equal(["off", "on", "off"], tabs.Select(Shown));
    }

    [Fact]
    public void Deselecting_any_tab_resets_the_group_and_selecting_a_selected_one_is_refused()
    {
        var log = new List<string>();
        var tabs = TabGroup(2, log);
        tabs[0].IsSelected = true;
        log.Clear();

        // A refused selection returns false before the group is cleared, so the log stays empty.
        Assert.False(tabs[0].SetIsSelected(true));
        Assert.Empty(log);
        // Tab 1 was not selected, yet setting it to false still runs the group reset, and that
        // unselects tab 0.
        tabs[1].IsSelected = false;

        Assert.Equal(["reset"], log);
        Assert.Equal(["off", "off"], tabs.Select(Shown));
        // Accepted now, which shows that the reset cleared the selected state of tab 0 and not
        // only its sprite.
        Assert.True(tabs[0].SetIsSelected(true));
    }
}
