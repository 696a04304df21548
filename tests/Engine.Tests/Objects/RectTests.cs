using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Tests.Objects;

public class RectTests
{
    public static TheoryData<Rect, Rect, Rect> Intersections => new()
    {
        { new Rect(0, 0, 10, 10), new Rect(5, 5, 10, 10), new Rect(5, 5, 5, 5) },
        { new Rect(0, 0, 10, 10), new Rect(2, 3, 4, 5), new Rect(2, 3, 4, 5) },
        // Apart: an empty clip, so nested masks show nothing rather than a negative size.
        { new Rect(0, 0, 10, 10), new Rect(20, 30, 5, 5), new Rect(20, 30, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Intersections))]
    public void Intersect_keeps_the_shared_part_and_never_goes_negative(Rect a, Rect b, Rect expected)
    {
        Assert.Equal(expected, a.Intersect(b));
    }
}
