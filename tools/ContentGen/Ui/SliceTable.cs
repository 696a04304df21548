using System.Text;

namespace Hatchery.ContentGen.Ui;

/// <summary>
/// The 9-slice borders (left, top, right, bottom in pixels) of the sliced sprites, written next to them as
/// "UI/slices.json" so the sprite loader knows how to stretch each one.
/// </summary>
public sealed class SliceTable
{
    private readonly SortedDictionary<string, int[]> _borders = new(StringComparer.Ordinal);

    public void Add(string address, int left, int top, int right, int bottom) => _borders[address] = [left, top, right, bottom];

    public string ToJson()
    {
        var sb = new StringBuilder("{\n");
        var i = 0;
        foreach (var (address, b) in _borders)
        {
            sb.Append($"  \"{address}\": [{b[0]}, {b[1]}, {b[2]}, {b[3]}]");
            sb.Append(++i < _borders.Count ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }
}
