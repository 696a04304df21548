/*
 * Drives an input field through the host's keys, typing, pointer, clipboard and text composition,
 * then reads its value, caret, selection, label and drawn meshes. Setup builds the scene, and
 * Press turns a short string into key strokes. Width measures text as the label lays it out, which
 * gives both the places to press and the widths to expect. The field needs focus before keys reach
 * it, so tests first click it or type to it by path. Caret, underline and highlight have no names
 * in the output and are found by their size or colour.
 */
using System.Numerics;
using Hatchery.Engine.Input;
using Hatchery.Engine.Text;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

/// <summary>Editing in an input field as a player does it: caret, selection, clipboard, content types, composition.</summary>
public class InputFieldEditingTests
{
    // The field is 600 × 100 at the screen's centre; its label, 580 wide, starts at x = 250.
    private const float LabelLeft = 250;
    /// <summary>
    /// The height at which the pointer presses: inside the field, which spans 910 to 1010.
    /// </summary>
    private const float Row = 930;

    /// <summary>
    /// The caller has to dispose the returned scene. One frame is run first, so the field and label
    /// have been through a frame before any input arrives. A limit of 0 means no limit.
    /// </summary>
    private static (UiTestScene Scene, InputField Field, Engine.UI.Text Label) Setup(InputContentType type = InputContentType.Standard,
        int limit = 0, string text = "")
    {
        var scene = new UiTestScene();
        var box = UiTestScene.ImageOf(scene.Root, "Name", new(600, 100));
        var field = box.AddComponent<InputField>();
        var label = UiTestScene.Element(box.RectTransform, "Text", new(580, 90)).GameObject.AddComponent<Engine.UI.Text>();
        field.TextComponent = label;
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.Value = text;
        scene.Host.Step();
        return (scene, field, label);
    }

    /// <summary>
    /// Markup is off, so a typed "&lt;" is measured as a character. The size of 36 has to match the
    /// label's, which Setup leaves at its default; if they part, the pointer positions go wrong.
    /// </summary>
    private static float Width(string text) =>
        TextLayout.Build(RichText.Parse(text, richText: false), new TextLayoutSettings(FontLibrary.DefaultFamily, 36), FontLibrary.Default).Width;

    /// <summary>Keys by name; "S+" holds Shift and "C+" holds Control.</summary>
    private static void Press(UiTestScene scene, string keys)
    {
        // Strokes are separated by spaces and pressed one after another, each with its own
        // modifiers held.
        foreach (var stroke in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var held = new List<Key>();
            var name = stroke;
            // Each turn takes one modifier and its plus sign off the front, so "S+C+Right" holds
            // Shift and Control and leaves "Right". A letter other than S counts as Control.
            while (name.Length > 2 && name[1] == '+')
            {
                held.Add(name[0] == 'S' ? Key.LeftShift : Key.LeftControl);
                name = name[2..];
            }
            // What is left must be the exact name of a Key, capitals included; Enum.Parse throws
            // on others.
            scene.Host.PressKey(Enum.Parse<Key>(name), [.. held]);
        }
    }

    /// <summary>
    /// A character that breaks the rule is dropped and typing goes on. A minus counts in the first
    /// place alone and a second point is lost. Names get capitals at word starts, one space between
    /// words and one apostrophe, so "o'ne'il" becomes "O'neil". An address keeps one @ and no
    /// double dots. A password takes spaces and Hangul.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "-12a-3", "-123")]
    [InlineData(InputContentType.IntegerNumber, "12-3", "123")]
    [InlineData(InputContentType.DecimalNumber, "-1.2.3", "-1.23")]
    [InlineData(InputContentType.DecimalNumber, ".5x", ".5")]
    [InlineData(InputContentType.Alphanumeric, "ab_c 1한Z", "abc1Z")]
    [InlineData(InputContentType.Name, "john  o'ne'il smith", "John O'neil Smith")]
    [InlineData(InputContentType.Name, " 김 철수", "김 철수")]
    [InlineData(InputContentType.EmailAddress, "a..b@@c.com", "a.b@c.com")]
    [InlineData(InputContentType.EmailAddress, "user+tag@mail 한.kr", "user+tag@mail.kr")]
    [InlineData(InputContentType.Pin, "12ab34", "1234")]
    [InlineData(InputContentType.Password, "pa ss슬", "pa ss슬")]
    [InlineData(InputContentType.Standard, "any 한글 !?", "any 한글 !?")]
    public void Each_content_type_takes_only_its_characters_as_they_are_typed(InputContentType type, string typed, string expected)
    {
        // The _ in the deconstruction discards the label, while "using var _" declares a real
        // variable that disposes the scene when the test ends.
        var (scene, field, _) = Setup(type);
        using var _ = scene;
        scene.Host.Type("Canvas/Name", typed);
        Assert.Equal(expected, field.Value);
    }

