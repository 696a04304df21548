namespace Hatchery.Engine.Rendering;

/// <summary>
/// One line of styled text to draw at a position in target pixels (top left of the line box).
/// <see cref="Stretch"/> scales it across on top of <see cref="Scale"/>: below 1 for a label
/// turned about the vertical axis, negative for one seen from behind (drawn mirrored, leftwards).
/// </summary>
public readonly record struct TextRun(string Text, string Font, float Size, Vector2 Position, Color Color,
    bool Bold = false, float OutlineWidth = 0, Color OutlineColor = default, float Scale = 1f, float Stretch = 1f);
