namespace Hatchery.Engine.Text;

/// <summary>One laid-out line: its runs, width (trailing spaces not counted) and height.</summary>
public sealed class TextLine
{
    // Kept across layouts of the same label, so a new text fills the runs already there.
    private readonly List<LaidRun> _runs = new();

    public IReadOnlyList<LaidRun> Runs => _runs;
    public float Width { get; private set; }
    public float Height { get; private set; }

    internal List<LaidRun> RunBuffer => _runs;

    internal void SetSize(float width, float height)
    {
        Width = width;
        Height = height;
    }
}
