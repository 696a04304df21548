using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Text;

/// <summary>
/// A piece of text in one style. Null colour means the label's colour; <see cref="Size"/> is an
/// absolute size, or null for the label's size scaled by <see cref="SizeScale"/>.
/// </summary>
public readonly record struct TextSpan(string Text, Color? Color = null, float? Size = null, float SizeScale = 1f, bool Bold = false);
