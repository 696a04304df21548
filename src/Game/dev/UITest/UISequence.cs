using System.Globalization;

namespace Hatchery.Dev.UITest;

/// <summary>
/// A list of UI steps, read from the same line format as the desktop game's scripts: "click PATH", "type PATH TEXT",
/// "slide PATH VALUE" and "wait SECONDS". PATH names an object from the top of the scene, e.g. "@UI_Root/UI_Home/Button".
/// </summary>
public sealed class UISequence
{
    public const string UiRoot = "@UI_Root";

    /// <summary>
    /// One step. Element steps: <see cref="Atrribute1"/> is the element under "@UI_Root", <see cref="Atrribute2"/> the target
    /// under it and <see cref="Atrribute3"/> the text or value; <see cref="Path"/> is the path as written. A wait: the seconds in
    /// <see cref="Atrribute1"/>.
    /// </summary>
    public sealed record UIComponent(UIComponent.Type type, string Atrribute1, string Atrribute2 = "", string Atrribute3 = "", string Path = "")
    {
        public enum Type { Button = 0, InputField = 1, Slider = 2, Delay = 3 }
    }

    public List<UIComponent> List { get; } = [];

    /// <summary>Reads the lines; blank lines and lines starting with '#' are skipped. Throws <see cref="FormatException"/> naming the line.</summary>
    public static UISequence Parse(IEnumerable<string> lines)
    {
        var sequence = new UISequence();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            sequence.List.Add(parts switch
            {
                ["click", var path] => Element(UIComponent.Type.Button, path, ""),
                ["type", var path, var text] => Element(UIComponent.Type.InputField, path, text),
                ["slide", var path, var value] when IsNumber(value) => Element(UIComponent.Type.Slider, path, value),
                ["wait", var seconds] when IsNumber(seconds) => new UIComponent(UIComponent.Type.Delay, seconds),
                _ => throw new FormatException(
                    $"Line {number}: expected \"click PATH\", \"type PATH TEXT\", \"slide PATH VALUE\" or \"wait SECONDS\", not '{line}'."),
            });
        }
        return sequence;
    }

    public static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static bool IsNumber(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    // Under the UI root, the first part of the path is the element and the rest the target under it, as the tester looks them up.
    private static UIComponent Element(UIComponent.Type type, string path, string value)
    {
        var underRoot = path.StartsWith(UiRoot + "/", StringComparison.Ordinal) ? path[(UiRoot.Length + 1)..] : path;
        var cut = underRoot.IndexOf('/');
        return cut < 0
            ? new UIComponent(type, underRoot, "", value, path)
            : new UIComponent(type, underRoot[..cut], underRoot[(cut + 1)..], value, path);
    }
}
