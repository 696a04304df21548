/*
 * Loads PNG files on first request and keeps each sprite by its address, so later requests for it
 * touch no disk. The borders are read once, at construction, and looked up by the same address.
 */
using System.Numerics;
using System.Text.Json;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Templates;

namespace Hatchery.Bench.Ui;

/// <summary>Sprites read straight from a content label folder, with the 9-slice borders of its UI/slices.json.</summary>
public sealed class FolderSprites(string folder) : ISpriteSource
{
    private readonly Dictionary<string, Sprite> _loaded = new();
    private readonly Dictionary<string, float[]> _borders = ReadBorders(Path.Combine(folder, "UI", "slices.json"));

    public bool TryGetSprite(string address, out Sprite sprite)
    {
        if (_loaded.TryGetValue(address, out sprite!)) return true;
        var path = Path.GetFullPath(Path.Combine(folder, address));
        // A refused or missing address is not remembered, so it is checked again on the next
        // request.
        if (!path.StartsWith(Path.GetFullPath(folder), StringComparison.Ordinal) || !File.Exists(path)) return false;
        // An address without an entry gets zero borders; an entry must hold at least four numbers.
        var b = _borders.GetValueOrDefault(address) ?? [0, 0, 0, 0];
        sprite = new Sprite(Texture.FromPng(address, File.ReadAllBytes(path)), address, border: new Vector4(b[0], b[1], b[2], b[3]));
        _loaded[address] = sprite;
        return true;
    }

    private static Dictionary<string, float[]> ReadBorders(string file) =>
        File.Exists(file) ? JsonSerializer.Deserialize<Dictionary<string, float[]>>(File.ReadAllText(file)) ?? new() : new();
}