    /// <summary>
    /// New lines and tabs are dropped, not turned into spaces, so "one" and "line" close up.
    /// Refused characters do not end the paste: "-x12" goes on to "-1234". The limit cuts off the
    /// rest.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "-x12\n34", 0, "-1234")]
    [InlineData(InputContentType.IntegerNumber, "123456", 4, "1234")]
    [InlineData(InputContentType.Standard, "line one\nline two\t!", 0, "line oneline two!")]
    [InlineData(InputContentType.Standard, "가나다라마", 3, "가나다")]
    public void Pasted_text_obeys_the_same_rules_and_limit_as_typing(InputContentType type, string clipboard, int limit, string expected)
    {
        var (scene, field, _) = Setup(type, limit);
        using var _ = scene;
        // The click gives the field focus; without it the paste would have nowhere to go.
        scene.Host.Click("Canvas/Name");
        scene.Host.Clipboard.SetText(clipboard);
        Press(scene, "C+V");
        Assert.Equal(expected, field.Value);
    }

    /// <summary>
    /// The click leaves the caret at the end, 11, and the rows count from there. Control+Left stops
    /// at a word's start, so 11 goes to 6. Control+Right stops at a word's end, so from 0 it goes
    /// to 5 and the space stays out of the selection. "Left Left Backspace" goes to 9 and removes
    /// the r at 8.
    /// </summary>
    [Theory]
    [InlineData("Home S+Right S+Right", "hello world", 2, "he")]
    [InlineData("C+Left", "hello world", 6, "")]
    [InlineData("C+Left C+Left S+C+Right", "hello world", 5, "hello")]
    [InlineData("S+Left S+Left Left", "hello world", 9, "")]          // a selection collapses to its start
    [InlineData("Home S+End", "hello world", 11, "hello world")]
    [InlineData("Home Delete", "ello world", 0, "")]
    [InlineData("Home C+Delete", " world", 0, "")]
    [InlineData("C+Backspace", "hello ", 6, "")]
    [InlineData("Left Left Backspace", "hello wold", 8, "")]
    [InlineData("C+A Delete", "", 0, "")]
    [InlineData("Home Right S+C+Right Backspace", "h world", 1, "")]
    public void Keys_move_the_caret_select_and_delete(string keys, string value, int caret, string selected)
    {
        var (scene, field, _) = Setup(text: "hello world");
        using var _ = scene;
        scene.Host.Click("Canvas/Name");
        Press(scene, keys);
        Assert.Equal((value, caret, selected), (field.Value, field.CaretPosition, field.SelectedText));
    }

    [Fact]
    public void Typing_replaces_the_selection_and_keys_repeat_while_held()
    {
        var (scene, field, _) = Setup(text: "슬라임 농장");
        using var _ = scene;
        scene.Host.Click("Canvas/Name");
        // Home and Right put the anchor at 1, and Shift+End selects from there to the end.
        Press(scene, "Home Right S+End");
        Assert.Equal("라임 농장", field.SelectedText);
        // Typing without a path goes to the field in focus. The first letter replaces the
        // selection and the next two follow it.
        scene.Host.Type("ime");
        Assert.Equal("슬ime", field.Value);

        // One press and two repeats arrive before a single frame, and each has to count: the caret
        // goes from 4 to 1.
        scene.Host.ScriptedInput.PressKey(Key.Left);
        scene.Host.ScriptedInput.RepeatKey(Key.Left);
        scene.Host.ScriptedInput.RepeatKey(Key.Left);
        scene.Host.Step();
        scene.Host.ScriptedInput.ReleaseKey(Key.Left);
        Assert.Equal(1, field.CaretPosition);
    }

