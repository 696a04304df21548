using System.Numerics;
using Hatchery.Engine.MonoGame.Hosting;

namespace Hatchery.Engine.Tests.Window;

public class GameAreaTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // the default window is exactly 9:16
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // landscape: bars left and right
    [InlineData(800, 800, 175, 0, 450, 800)]
    [InlineData(540, 1200, 0, 120, 540, 960)]   // taller than 9:16: bars top and bottom
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)]              // a minimised window still gives a drawable area
    public void The_game_area_is_the_largest_centred_nine_by_sixteen_rectangle(int windowWidth, int windowHeight,
        int x, int y, int width, int height) =>
        Assert.Equal(new GameArea(x, y, width, height), GameArea.Fit(windowWidth, windowHeight));

    [Fact]
    public void Window_points_become_game_area_points()
    {
        var area = GameArea.Fit(1920, 1080);

        Assert.Equal(Vector2.Zero, area.FromWindow(new Vector2(656, 0)));
        Assert.Equal(new Vector2(304, 540), area.FromWindow(new Vector2(960, 540)));
        Assert.True(area.FromWindow(new Vector2(10, 10)).X < 0);
    }
}
