namespace Hatchery.Engine.Text;

/// <summary>The named text styles labels and templates refer to ("Title", "Body" ...).</summary>
public sealed class TextStyleSheet
{
    private readonly Dictionary<string, TextStyle> _styles = new(StringComparer.Ordinal);

    public void Add(string name, TextStyle style) => _styles[name] = style;

    public bool TryGet(string name, out TextStyle style) => _styles.TryGetValue(name, out style!);

    public bool Contains(string name) => _styles.ContainsKey(name);
}
