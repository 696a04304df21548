/*
 * Keeps the root objects of one host and drives their behaviours from waking to destruction.
 * Adding a component, showing an object or copying one leads to Wake, which runs Awake once and
 * then Enable; Enable and Disable keep the lists of behaviours, renderers and cameras in step.
 * RunUpdate must come before RunLateUpdate in a frame, because it runs Start, without which
 * neither update reaches a behaviour. Destroy only marks and queues, and FlushDestroys later runs
 * the callbacks and detaches. Lifecycle callbacks go through Call and may change the hierarchy
 * while it is being walked, so the loops around them use copies and test the flags again.
 */
using System.Reflection;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Objects;

/// <summary>
/// All objects of one host: the ordered roots, the behaviours to update, lifecycle calls,
/// deferred destruction, copying and searching.
/// </summary>
public sealed class World
{
    /// <summary>
    /// Cached per component type and shared by all worlds, so FieldsOf reads and fills it under a
    /// lock.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> ReferenceFields = new();

    private readonly EngineHost _host;
    private readonly List<GameObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    /// <summary>
    /// Snapshot refilled by RunUpdate and RunLateUpdate. Neither may be called from a callback of
    /// the other, because refilling the list breaks the enumeration in progress.
    /// </summary>
    private readonly List<Behaviour> _frameBuffer = new();
    /// <summary>
    /// Objects and components already marked destroyed, whose callbacks and removal wait for
    /// FlushDestroys.
    /// </summary>
    private readonly List<EngineObject> _pendingDestroy = new();
    // Copies of component and child lists walked while callbacks may change them, kept for reuse
    // so that showing and hiding objects (rows of a scrolling list) makes no garbage.
    private readonly Stack<List<Component>> _componentCopies = new();
    private readonly Stack<List<Transform>> _childCopies = new();
    /// <summary>
    /// Incremented before use, so ids start at 1 and 0 is free to mean "removed from the world".
    /// </summary>
    private int _nextId;

    internal World(EngineHost host) => _host = host;

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>
    /// Counts changes to objects, their transforms and their components; what is derived from them
    /// (the list of screen elements the pointer can hit) stays valid while it is unchanged.
    /// </summary>
    public int Version { get; private set; }

    internal IHierarchyListener? Listener { get; set; }

    internal void Touch() => Version++;

    internal void HierarchyChanged(GameObject go)
    {
        Version++;
        Listener?.HierarchyChanged(go);
    }

    internal void RectChanged(RectTransform rect, bool resized)
    {
        Version++;
        Listener?.RectChanged(rect, resized);
    }
    /// <summary>Behaviours whose OnEnable has run and whose OnDisable has not, in the order they were enabled.</summary>
    public IReadOnlyList<Behaviour> EnabledBehaviours => _behaviours;
    internal List<Renderer> Renderers { get; } = new();
    internal List<Camera> Cameras { get; } = new();

    internal void Register(GameObject go)
    {
        go.Id = ++_nextId;
        _roots.Add(go);
    }

    /// <summary>
    /// Leaves the id alone, unlike Register, so an object keeps its identity when it becomes a
    /// root.
    /// </summary>
    internal void AddRoot(GameObject go)
    {
        _roots.Add(go);
        Version++;
    }

    internal void RemoveRoot(GameObject go)
    {
        _roots.Remove(go);
        Version++;
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    /// <summary>
    /// The index counts positions after the object has been taken out. With roots A, B, C, moving A
    /// to 5 leaves B, C, clamps 5 to 2 and gives B, C, A.
    /// </summary>
    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        Version++;
    }

    // ---- lifecycle ----

    internal void OnComponentAdded(Component component)
    {
        // On an inactive object nothing runs yet; Activate wakes the component when the object is
        // first shown.
        if (component.GameObject.ActiveInHierarchy) Wake(component);
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (active) Activate(go);
        else Deactivate(go);
        HierarchyChanged(go);
    }

