using Hatchery.Engine.Templates;

namespace Hatchery.Core.Resources;

/// <summary>
/// The small content folder that ships with the client: the sprites and templates of the screens shown before
/// the content is downloaded, by the same kind of address as the downloaded content. Its files are small and
/// read at once; one that is missing means a broken installation and is an error that names it.
/// </summary>
public sealed class BuiltInContent : ISpriteSource
{
    public const string FolderName = "builtin";

    private readonly string _root;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Lazy<Dictionary<string, Vector4>> _borders;
    private readonly TemplateLoader _loader;

    public BuiltInContent(string root)
    {
        _root = root;
        _borders = new Lazy<Dictionary<string, Vector4>>(() =>
            TryRead(SpriteSlices.Address, out var json) ? SpriteSlices.Parse(json) : new Dictionary<string, Vector4>(StringComparer.Ordinal));
        _loader = GameContent.CreateTemplateLoader(this);
        _loader.Includes = address => TryRead(address, out _) ? Template(address) : null;
    }

    /// <summary>The folder beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", FolderName);

    /// <summary>The host's built-in content; the folder beside the program unless the host was given another.</summary>
    public static BuiltInContent Of(EngineHost host)
    {
        if (host.Services.TryGet<BuiltInContent>(out var content)) return content;
        content = new BuiltInContent(DefaultFolder);
        host.Services.Register(content);
        return content;
    }

    public bool TryGetSprite(string address, out Sprite sprite)
    {
        if (!_sprites.TryGetValue(address, out var found))
        {
            found = TryRead(address, out var png)
                ? new Sprite(Texture.FromPng(address, png), Path.GetFileNameWithoutExtension(address), border: _borders.Value.GetValueOrDefault(address))
                : null;
            _sprites[address] = found;
        }
        sprite = found!;
        return found != null;
    }

    /// <summary>The sprite at the address.</summary>
    public Sprite Sprite(string address) =>
        TryGetSprite(address, out var sprite) ? sprite : throw Missing(address);

    /// <summary>The template at the address, read once.</summary>
    public Template Template(string address)
    {
        if (_templates.TryGetValue(address, out var template)) return template;
        if (!TryRead(address, out var xml)) throw Missing(address);
        template = _loader.Load(System.Text.Encoding.UTF8.GetString(xml), address);
        _templates[address] = template;
        return template;
    }

    /// <summary>A live copy of the template at the address.</summary>
    public GameObject Instantiate(string address, Transform? parent = null) => Template(address).Instantiate(parent);

    private bool TryRead(string address, out byte[] bytes)
    {
        var path = Path.Combine(_root, address);
        bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        return bytes.Length > 0;
    }

    private FileNotFoundException Missing(string address) =>
        new($"The game's own content lacks {address} (looked in {_root}); the installation is incomplete.", Path.Combine(_root, address));
}
