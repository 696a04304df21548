using System.Buffers.Binary;

namespace Hatchery.Engine.Tests.Content;

/// <summary>A temporary content folder (one sub-folder per label) and a client cache folder.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "hatchery-content-" + Guid.NewGuid().ToString("N"));
        ContentRoot = Path.Combine(Root, "content");
        CacheRoot = Path.Combine(Root, "cache");
        Directory.CreateDirectory(ContentRoot);
    }

    public string Root { get; }
    public string ContentRoot { get; }
    public string CacheRoot { get; }

    public string Write(string label, string address, byte[] bytes)
    {
        var path = Path.Combine(ContentRoot, label, address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public string CachedFile(string label, string address) => Path.Combine(CacheRoot, "files", label, address);

    /// <summary>The start of a PNG of the given size: enough for a texture that is never drawn.</summary>
    public static byte[] Png(int width, int height, int padding = 0)
    {
        var bytes = new byte[33 + padding];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        for (var i = 33; i < bytes.Length; i++) bytes[i] = (byte)(i * 7);
        return bytes;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