    /// <summary>
    /// Compares the wanted state with EnabledCalled, the record of which callback ran last, so a
    /// call that changes nothing runs no callback.
    /// </summary>
    internal void RefreshEnabled(Behaviour behaviour)
    {
        if (behaviour.IsActiveAndEnabled && !behaviour.EnabledCalled) Enable(behaviour);
        else if (!behaviour.IsActiveAndEnabled && behaviour.EnabledCalled) Disable(behaviour);
    }

    private void Activate(GameObject go)
    {
        // Tested on entry to each level: an ancestor may be inactive, or a callback run higher up
        // may just have hidden this branch.
        if (!go.ActiveInHierarchy) return;
        var components = CopyComponents(go);
        foreach (var component in components) Wake(component);
        Return(components);
        var children = CopyChildren(go);
        foreach (var child in children)
        {
            // A child switched off itself stays inactive whatever its parent does, so its whole
            // subtree is skipped.
            if (child.GameObject.ActiveSelf) Activate(child.GameObject);
        }
        Return(children);
    }

    private void Deactivate(GameObject go)
    {
        var components = CopyComponents(go);
        foreach (var component in components)
        {
            if (component is not Behaviour b) continue;
            // Routines are stopped even for a behaviour that is not enabled, since hiding the
            // object ends them either way.
            _host.Routines.StopAll(b);
            if (b.EnabledCalled) Disable(b);
        }
        Return(components);
        var children = CopyChildren(go);
        foreach (var child in children)
        {
            if (child.GameObject.ActiveSelf) Deactivate(child.GameObject);
        }
        Return(children);
    }

    /// <summary>
    /// Hands out a separate list for each call, because callbacks can start another walk while this
    /// one is under way. The caller gives it back through Return when its loop ends.
    /// </summary>
    private List<Component> CopyComponents(GameObject go)
    {
        var copy = _componentCopies.Count > 0 ? _componentCopies.Pop() : new List<Component>();
        copy.AddRange(go.Components);
        return copy;
    }

    private List<Transform> CopyChildren(GameObject go)
    {
        var copy = _childCopies.Count > 0 ? _childCopies.Pop() : new List<Transform>();
        copy.AddRange(go.Transform.Children);
        return copy;
    }

    private void Return(List<Component> copy)
    {
        // Cleared before pooling, so an idle list does not keep removed components alive.
        copy.Clear();
        _componentCopies.Push(copy);
    }

    private void Return(List<Transform> copy)
    {
        copy.Clear();
        _childCopies.Push(copy);
    }

    private void Wake(Component component)
    {
        if (component.IsDestroyed) return;
        if (!component.Awoken)
        {
            // Set before the call, so Awake runs once even if it throws or causes this component
            // to be woken again.
            component.Awoken = true;
            if (component is Behaviour awake) Call(awake, static b => b.Awake(), nameof(Behaviour.Awake));
        }
        // Read after Awake, which may have disabled the behaviour or already brought about its
        // OnEnable.
        if (component is Behaviour b && b.IsActiveAndEnabled && !b.EnabledCalled) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        // The flag and lists are updated before OnEnable runs, so a behaviour that disables itself
        // there is seen as enabled and gets a matching OnDisable.
        b.EnabledCalled = true;
        _behaviours.Add(b);
        if (b is Renderer r) Renderers.Add(r);
        if (b is Camera c) Cameras.Add(c);
        HierarchyChanged(b.GameObject);
        Call(b, static x => x.OnEnable(), nameof(Behaviour.OnEnable));
    }

    private void Disable(Behaviour b)
    {
        // Cleared before OnDisable, so a nested request to disable finds nothing left to do and
        // the callback does not run twice.
        b.EnabledCalled = false;
        _behaviours.Remove(b);
        if (b is Renderer r) Renderers.Remove(r);
        if (b is Camera c) Cameras.Remove(c);
        HierarchyChanged(b.GameObject);
        Call(b, static x => x.OnDisable(), nameof(Behaviour.OnDisable));
    }

