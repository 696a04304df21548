using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Templates;

/// <summary>A loaded object template. Every <see cref="Instantiate"/> builds a new copy of its tree.</summary>
public sealed class Template
{
    internal Template(string file, TemplateNode root)
    {
        File = file;
        Root = root;
    }

    public string File { get; }
    public string Name => Root.Name;
    internal TemplateNode Root { get; }

    /// <summary>
    /// Builds the tree in the current host under <paramref name="parent"/> (a new root when null).
    /// The components wake once the whole tree exists and its properties are set.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var host = parent?.GameObject.Host ?? EngineHost.Current;
        var built = new List<(TemplateNode Node, GameObject Go)>();
        var root = Build(Root, parent, host, built, isRoot: true);
        foreach (var (node, go) in built)
        {
            foreach (var (index, set) in node.References)
            {
                var component = go.ComponentList[index + 1];
                set(component, path => Find(go, path));
            }
        }
        if (Root.Active) root.SetActive(true);
        return root;
    }

    private static GameObject Build(TemplateNode node, Transform? parent, EngineHost host, List<(TemplateNode, GameObject)> built, bool isRoot)
    {
        var go = new GameObject(node.Name, host, node.IsRect) { Tag = node.Tag, Layer = node.Layer };
        // Held inactive until the tree is complete, so nothing wakes half-built.
        if (isRoot) go.SetActive(false);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        foreach (var type in node.Components) go.AddComponentInstance((Component)Activator.CreateInstance(type)!);
        foreach (var set in node.ObjectSetters) set(go);
        foreach (var (index, set) in node.ComponentSetters) set(go.ComponentList[index + 1]);
        built.Add((node, go));
        foreach (var child in node.Children) Build(child, go.Transform, host, built, isRoot: false);
        if (!isRoot && !node.Active) go.SetActive(false);
        return go;
    }

    private static GameObject? Find(GameObject from, string path)
    {
        Transform? t = from.Transform;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            t = part == ".." ? t?.Parent : t?.Find(part);
            if (t == null) return null;
        }
        return t?.GameObject;
    }
}
