using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>The sprites a control's image shows in each state; null keeps the image's own sprite.</summary>
public readonly record struct SpriteState(Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Disabled = null);
