namespace Hatchery.Core.UI.Widgets;

/// <summary>A named text style: font size and the line height the spacing is measured against (0: no spacing).</summary>
public sealed record TavrinTextStyle(float FontSize, float LineHeight);
