using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>
/// Hides its object, children included, while the object's back faces the viewer (turned past
/// 90° about the vertical axis), for drawing and for the pointer. Two such faces back to back, the
/// back one turned by 180°, make a card that shows its front or its back as it flips.
/// </summary>
public sealed class CullBackFace : Behaviour
{
}