    [Fact]
    public void Copy_cut_and_paste_go_through_the_hosts_clipboard()
    {
        var (scene, field, _) = Setup(text: "slime");
        using var _ = scene;
        scene.Host.Click("Canvas/Name");
        Press(scene, "C+A C+C");
        Assert.Equal("slime", scene.Host.Clipboard.GetText());
        // Select all anchors at the start, so Shift+Home shrinks the selection to nothing with the
        // caret at 0. Shift+Right then selects the "s" that is cut.
        Press(scene, "S+Home S+Right C+X");
        Assert.Equal(("lime", "s"), (field.Value, scene.Host.Clipboard.GetText()));
        // The caret follows the pasted text, so the second paste lands after the first: "lime",
        // "limes", "limess".
        Press(scene, "End C+V C+V");
        Assert.Equal("limess", field.Value);
        // Control letters are shortcuts, never typed.
        scene.Host.ScriptedInput.PressKey(Key.LeftControl);
        scene.Host.Type("q");
        scene.Host.ScriptedInput.ReleaseKey(Key.LeftControl);
        Assert.Equal("limess", field.Value);
    }

    [Theory]
    [InlineData(InputContentType.Password, "secret 1", "********")]
    [InlineData(InputContentType.Pin, "1234", "****")]
    public void A_masked_field_shows_asterisks_and_nothing_is_copied_or_cut_out_of_it(InputContentType type, string typed, string shown)
    {
        var (scene, field, label) = Setup(type);
        using var _ = scene;
        // Known text is put on the clipboard first, so finding it there afterwards shows that
        // neither copy nor cut wrote to it.
        scene.Host.Clipboard.SetText("before");
        scene.Host.Type("Canvas/Name", typed);
        Press(scene, "C+A C+C C+X");

        Assert.Equal(typed, field.Value);
        Assert.Equal(shown, label.Value);
        // The label's value and the text really drawn are checked apart, and the typed text must
        // not be among what is drawn.
        Assert.Contains(shown, scene.Host.Rendered.Texts);
        Assert.DoesNotContain(typed, scene.Host.Rendered.Texts);
        Assert.Equal("before", scene.Host.Clipboard.GetText());
        // Even after select all, the selected text reads as empty while the value stays whole.
        Assert.Equal("", field.SelectedText);
    }

    [Fact]
    public void Hangul_being_composed_shows_where_it_goes_and_becomes_the_text_only_once_committed()
    {
        var (scene, field, label) = Setup(text: "ab");
        using var _ = scene;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        scene.Host.Click("Canvas/Name");
        // Moves the caret between "a" and "b", so the composition has to show up in the middle and
        // not at the end.
        Press(scene, "Left");

        // Three stages of one syllable. Each replaces the one before it in the label, while the
        // field's value stays "ab".
        foreach (var (composing, shown) in new[] { ("ㅎ", "aㅎb"), ("하", "a하b"), ("한", "a한b") })
        {
            scene.Host.Compose(composing);
            Assert.Equal(shown, label.Value);
            Assert.Contains(shown, scene.Host.Rendered.Texts);
            Assert.Equal("ab", field.Value);
        }
        Assert.Empty(changes);
        // The composition is underlined: a thin line under the syllable, as wide as it.
        var underline = Assert.Single(scene.Host.Rendered.Meshes, m => m.Bounds.Height <= 2.5f);
        // Measured as the difference of two prefixes, because the syllable stands after the "a";
        // compared to the whole pixel.
        Assert.Equal(Width("a한") - Width("a"), underline.Bounds.Width, 0);

        // The composition is cleared before the finished syllable comes in as ordinary typing, so
        // it is not shown twice.
        scene.Host.ScriptedInput.Compose("");
        scene.Host.Type("한");
        Assert.Equal("a한b", field.Value);
        Assert.Equal(2, field.CaretPosition);
        // One change for the whole syllable: the stages of composing raised none.
        Assert.Equal(["a한b"], changes);

        // A composition given up leaves the text as it was.
        scene.Host.Compose("ㄱ");
        scene.Host.Compose("");
        Assert.Equal("a한b", label.Value);
    }

