/*
 * Drives a text input field through a scripted headless UI scene and checks its value, its label
 * and the events it raises. Setup builds the canvas, the field and its two texts, then runs one
 * frame so the field is live before input arrives. Typing with a path focuses the field at that
 * path first, while typing without one goes to whatever holds focus. Each test disposes its scene
 * when it ends.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means no limit, as the cases that keep their full text show. The caller owns
    /// the returned scene and must dispose it.
    /// </summary>
    private static (UiTestScene Scene, InputField Field) Setup(int limit = 0)
    {
        var scene = new UiTestScene();
        var box = UiTestScene.ImageOf(scene.Root, "Name", new(600, 100));
        var field = box.AddComponent<InputField>();
        var label = UiTestScene.Element(box.RectTransform, "Text", new(580, 90)).GameObject.AddComponent<Engine.UI.Text>();
        var placeholder = UiTestScene.Element(box.RectTransform, "Placeholder", new(580, 90)).GameObject.AddComponent<Engine.UI.Text>();
        placeholder.Value = "닉네임";
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        scene.Host.Step();
        return (scene, field);
    }

    /// <summary>
    /// Characters are handled in order, so in "abc\bd" the backspace removes c before d is added,
    /// and on empty text it does nothing. Joined emoji vanish whole, leaving no joiner or variation
    /// selector behind.
    /// </summary>
    [Theory]
    [InlineData("안녕하세요", 0, "안녕하세요")]
    [InlineData("slime 슬라임 1", 0, "slime 슬라임 1")]
    [InlineData("abc\bd", 0, "abd")]
    [InlineData("\b\bx", 0, "x")]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("가나다라", 2, "가나")]
    [InlineData("a\u0001b\tc\u001bd", 0, "abcd")]
    [InlineData("a😀b👍🏽c", 0, "abc")]
    [InlineData("x👨‍👩‍👧y\uFE0F", 0, "xy")]
    [InlineData("ok\u200B!", 0, "ok!")]
    public void Typed_text_is_filtered_limited_and_edited(string typed, int limit, string expected)
    {
        var (scene, field) = Setup(limit);
        using var _ = scene;
        scene.Host.Type("Canvas/Name", typed);
        Assert.Equal(expected, field.Value);
        Assert.Equal(expected, field.TextComponent!.Value);
        Assert.Equal(expected.Length == 0, field.Placeholder!.Enabled);
    }

    [Fact]
    public void Backspace_key_removes_the_last_syllable_and_enter_ends_the_edit()
    {
        var (scene, field) = Setup();
        using var _ = scene;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        scene.Host.Type("Canvas/Name", "슬라임");
        scene.Host.PressKey(Key.Backspace);
        Assert.Equal("슬라", field.Value);
        scene.Host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["슬라"], ended);
        scene.Host.Type("more");
        Assert.Equal("슬라", field.Value);
    }

    [Fact]
    public void Backspace_typed_and_pressed_in_one_frame_removes_one_character()
    {
        var (scene, field) = Setup();
        using var _ = scene;
        scene.Host.Type("Canvas/Name", "abc");
        // The key is still down when the "\b" character arrives, so one frame sees the same
        // backspace twice. Handling both would leave "a" instead of "ab".
        scene.Host.ScriptedInput.PressKey(Key.Backspace);
        scene.Host.Type("\b");
        scene.Host.ScriptedInput.ReleaseKey(Key.Backspace);
        Assert.Equal("ab", field.Value);
    }

    [Fact]
    public void Text_is_only_taken_while_focused_and_a_click_elsewhere_ends_the_edit()
    {
        var (scene, field) = Setup();
        using var _ = scene;
        scene.Host.Type("typed before focus");
        Assert.Equal("", field.Value);
        scene.Host.Type("Canvas/Name", "ab");
        // The field is 100 high around the canvas centre, so this point lies well outside it.
        scene.Host.ClickAt(new(540, 100));
        Assert.False(field.IsFocused);
        scene.Host.Type("cd");
        Assert.Equal("ab", field.Value);
    }

    [Fact]
    public void Text_set_in_code_obeys_the_limit_and_reports_changes()
    {
        var (scene, field) = Setup(limit: 4);
        using var _ = scene;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        // The limit cuts the text before listeners hear of it, so they get "1234", and the silent
        // setter adds no second entry.
        field.Value = "123456";
        field.SetTextWithoutNotify("9");
        Assert.Equal(["1234"], changes);
        Assert.Equal("9", field.Value);
    }
}
