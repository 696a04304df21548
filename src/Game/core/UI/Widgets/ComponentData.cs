namespace Hatchery.Core.UI.Widgets;

/// <summary>The plain records that openers hand to widgets, rows and message boxes.</summary>
public static partial class ComponentData
{
}
