namespace Hatchery.Engine.Rendering;

/// <summary>A texture that cameras draw into and that can then be drawn like any other.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "render-texture") : base(name, width, height) { }
}
