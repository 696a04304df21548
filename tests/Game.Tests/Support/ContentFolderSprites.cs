using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json;
using Hatchery.Engine.Templates;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// The sprites of the committed content folder by address, as templates name them, with the
/// nine-slice borders of "UI/slices.json". Safe to ask from the content service's workers.
/// </summary>
internal sealed class ContentFolderSprites : ISpriteSource
{
    private static readonly string[] Labels = ["global", "slime"];
    private readonly ConcurrentDictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _borders;

    public ContentFolderSprites()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoContent.Root, "global", "UI", "slices.json")));
        // The file lists left, bottom, right, top in pixels.
        _borders = doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p =>
        {
            var v = p.Value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
            return new Vector4(v[0], v[1], v[2], v[3]);
        });
    }

    public bool TryGetSprite(string address, out Sprite sprite)
    {
        sprite = _sprites.GetOrAdd(address, Read)!;
        return sprite != null;
    }

    private Sprite? Read(string address)
    {
        foreach (var label in Labels)
        {
            var file = Path.Combine(RepoContent.Root, label, address);
            if (!File.Exists(file)) continue;
            var texture = Texture.FromPng(address, File.ReadAllBytes(file));
            return new Sprite(texture, Path.GetFileNameWithoutExtension(address), border: _borders.GetValueOrDefault(address));
        }
        return null;
    }
}
