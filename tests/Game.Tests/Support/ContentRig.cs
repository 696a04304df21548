using System.Collections.Concurrent;
using System.Text;
using Hatchery.Core.Localization;
using Hatchery.Engine.Content;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// A hub host whose content service reads a temporary content folder (one sub-folder per label).
/// Loads finish on worker threads and post back, so waits are bounded in real time.
/// </summary>
internal sealed class ContentRig : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hatchery-appcore-" + Guid.NewGuid().ToString("N"));
    private ContentService? _content;

    public ContentRig(IStringTableLoader? strings = null, string? locale = "ko-KR") => Host = TestHosts.New(strings, locale);

    public HeadlessHost Host { get; }
    private string ContentRoot => Path.Combine(_root, "content");

    /// <summary>What the decoders were asked for, in order ("label/address"), from any thread.</summary>
    public ConcurrentQueue<string> Decoded { get; } = new();

    public ContentService Content => _content ?? throw new InvalidOperationException("Start the rig first.");

    public ContentRig Write(string label, string address, byte[]? bytes = null)
    {
        var path = Path.Combine(ContentRoot, label, address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes ?? Encoding.UTF8.GetBytes(address));
        return this;
    }

    public ContentRig WriteSound(string label, string address) => Write(label, address, Wav(0.25));

    /// <summary>
    /// Builds the catalogue of what was written and registers the service. Templates decode to
    /// objects named after their file, sprites to a one-pixel picture; both record the request.
    /// </summary>
    public ContentRig Start()
    {
        Directory.CreateDirectory(ContentRoot);
        _content = new ContentService(Host, new ContentServiceOptions { CacheRoot = Path.Combine(_root, "cache"), BundledRoot = ContentRoot });
        var templates = new ConcurrentDictionary<string, GameObject>();
        foreach (var file in Directory.GetFiles(ContentRoot, "*.prefab", SearchOption.AllDirectories))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var template = new GameObject(name);
            template.SetActive(false);
            EngineObject.DontDestroyOnLoad(template);
            templates[Path.GetRelativePath(ContentRoot, file).Replace('\\', '/')] = template;
        }
        var pixel = Texture.CreateWhite();
        var loader = new Engine.Templates.TemplateLoader(new NoSprites());
        _content.RegisterDecoder(ContentTypes.Template, (e, _) =>
        {
            Decoded.Enqueue(e.Label + "/" + e.Address);
            return loader.Load($"<Object name=\"{Path.GetFileNameWithoutExtension(e.Address)}\" active=\"false\"/>", e.Address);
        });
        _content.RegisterDecoder(ContentTypes.Template, (e, _) =>
        {
            Decoded.Enqueue(e.Label + "/" + e.Address);
            return templates[e.Label + "/" + e.Address];
        });
        _content.RegisterDecoder(ContentTypes.Sprite, (e, _) =>
        {
            Decoded.Enqueue(e.Label + "/" + e.Address);
            return new Sprite(pixel, Path.GetFileNameWithoutExtension(e.Address));
        });
        var init = _content.Initialize();
        Pump(() => init.IsDone);
        Host.Services.Register(_content);
        return this;
    }

    /// <summary>Runs frames until the condition holds, giving worker threads a moment each frame.</summary>
    public void Pump(Func<bool> condition, double realSeconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The condition did not hold in time.");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Frames for a short real time, for things that must not happen.</summary>
    public void PumpFor(double realSeconds)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (DateTime.UtcNow < until)
        {
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>A mono 16-bit WAV of silence.</summary>
    public static byte[] Wav(double seconds, int rate = 8000)
    {
        var samples = (int)(seconds * rate);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        w.Flush();
        return ms.ToArray();
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    private sealed class NoSprites : Engine.Templates.ISpriteSource
    {
        public bool TryGetSprite(string address, out Sprite sprite)
        {
            sprite = null!;
            return false;
        }
    }
}
