using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Text;

/// <summary>A run of one style on a line: its text, pen offset from the line's left, and vertical offset from the line's top.</summary>
public readonly record struct LaidRun(string Text, float X, float Y, float Width, float Size, bool Bold, Color? Color);
