/*
 * Choices for Camera.ClearFlags; SolidColor is zero, so also the enum's default.
 */
namespace Hatchery.Engine.Rendering;

public enum CameraClearFlags
{
    SolidColor,
    Nothing,
}