    /// <summary>Start for behaviours not started yet, then Update, for those enabled at the start of the phase.</summary>
    internal void RunUpdate()
    {
        _frameBuffer.Clear();
        _frameBuffer.AddRange(_behaviours);
        // A full pass of Start comes before the first Update, so an Update can rely on what the
        // others in this snapshot set up in Start. Behaviours enabled during either pass wait for
        // the next frame.
        foreach (var b in _frameBuffer)
        {
            // One disabled by an earlier callback is skipped with Started still false, so its
            // Start runs in a later frame once it is enabled again.
            if (b.Started || !b.EnabledCalled) continue;
            // Set before the call, so a Start that throws is reported once and not repeated;
            // Update still follows.
            b.Started = true;
            Call(b, static x => x.Start(), nameof(Behaviour.Start));
        }
        foreach (var b in _frameBuffer)
        {
            if (b.EnabledCalled && b.Started) Call(b, static x => x.Update(), nameof(Behaviour.Update));
        }
    }

    internal void RunLateUpdate()
    {
        _frameBuffer.Clear();
        _frameBuffer.AddRange(_behaviours);
        foreach (var b in _frameBuffer)
        {
            // A behaviour enabled after this frame's RunUpdate took its snapshot has not started,
            // so its first LateUpdate comes after its Start in the next one.
            if (b.EnabledCalled && b.Started) Call(b, static x => x.LateUpdate(), nameof(Behaviour.LateUpdate));
        }
    }

    internal void Broadcast(Action<Behaviour> call, string what)
    {
        // Takes its own copy instead of _frameBuffer, so it can be called from inside an Update.
        // Behaviours that have not started are included.
        foreach (var b in _behaviours.ToArray())
        {
            if (b.EnabledCalled) Call(b, call, what);
        }
    }

