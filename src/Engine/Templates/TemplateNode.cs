using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Templates;

/// <summary>One object of a loaded template: what to create, what to set, and its children in draw order.</summary>
internal sealed class TemplateNode
{
    public required string Name { get; init; }
    public required int Line { get; init; }
    public bool IsRect { get; init; }
    public bool Active { get; set; } = true;
    public string Tag { get; set; } = GameObject.Untagged;
    public int Layer { get; set; }
    public TemplateNode? Parent { get; init; }
    /// <summary>Component types in the order they are added.</summary>
    public List<Type> Components { get; } = new();
    /// <summary>Settings of the transform, applied after the components are added.</summary>
    public List<Action<GameObject>> ObjectSetters { get; } = new();
    /// <summary>Property settings: component index, then the setter.</summary>
    public List<(int Component, Action<Component> Set)> ComponentSetters { get; } = new();
    /// <summary>References to other objects of the tree, resolved once the whole tree exists.</summary>
    public List<(int Component, Action<Component, Func<string, GameObject?>> Set)> References { get; } = new();
    public List<TemplateNode> Children { get; } = new();

    /// <summary>A copy of this subtree under another name and parent; the settings are shared, the lists are the copy's own.</summary>
    public TemplateNode CopyAs(string name, int line, TemplateNode? parent)
    {
        var copy = new TemplateNode { Name = name, Line = line, IsRect = IsRect, Parent = parent, Active = Active, Tag = Tag, Layer = Layer };
        copy.Components.AddRange(Components);
        copy.ObjectSetters.AddRange(ObjectSetters);
        copy.ComponentSetters.AddRange(ComponentSetters);
        copy.References.AddRange(References);
        foreach (var child in Children) copy.Children.Add(child.CopyAs(child.Name, child.Line, copy));
        return copy;
    }

    public bool HasComponent(Type type)
    {
        foreach (var component in Components)
        {
            if (type.IsAssignableFrom(component)) return true;
        }
        return false;
    }

    /// <summary>A node by a path of child names from this one ("" or "." is this node, ".." its parent).</summary>
    public TemplateNode? Resolve(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            node = part == ".." ? node.Parent : node.Children.FirstOrDefault(c => c.Name == part);
            if (node == null) return null;
        }
        return node;
    }
}
