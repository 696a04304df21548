using System.Collections.Concurrent;
using Hatchery.Engine.Content;
using Hatchery.Engine.Templates;

namespace Hatchery.Core.Resources;

/// <summary>
/// Sprites by content address, one per file however often it is asked for, with the nine-slice
/// borders listed in "UI/slices.json". Templates ask for their sprites here while they are read off
/// the main loop, so every member is safe from any thread.
/// </summary>
public sealed class ContentSprites : ISpriteSource
{
    public const string SlicesAddress = SpriteSlices.Address;
    private const string Tag = "ContentSprites";

    private readonly ContentService _content;
    private readonly ConcurrentDictionary<string, Lazy<Sprite?>> _sprites = new(StringComparer.Ordinal);
    private readonly Lazy<Dictionary<string, Vector4>> _borders;

    public ContentSprites(ContentService content)
    {
        _content = content;
        _borders = new Lazy<Dictionary<string, Vector4>>(ReadBorders);
    }

    public bool TryGetSprite(string address, out Sprite sprite)
    {
        sprite = _sprites.GetOrAdd(address, a => new Lazy<Sprite?>(() => Read(a))).Value!;
        return sprite != null;
    }

    /// <summary>The sprite of a file the content service has already read.</summary>
    public Sprite Decode(string address, byte[] png) =>
        _sprites.GetOrAdd(address, a => new Lazy<Sprite?>(() => Create(a, png))).Value ?? Create(address, png);

    private Sprite? Read(string address)
    {
        if (_content.TryReadFile(address, out var png)) return Create(address, png);
        Log.Warning(Tag, $"No sprite at {address}");
        return null;
    }

    private Sprite Create(string address, byte[] png) =>
        new(Texture.FromPng(address, png), Path.GetFileNameWithoutExtension(address), border: _borders.Value.GetValueOrDefault(address));

    private Dictionary<string, Vector4> ReadBorders() =>
        _content.TryReadFile(SlicesAddress, out var json) ? SpriteSlices.Parse(json) : new Dictionary<string, Vector4>(StringComparer.Ordinal);
}
