using Hatchery.Engine.Logging;
using Microsoft.Xna.Framework.Graphics;
using Texture = Hatchery.Engine.Rendering.Texture;

namespace Hatchery.Engine.MonoGame.Rendering;

/// <summary>
/// Makes the GPU copy of an engine texture on first use and keeps it on the texture:
/// PNGs and pixels are premultiplied on upload, render textures become render targets, and the
/// gray copy of a PNG is made from the PNG's decoded image.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Texture2D _broken;

    public GpuTextures(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1);
        White.SetData([Microsoft.Xna.Framework.Color.White]);
        _broken = new Texture2D(device, 1, 1);
        _broken.SetData([Microsoft.Xna.Framework.Color.Transparent]);
    }

    /// <summary>Drawn for untextured meshes.</summary>
    public Texture2D White { get; }

    public Texture2D Get(Texture texture)
    {
        if (texture is RenderTexture renderTexture) return GetTarget(renderTexture);
        if (texture.BackendHandle is Texture2D existing && !existing.IsDisposed && existing.GraphicsDevice == _device)
        {
            if (texture.BackendVersion == texture.Version) return existing;
            // Rewritten pixels go into the same GPU texture; the size of a texture never changes.
            existing.SetData(Premultiply(texture.Pixels!));
            texture.BackendVersion = texture.Version;
            return existing;
        }
        var made = Upload(texture);
        texture.BackendHandle = made;
        texture.BackendVersion = texture.Version;
        return made;
    }

    public RenderTarget2D GetTarget(RenderTexture texture)
    {
        if (texture.BackendHandle is RenderTarget2D existing && !existing.IsDisposed && existing.GraphicsDevice == _device) return existing;
        // Preserved, so a camera that does not clear draws over the previous frame.
        var target = new RenderTarget2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        texture.BackendHandle = target;
        return target;
    }

    private Texture2D Upload(Texture texture)
    {
        try
        {
            if (texture.Png is { } png)
            {
                using var stream = new MemoryStream(png, writable: false);
                return Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            }
            if (texture.Pixels == null && texture.DesaturatedFrom is { } source) return Desaturated(Get(source));
            var made = new Texture2D(_device, texture.Width, texture.Height);
            made.SetData(Premultiply(texture.Pixels!));
            return made;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or InvalidDataException)
        {
            // A bad image must not take the frame down; it draws as nothing and is reported once.
            Log.Error("Renderer", $"Texture {texture.Name} could not be loaded: {e.Message}");
            return _broken;
        }
    }

    private Texture2D Desaturated(Texture2D source)
    {
        var pixels = new byte[source.Width * source.Height * 4];
        source.GetData(pixels);
        var gray = new Texture2D(_device, source.Width, source.Height);
        // Luma is linear, so the premultiplied pixels turn gray as they are.
        gray.SetData(Texture.Desaturate(pixels));
        return gray;
    }

    private static byte[] Premultiply(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = a;
        }
        return result;
    }

    public void Dispose()
    {
        White.Dispose();
        _broken.Dispose();
    }
}
