namespace Hatchery.Engine.Text;

/// <summary>
/// How to lay a label out. <see cref="MaxWidth"/> of 0 or less means no wrapping.
/// <see cref="LineSpacing"/> adds hundredths of the font size between lines (negative tightens).
/// <see cref="SizeFactor"/> scales absolute sizes of size tags (auto-size shrinks them too).
/// </summary>
public readonly record struct TextLayoutSettings(string Family, float Size, bool Bold = false, float MaxWidth = 0,
    float LineSpacing = 0, float SizeFactor = 1f);
