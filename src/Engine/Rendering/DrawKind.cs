/*
 * Tells whether a DrawDescription's content is a label's text or a sprite's name.
 */
namespace Hatchery.Engine.Rendering;

public enum DrawKind
{
    Text,
    Sprite,
}
