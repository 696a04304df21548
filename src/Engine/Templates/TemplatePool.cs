using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Templates;

/// <summary>
/// Copies of templates kept for reuse by template name: <see cref="Get"/> hands back a copy
/// returned earlier, or builds one; <see cref="Return"/> hides a copy under the pool's own root
/// until it is wanted again. A copy comes back as it was returned (callers bind it afresh), and
/// copies lost with their scene are passed over. Beyond <see cref="MaxInactive"/> kept copies of
/// one template, returned ones are destroyed.
/// </summary>
public sealed class TemplatePool
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, Stack<PooledCopy>> _free = new(StringComparer.Ordinal);
    private GameObject? _root;

    public TemplatePool(EngineHost host) => _host = host;

    /// <summary>The host's shared pool, made on first use.</summary>
    public static TemplatePool Of(EngineHost host)
    {
        if (host.Services.TryGet<TemplatePool>(out var pool)) return pool;
        pool = new TemplatePool(host);
        host.Services.Register(pool);
        return pool;
    }

    public int MaxInactive { get; set; } = 100;

    /// <summary>Copies of the named template waiting to be used again.</summary>
    public int CountInactive(string templateName) =>
        _free.TryGetValue(templateName, out var stack) ? stack.Count(c => !c.IsDestroyed) : 0;

    /// <summary>A live copy of the template under <paramref name="parent"/> (a new root when null), active as the template says.</summary>
    public GameObject Get(Template template, Transform? parent = null)
    {
        if (_free.TryGetValue(template.Name, out var stack))
        {
            while (stack.TryPop(out var kept))
            {
                if (kept.IsDestroyed) continue;
                kept.IsResting = false;
                kept.Transform.SetParent(parent, worldPositionStays: false);
                kept.GameObject.SetActive(template.Root.Active);
                return kept.GameObject;
            }
        }
        var made = template.Instantiate(parent);
        made.AddComponent<PooledCopy>().TemplateName = template.Name;
        return made;
    }

    /// <summary>
    /// Takes a copy back for later: false (and nothing done) for an object no pool made; a copy
    /// returned twice is an error.
    /// </summary>
    public bool Return(GameObject go)
    {
        if (go.IsDestroyed || go.GetComponent<PooledCopy>() is not { } copy) return false;
        if (copy.IsResting) throw new InvalidOperationException($"{go.Name} is already back in its pool.");
        if (!_free.TryGetValue(copy.TemplateName, out var stack)) _free[copy.TemplateName] = stack = new Stack<PooledCopy>();
        if (stack.Count >= MaxInactive)
        {
            EngineObject.Destroy(go);
            return true;
        }
        copy.IsResting = true;
        go.SetActive(false);
        go.Transform.SetParent(Root, worldPositionStays: false);
        stack.Push(copy);
        return true;
    }

    /// <summary>Where resting copies wait, made again when its scene took it.</summary>
    private Transform Root
    {
        get
        {
            if (_root == null || _root.IsDestroyed)
            {
                _root = new GameObject("[TemplatePool]", _host, rect: false);
                _root.SetActive(false);
            }
            return _root.Transform;
        }
    }
}
