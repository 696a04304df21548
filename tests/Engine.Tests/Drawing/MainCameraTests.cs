/*
 * Checks how the main camera is chosen: a tagged one first, then the first that does not draw into
 * a texture, and failing that the first of all.
 */
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tests.Drawing;

/// <summary>Which camera is the main one, that screen canvases draw through.</summary>
public class MainCameraTests
{
    private static Camera Add(string name, bool tagged = false, bool filming = false)
    {
        var camera = new GameObject(name) { Tag = tagged ? Camera.MainCameraTag : GameObject.Untagged }.AddComponent<Camera>();
        if (filming) camera.TargetTexture = new RenderTexture(64, 64, name);
        return camera;
    }

    [Fact]
    public void The_tagged_camera_wins_and_untagged_a_camera_filming_into_a_texture_is_passed_over()
    {
        using var host = new HeadlessHost();
        // Added first, so that plain creation order would pick the wrong camera.
        Add("Particles", filming: true);
        var screen = Add("Scene");
        Assert.Same(screen, Camera.Main(host));

        // It films as well, which shows that the tag outweighs that rule.
        var tagged = Add("Tagged", tagged: true, filming: true);
        Assert.Same(tagged, Camera.Main(host));
    }

    [Fact]
    public void With_only_filming_cameras_the_first_one_is_main()
    {
        using var host = new HeadlessHost();
        var first = Add("A", filming: true);
        Add("B", filming: true);
        Assert.Same(first, Camera.Main(host));
    }
}
