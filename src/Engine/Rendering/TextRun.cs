namespace Hatchery.Engine.Rendering;

/// <summary>
/// One line of styled text to draw at a position in target pixels (top left of the line box).
/// </summary>
public readonly record struct TextRun(string Text, string Font, float Size, Vector2 Position, Color Color,
    bool Bold = false, float OutlineWidth = 0, Color OutlineColor = default, float Scale = 1f);
