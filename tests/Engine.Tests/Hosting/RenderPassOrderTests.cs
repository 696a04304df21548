/*
 * Checks that the host sorts its render passes by order and keeps those with equal order as they
 * were added. Passes are named a, b, c and so on by position, and each logs its name when
 * rendered.
 */
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tests.Hosting;

public sealed class RenderPassOrderTests
{
    /// <summary>
    /// In the last case a to e have orders 0, 9, -4, 9, 0. The lowest, c, comes first, then a and e
    /// in the order added, then b and d.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, "a b c")]
    [InlineData(new[] { 3, 2, 1 }, "c b a")]
    [InlineData(new[] { 5, 5, 5 }, "a b c")]
    [InlineData(new[] { 2, 1, 2, 1 }, "b d a c")]
    [InlineData(new[] { 0, 9, -4, 9, 0 }, "c a e b d")]
    public void Passes_draw_by_order_and_those_of_one_order_as_they_were_added(int[] orders, string drawn)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        for (var i = 0; i < orders.Length; i++) host.AddRenderPass(new NamedPass(((char)('a' + i)).ToString(), orders[i], log));

        host.Render();

        Assert.Equal(drawn, string.Join(' ', log));
    }

    private sealed class NamedPass(string name, int order, List<string> log) : IRenderPass
    {
        public int Order => order;

        public void Render(IRenderer renderer) => log.Add(name);
    }
}
