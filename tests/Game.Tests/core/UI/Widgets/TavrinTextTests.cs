/*
 * Checks that TavrinText turns names from its colour, style and outline tables into plain
 * properties of the Text on the same object. Tests write through the styled component and read the
 * result from the label, both made by NewLabel. The last test takes the other way in, where a
 * template sets the choices as attributes and they are applied as it is read.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Tests.Core.UI.Widgets;

/// <summary>The styled text: named colours, styles and outlines over one label.</summary>
public sealed class TavrinTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Text is added first, so it is already on the object when TavrinText arrives.
    /// </summary>
    private static (Text Label, TavrinText Styled) NewLabel()
    {
        var go = GameObject.CreateUi("Label");
        return (go.AddComponent<Text>(), go.AddComponent<TavrinText>());
    }

    /// <summary>
    /// The names are not literal colours: Yellow is the brown #67371C, the same as the labels of an
    /// orange button.
    /// </summary>
    public static TheoryData<Define.TextColors, string> Colours => new()
    {
        { Define.TextColors.Blue, "#304D80" }, { Define.TextColors.Text1, "#773D32" }, { Define.TextColors.Text2, "#B36B5D" },
        { Define.TextColors.Yellow, "#67371C" }, { Define.TextColors.Purple, "#5A367A" }, { Define.TextColors.Gray, "#565656" },
        { Define.TextColors.Red, "#F06145" }, { Define.TextColors.White, "#FFFFFF" }, { Define.TextColors.Box, "#FFF7EF" },
        { Define.TextColors.BoxStroke, "#E2C4A7" }, { Define.TextColors.Green, "#2B4D38" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Every_named_colour_is_opaque_and_the_same_as_its_hex_text(Define.TextColors name, string hex)
    {
        var (label, styled) = NewLabel();

        styled.SetTextColor(name);

        Assert.Equal(Color.ParseHex(hex), label.Color);
        Assert.Equal(1f, label.Color.A);
        // The text overload takes 0x in place of #, so 0x304D80 gives the same colour as #304D80.
        styled.SetTextColor(hex.Replace("#", "0x"));
        Assert.Equal(Color.ParseHex(hex), label.Color);
    }

    [Fact]
    public void An_alpha_pair_after_the_hex_colour_is_kept()
    {
        var (label, styled) = NewLabel();

        styled.SetTextColor("#F0614580");

        // The pair 80 is hexadecimal for 128, so alpha is 128 / 255, about 0.5.
        Assert.Equal(Color.ParseHex("#F06145") with { A = 128 / 255f }, label.Color);
    }

    /// <summary>
    /// Body0 alone has a line spacing, 45 / 55 or about 0.82; the other styles must set it to 0.
    /// </summary>
    [Theory]
    [InlineData(Define.TextStyles.Header0, 55, 0)]
    [InlineData(Define.TextStyles.Header1, 50, 0)]
    [InlineData(Define.TextStyles.Body0, 45, 45f / 55f)]
    [InlineData(Define.TextStyles.Body1, 39, 0)]
    [InlineData(Define.TextStyles.Body2, 35, 0)]
    [InlineData(Define.TextStyles.Body3, 32, 0)]
    [InlineData(Define.TextStyles.Caption1, 29, 0)]
    [InlineData(Define.TextStyles.Caption2, 25, 0)]
    public void A_style_sets_size_maximum_auto_size_and_line_spacing(Define.TextStyles style, float size, float spacing)
    {
        var (label, styled) = NewLabel();
        // Another style first: only the last one is left.
        styled.SetTextStyle(style == Define.TextStyles.Body0 ? Define.TextStyles.Caption2 : Define.TextStyles.Body0);

        // The earlier Body0 left its spacing on the label, so the rows with 0 prove that a style
        // writes its spacing even when it is zero.
        styled.SetTextStyle(style);

        Assert.Equal((size, size, spacing), (label.FontSize, label.FontSizeMax, label.LineSpacing));
    }

    [Fact]
    public void Values_outside_the_tables_change_nothing()
    {
        var (label, styled) = NewLabel();
        styled.SetTextStyle(Define.TextStyles.Body1);
        styled.SetTextColor(Define.TextColors.Red);

        // The value 42 is in none of the three tables. Such a lookup must neither throw nor fall
        // back to a default, so size 39, red and the initial outline width of 0 remain.
        styled.SetTextStyle((Define.TextStyles)42);
        styled.SetTextColor((Define.TextColors)42);
        styled.SetOutline((Define.TextOutLineType)42);

        Assert.Equal((39f, Color.ParseHex("#F06145"), 0f), (label.FontSize, label.Color, label.OutlineWidth));
    }

    [Fact]
    public void SetText_shows_the_text_as_it_stands_and_an_empty_text_empties_the_label()
    {
        var (label, styled) = NewLabel();

        // Braces are not treated as a format, so a text with {0} can be shown without arguments.
        styled.SetText("{0} 마리");
        Assert.Equal("{0} 마리", label.Value);
        styled.SetText("");
        Assert.Equal("", label.Value);
    }

    [Theory]
    [InlineData(Define.TextOutLineType.Normal, 0, null)]
    [InlineData(Define.TextOutLineType.White, 4, "#FFFFFF")]
    [InlineData(Define.TextOutLineType.Brown, 4, "#8A4B2E")]
    public void The_outline_variants(Define.TextOutLineType type, float width, string? colour)
    {
        var (label, styled) = NewLabel();
        // Starting from White gives Normal something to remove: the width has to go from 4 back to
        // 0. Its colour is not compared, since the data gives none.
        styled.SetOutline(Define.TextOutLineType.White);

        styled.SetOutline(type);

        Assert.Equal(width, label.OutlineWidth);
        if (colour != null) Assert.Equal(Color.ParseHex(colour), label.OutlineColor);
    }

    [Fact]
    public void The_editor_choices_are_the_tables_keys_in_order_and_a_template_applies_its_choices_when_read()
    {
        // Enum.GetNames sorts by value, so the tables must list their keys in the order of the
        // enum's values for the choices to match.
        Assert.Equal(Enum.GetNames<Define.TextStyles>(), TavrinText.GetStyleDropdownOptions());
        Assert.Equal(Enum.GetNames<Define.TextColors>(), TavrinText.GetColorDropdownOptions());
        var loader = Support.ScreenTemplateLoader.Create();
        // Style and colour are given by name but the outline by number; 2 gives an outline of
        // width 4.
        var template = loader.Load("""
            <Text name="Label" add="TavrinText" TavrinText.textStyle="Body0" TavrinText.textColor="Purple" TavrinText.outlineType="2" text="x"/>
            """, "label.prefab");

        var label = template.Instantiate().GetComponent<Text>()!;

        Assert.Equal((45f, Color.ParseHex("#5A367A"), 4f), (label.FontSize, label.Color, label.OutlineWidth));
    }
}
