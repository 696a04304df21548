namespace Hatchery.Engine.Text;

/// <summary>One laid-out line: its runs, width (trailing spaces not counted) and height.</summary>
public sealed record TextLine(IReadOnlyList<LaidRun> Runs, float Width, float Height);
