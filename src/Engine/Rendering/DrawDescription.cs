namespace Hatchery.Engine.Rendering;

/// <summary>
/// What an element put on screen, in words: a label's whole text or a sprite's name, with its
/// screen rectangle (target pixels, origin top left) and the drawing object's path.
/// </summary>
public readonly record struct DrawDescription(DrawKind Kind, string Path, string Content, Objects.Rect ScreenRect);
