using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Text;

/// <summary>A named look for labels; null members leave the label's own value.</summary>
public sealed record TextStyle(float? Size = null, bool? Bold = null, Color? Color = null, float? LineSpacing = null);