    private void Call(Behaviour b, Action<Behaviour> call, string what)
    {
        // An exception is reported and swallowed here, so one failing behaviour does not stop the
        // others or leave a lifecycle walk half done.
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            _host.ReportError(e, $"{b.GetType().Name}.{what} on {b.GameObject.Path}");
        }
    }

    // ---- destruction ----

    internal void Destroy(GameObject go)
    {
        // Also true for anything below an object destroyed earlier, since marking covers the
        // subtree; a child is then not queued a second time after its parent.
        if (go.IsDestroyed) return;
        MarkDestroyed(go);
        _pendingDestroy.Add(go);
        Version++;
    }

    internal void Destroy(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("A transform goes with its object; destroy the object.");
        if (component.IsDestroyed) return;
        component.IsDestroyed = true;
        _pendingDestroy.Add(component);
        Version++;
    }

    /// <summary>
    /// Marks the whole subtree at once, so searches and Wake pass over it although its callbacks
    /// have not run yet.
    /// </summary>
    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.Components) c.IsDestroyed = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    /// <summary>Carries out the destructions asked for during the frame.</summary>
    internal void FlushDestroys()
    {
        // A destroy callback may destroy more; keep going until nothing is pending.
        while (_pendingDestroy.Count > 0)
        {
            // The batch is copied and the queue emptied first, so destructions requested by
            // callbacks collect for the next round.
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var target in batch)
            {
                if (target is GameObject go) Remove(go);
                else RemoveComponent((Component)target);
            }
        }
    }

    /// <summary>Destroys at once, with callbacks; for scene unloading.</summary>
    internal void DestroyNow(GameObject go)
    {
        MarkDestroyed(go);
        Remove(go);
    }

    private void Remove(GameObject go)
    {
        // Id 0 means already removed. For example, a child is queued, then its root goes through
        // DestroyNow, which unregisters both; the later flush stops here instead of ending the
        // child twice.
        if (go.Id == 0) return;
        // Runs before detaching, so OnDisable and OnDestroy still see the object in its place
        // under its parent.
        RunDestroyCallbacks(go);
        var parent = go.Transform.Parent;
        if (parent == null) _roots.Remove(go);
        else parent.DetachChild(go.Transform);
        Unregister(go);
        if (parent != null) HierarchyChanged(parent.GameObject);
        else Version++;
    }

    private void RunDestroyCallbacks(GameObject go)
    {
        // An object's own components end before those of its children. Both lists are copied
        // because callbacks may change them.
        foreach (var c in go.Components.ToArray()) EndComponent(c);
        foreach (var child in go.Transform.Children.ToArray()) RunDestroyCallbacks(child.GameObject);
    }

    private void EndComponent(Component c)
    {
        if (c is Behaviour b)
        {
            _host.Routines.StopAll(b);
            if (b.EnabledCalled) Disable(b);
            // A behaviour whose object was never active has not had Awake, so it gets no OnDestroy
            // either; OnDetached below runs regardless.
            if (b.Awoken) Call(b, static x => x.OnDestroy(), nameof(Behaviour.OnDestroy));
        }
        c.OnDetached();
    }

    private void RemoveComponent(Component c)
    {
        // The object was removed while this component was queued, and its components were ended
        // then.
        if (c.GameObject.Id == 0) return;
        EndComponent(c);
        c.GameObject.RemoveComponentInstance(c);
        HierarchyChanged(c.GameObject);
    }

    private static void Unregister(GameObject go)
    {
        // Clears the ids of the whole subtree, which turns queued removals of anything inside it
        // into no-ops.
        go.Id = 0;
        foreach (var child in go.Transform.Children) Unregister(child.GameObject);
    }

    // ---- persistence and scenes ----

    internal void MarkPersistent(GameObject go) => go.Transform.Root.GameObject.IsPersistent = true;

    /// <summary>Destroys every root that is not persistent, at once, with callbacks.</summary>
    internal void UnloadScene()
    {
        // Walks a copy because DestroyNow takes each root out of the list. Roots added by
        // callbacks meanwhile are not visited.
        foreach (var root in _roots.ToArray())
        {
            if (!root.IsPersistent) DestroyNow(root);
        }
    }

    // ---- copying ----

    internal GameObject Instantiate(GameObject original, Transform? parent)
    {
        var map = new CloneMap();
        var copy = CloneTree(original, map);
        // Starts only when the whole tree is cloned, since a component may refer to an object or
        // component copied after it.
        foreach (var (_, clone) in map.Pairs)
        {
            if (clone is Component c) RemapReferences(c, map);
        }
        // A separate pass, so each OnCloned sees a copy whose references have all been remapped,
        // its neighbours' included.
        foreach (var (_, clone) in map.Pairs)
        {
            if (clone is Component c) c.OnCloned(map);
        }
        // The top copy is numbered last, as CloneTree numbers each child after its descendants.
        // With the counter at 10, an object with two childless children gives them 11 and 12 and
        // itself 13.
        copy.Id = ++_nextId;
        if (parent == null) _roots.Add(copy);
        else parent.AddClonedChild(copy.Transform);
        HierarchyChanged(copy);
        // Comes after attaching, because whether the copy is active also depends on its new
        // parent; Awake then finds it in place.
        if (copy.ActiveInHierarchy) Activate(copy);
        return copy;
    }

    private GameObject CloneTree(GameObject original, CloneMap map)
    {
        var copy = new GameObject(original, _host.Scenes.ActiveSceneName);
        map.Add(original, copy);
        foreach (var component in original.Components)
        {
            if (component.IsDestroyed) continue;
            var c = component.CloneInto(copy);
            map.Add(component, c);
            // The transform is cloned as one of the components and must be set here, before the
            // loop below attaches child copies to it.
            if (c is Transform t) copy.Transform = t;
            copy.Components.Add(c);
        }
        foreach (var child in original.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CloneTree(child.GameObject, map);
            childCopy.Id = ++_nextId;
            copy.Transform.AddClonedChild(childCopy.Transform);
        }
        return copy;
    }

    /// <summary>Points fields that referred into the original tree at the matching copies.</summary>
    private static void RemapReferences(Component component, CloneMap map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            // Only fields that hold an engine object directly are remapped. References inside
            // lists or arrays are left as cloned, so a component that has them must deal with them
            // in OnCloned.
            if (field.GetValue(component) is EngineObject target) field.SetValue(component, map.Resolve(target));
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (ReferenceFields)
        {
            if (ReferenceFields.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Reflection does not return a base class's private fields for a derived type, so each
            // level is read on its own. The walk stops before Component, whose own fields are not
            // remapped.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Goes by the declared type: a field typed as an interface or object is left
                    // out even when it holds an engine object. Readonly fields are left out too.
                    if (typeof(EngineObject).IsAssignableFrom(f.FieldType) && !f.IsInitOnly) fields.Add(f);
                }
            }
            // Drops the fields Transform itself declares, while a type derived from it keeps those
            // it adds.
            if (type.IsSubclassOf(typeof(Transform)) || type == typeof(Transform))
                fields.RemoveAll(f => f.DeclaringType == typeof(Transform));
            return ReferenceFields[type] = fields.ToArray();
        }
    }

    // ---- searching ----

    /// <summary>
    /// An active object by name, or by a path of names separated by '/' starting at a root
    /// (a leading '/' is allowed). Null when none.
    /// </summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var path = nameOrPath.TrimStart('/');
            // "/Canvas/Panel/Title" becomes root "Canvas" and remainder "Panel/Title"; "/Canvas"
            // has no further slash, so the root itself is the answer.
            var slash = path.IndexOf('/');
            var rootName = slash < 0 ? path : path[..slash];
            foreach (var root in _roots)
            {
                if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                var found = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
                // Several roots may share a name, so a miss moves on to the next one.
                if (found != null && found.GameObject.ActiveInHierarchy) return found.GameObject;
            }
            return null;
        }
        return FindByName(nameOrPath, includeInactive: false);
    }

    /// <summary>
    /// An active object by its full path from a root, or by a root name and the tail of a path
    /// below it at any depth ("UI_PopupReward/ConfirmButton" finds "UI_PopupReward/Frame/ConfirmButton").
    /// </summary>
    public GameObject? FindByPath(string path)
    {
        // An exact path wins over a looser match, even one under an earlier root.
        if (Find(path) is { } exact) return exact;
        var parts = path.Trim('/').Split('/');
        // A single name has no tail to look for, and Find has already tried it.
        if (parts.Length < 2) return null;
        foreach (var root in _roots)
        {
            if (root.Name != parts[0] || !root.ActiveInHierarchy) continue;
            // For "Popup/Frame/Ok" the root is "Popup", "Frame" may lie at any depth below it, and
            // the tail "Ok" is then looked up from that "Frame". With two parts the tail is empty
            // and the named child is the result.
            var tail = string.Join('/', parts.Skip(2));
            if (FindBelow(root.Transform, parts[1], tail) is { } found) return found;
        }
        return null;
    }

    private static GameObject? FindBelow(Transform from, string name, string tail)
    {
        foreach (var child in from.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.IsDestroyed) continue;
            if (child.GameObject.Name == name)
            {
                var target = tail.Length == 0 ? child : child.Find(tail);
                if (target != null && target.GameObject.ActiveInHierarchy) return target.GameObject;
            }
            // Reached also when the name matched but the tail did not, so a deeper object of the
            // same name still gets its chance.
            if (FindBelow(child, name, tail) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>The first object with the name in depth-first order of the roots.</summary>
    public GameObject? FindByName(string name, bool includeInactive)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name, bool includeInactive)
    {
        // Rejects the whole subtree. ActiveSelf is enough because the walk starts at a root and
        // has passed only active ancestors.
        if (go.IsDestroyed || (!includeInactive && !go.ActiveSelf)) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindIn(child.GameObject, name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Roots are tried in order, so the first one with a match decides the result.
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        // A new list for each call, in root order and empty when nothing matches; the caller may
        // change it freely.
        var list = new List<T>();
        foreach (var root in _roots) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }
}
