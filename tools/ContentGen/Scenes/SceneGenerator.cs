/*
 * Renders the backdrops and world props to PNG and passes them to the content writer. Run gives
 * each picture a layer of its own, lets the matching art class draw on it, and writes the encoded
 * bytes under the "global" label before the layer is disposed. The pictures don't depend on one
 * another, so their order is free.
 */
using Hatchery.ContentGen.Art;

namespace Hatchery.ContentGen.Scenes;

/// <summary>
/// Writes the scene backgrounds "Backgrounds/{Scene}.png", the nest "World/nest.png", the alchemy basement's cellar
/// "World/cellar.png" and its flare "World/alchemy_fire.png", the pot paddle "World/paddle.png", the garden's bottom
/// fence "World/garden_fence.png", and the exploration region
/// badges "World/Exploration/{code}.png" (label global).
/// </summary>
public sealed class SceneGenerator : IGenerator
{
    public string Name => "scenes";

    public static string Background(string scene) => $"Backgrounds/{scene}.png";

    public void Run(ContentWriter writer)
    {
        foreach (var scene in SceneArt.Scenes)
        {
            using var layer = new Layer(SceneArt.W, SceneArt.H);
            SceneArt.Draw(layer.Canvas, scene);
            writer.Write("global", Background(scene), layer.ToPng());
        }
        using (var nest = new Layer(280, 130))
        {
            Props.Nest(nest.Canvas, 140, 80, 1);
            writer.Write("global", "World/nest.png", nest.ToPng());
        }
        using (var cellar = new Layer(340, 240))
        {
            // The anchor is the middle of the pit. From there the sign reaches 162 pixels to the
            // right and 150 up, which ends at x 322 and y 10 on this layer.
            WorldProps.Cellar(cellar.Canvas, 160, 160);
            writer.Write("global", "World/cellar.png", cellar.ToPng());
        }
        using (var flame = new Layer(300, 300))
        {
            // With scale 1.3 the outer tongue is 234 high and the top sparkle sits 260 above the
            // foot, at y 30, so both fit. A larger scale needs a larger layer.
            WorldProps.MagicFlame(flame.Canvas, 150, 290, 1.3f);
            writer.Write("global", "World/alchemy_fire.png", flame.ToPng());
        }
        using (var paddle = new Layer(120, 360))
        {
            WorldProps.Paddle(paddle.Canvas, 60, 14, 1);
            writer.Write("global", "World/paddle.png", paddle.ToPng());
        }
        using (var fence = new Layer(1080, 140))
        {
            WorldProps.FenceStrip(fence.Canvas, 1080, 140);
            writer.Write("global", "World/garden_fence.png", fence.ToPng());
        }
        foreach (var (code, _, _) in SceneArt.Regions)
        {
            using var badge = new Layer(RegionArt.Size, RegionArt.Size);
            RegionArt.Draw(badge.Canvas, code);
            writer.Write("global", $"World/Exploration/{code}.png", badge.ToPng());
        }
    }
}