    [Fact]
    public void The_caret_sits_after_the_text_before_it_and_blinks_on_the_game_clock()
    {
        var (scene, field, _) = Setup(text: "hello");
        using var _ = scene;
        scene.Host.Click("Canvas/Name");
        Press(scene, "Left Left");

        // The caret is known by its width, the one mesh between 2 and 4 pixels wide.
        var caret = Assert.Single(scene.Host.Rendered.Meshes, m => m.Bounds.Width is > 2 and < 4);
        Assert.Equal(LabelLeft + Width("hel"), caret.Bounds.Center.X, 0);
        // On for the first half of each blink (0.85 a second), counted from the last key.
        scene.Host.AdvanceSeconds(0.7);
        // A blink lasts 1 / 0.85 = 1.18 s, so the caret is on for the first 0.59 s and off at 0.7
        // s.
        Assert.DoesNotContain(scene.Host.Rendered.Meshes, m => m.Bounds.Width is > 2 and < 4);
        scene.Host.AdvanceSeconds(0.5);
        // 1.2 s in total is just inside the second blink, so the caret is on again.
        Assert.Contains(scene.Host.Rendered.Meshes, m => m.Bounds.Width is > 2 and < 4);
        scene.Host.AdvanceSeconds(0.65);
        // 1.85 s in total is 0.67 s into the second blink, past its half. The key typed next
        // starts the count anew and turns the caret on.
        Assert.False(field.IsCaretOn);
        scene.Host.Type("p");
        Assert.True(field.IsCaretOn);

        // A press outside the field takes the focus away, and an unfocused field draws no caret at
        // any point of the blink.
        scene.Host.ClickAt(new(540, 100));
        Assert.False(field.IsCaretOn);
        Assert.DoesNotContain(scene.Host.Rendered.Meshes, m => m.Bounds.Width is > 2 and < 4);
    }

    [Fact]
    public void A_press_places_the_caret_dragging_selects_and_a_double_press_selects_a_word()
    {
        var (scene, field, _) = Setup(text: "hello brave world");
        using var _ = scene;
        var host = scene.Host;
        // Two pixels past the edge after "hel" is nearest to position 3, so the caret goes there.
        host.ClickAt(new(LabelLeft + Width("hel") + 2, Row));
        Assert.Equal((3, ""), (field.CaretPosition, field.SelectedText));

        // The pause keeps the next press from counting as the second of a double press.
        host.AdvanceSeconds(1);
        // The second argument is the distance dragged, not the end point. The drag goes from
        // position 2 to position 8, which selects "llo br".
        host.DragAt(new(LabelLeft + Width("he") + 1, Row), new(Width("hello br") - Width("he"), 0));
        Assert.Equal("llo br", field.SelectedText);

        host.AdvanceSeconds(1);
        var brave = new Vector2(LabelLeft + Width("hello bra"), Row);
        // Two presses at one place with no pause make a double press, which takes the word without
        // the spaces around it.
        host.ClickAt(brave);
        host.ClickAt(brave);
        Assert.Equal("brave", field.SelectedText);

        host.AdvanceSeconds(1);
        host.ClickAt(new(LabelLeft + 1, Row));
        // Shift keeps the anchor that the press before it set at 0, so this press extends the
        // selection to 5.
        host.ScriptedInput.PressKey(Key.LeftShift);
        host.ClickAt(new(LabelLeft + Width("hello") + 1, Row));
        host.ScriptedInput.ReleaseKey(Key.LeftShift);
        Assert.Equal("hello", field.SelectedText);
        // The highlight is known by the field's selection colour and must be as wide as the
        // selected text.
        var highlight = Assert.Single(host.Rendered.Meshes, m => m.Color == field.SelectionColor);
        Assert.Equal(Width("hello"), highlight.Bounds.Width, 0);
    }

    [Fact]
    public void Text_longer_than_the_box_scrolls_to_keep_the_caret_in_view()
    {
        var (scene, field, label) = Setup();
        using var _ = scene;
        // 60 letters running through the alphabet, far wider than the label's 580.
        var typed = string.Concat(Enumerable.Range(0, 60).Select(i => (char)('a' + i % 26)));
        scene.Host.Type("Canvas/Name", typed);

        Assert.Equal(typed, field.Value);
        // With the caret at the end, the label holds the tail of the text, while the field's value
        // keeps the whole.
        Assert.EndsWith(label.Value, typed);
        Assert.True(label.Value.Length < typed.Length);
        Assert.True(Width(label.Value) <= 580);
        // One more letter in front would no longer fit, so the label shows as much as there is
        // room for.
        Assert.True(Width(typed[^(label.Value.Length + 1)..]) > 580, "the shown part fills the box");

        // The caret goes to the start and the label follows, again filled as far as it will go.
        Press(scene, "Home");
        Assert.StartsWith(label.Value, typed);
        Assert.True(Width(typed[..(label.Value.Length + 1)]) > 580);
        // Leaving the field must not scroll the label away from the start of the text.
        scene.Host.ClickAt(new(540, 100));
        Assert.StartsWith(label.Value, typed);
    }
}
