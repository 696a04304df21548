namespace Hatchery.Engine.Objects;

/// <summary>Base of objects and components: instantiation and deferred destruction.</summary>
public abstract class EngineObject
{
    /// <summary>True once destruction was asked for; the object leaves the world at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Copies an object tree with its components; the copy is a new root of the active scene.</summary>
    public static GameObject Instantiate(GameObject original) => original.Host.World.Instantiate(original, null);

    public static GameObject Instantiate(GameObject original, Transform? parent) =>
        (parent?.GameObject.Host ?? original.Host).World.Instantiate(original, parent);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, parent);
        var index = original.GameObject.Components.IndexOf(original);
        return (T)copy.Components[index];
    }

    /// <summary>Destroys an object (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case GameObject go:
                go.Host.World.Destroy(go);
                break;
            case Component c:
                c.GameObject.Host.World.Destroy(c);
                break;
        }
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Host.World.MarkPersistent(target);
}
