using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// Draws the caret, the selection and the text being composed of the input field on its object,
/// after the field's background and before its label. The field adds it.
/// </summary>
public sealed class InputCaret : Graphic
{
    public InputCaret() => RaycastTarget = false;

    protected internal override void Draw(IRenderer renderer, Matrix4x4 localToTarget, Color color) =>
        GetComponent<InputField>()?.DrawOverlay(renderer, localToTarget, color);
}
