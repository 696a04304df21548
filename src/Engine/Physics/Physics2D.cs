using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Physics;

/// <summary>
/// The colliders of one host: point, ray and screen-ray queries filtered by layer masks, and the
/// trigger contacts, updated once a frame after Update.
/// </summary>
public sealed class Physics2D : IFrameSystem
{
    private readonly EngineHost _host;
    private readonly List<Collider2D> _colliders = new();
    private readonly HashSet<(Collider2D A, Collider2D B)> _contacts = new();
    private readonly HashSet<(Collider2D A, Collider2D B)> _current = new();
    private readonly List<(Collider2D A, Collider2D B)> _buffer = new();
    // Handlers may add or remove components while they are told, so each send walks a copy; copies are reused.
    private readonly Stack<List<Component>> _componentCopies = new();
    private int _sequence;

    internal Physics2D(EngineHost host)
    {
        _host = host;
        host.AddSystem(FramePhase.Update, this);
    }

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Register(Collider2D collider)
    {
        collider.Sequence = ++_sequence;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>The nearest collider (smallest z) containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.Everything)
    {
        Collider2D? best = null;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask) || !c.OverlapPoint(point)) continue;
            if (best == null || c.Z < best.Z) best = c;
        }
        return best;
    }

    /// <summary>Every collider containing the point, nearest (smallest z) first.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = LayerMask.Everything)
    {
        var hits = new List<Collider2D>();
        foreach (var c in _colliders)
        {
            if (Accepts(c, layerMask) && c.OverlapPoint(point)) hits.Add(c);
        }
        return hits.OrderBy(c => c.Z).ToList();
    }

    /// <summary>The first collider along a 2D ray, or null.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        var hits = RaycastAll(origin, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every collider along a 2D ray, nearest first.</summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything)
    {
        var hits = new List<RaycastHit2D>();
        if (direction == Vector2.Zero) return hits;
        direction = Vector2.Normalize(direction);
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask) || c.Raycast(origin, direction, distance) is not { } t) continue;
            var p = origin + direction * t;
            hits.Add(new RaycastHit2D(c, new Vector3(p, c.Z), t));
        }
        return hits.OrderBy(h => h.Distance).ToList();
    }

    /// <summary>
    /// Every collider a 3D ray passes through, where it crosses the collider's plane (its object's z),
    /// nearest first: the query behind a tap on the world through the camera.
    /// </summary>
    public List<RaycastHit2D> GetRayIntersectionAll(Ray ray, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        var hits = new List<RaycastHit2D>();
        GetRayIntersectionAll(ray, hits, distance, layerMask);
        return hits;
    }

    /// <summary>The same into a list the caller keeps, so a query every frame makes no garbage.</summary>
    public void GetRayIntersectionAll(Ray ray, List<RaycastHit2D> hits, float distance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything)
    {
        hits.Clear();
        if (MathF.Abs(ray.Direction.Z) < 1e-8f) return;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask)) continue;
            var t = (c.Z - ray.Origin.Z) / ray.Direction.Z;
            if (t < 0 || t > distance) continue;
            var p = ray.GetPoint(t);
            if (!c.OverlapPoint(new Vector2(p.X, p.Y))) continue;
            // Insertion keeps equal distances in registration order.
            var at = hits.Count;
            while (at > 0 && hits[at - 1].Distance > t) at--;
            hits.Insert(at, new RaycastHit2D(c, p, t));
        }
    }

    private static bool Accepts(Collider2D c, int layerMask) =>
        c.IsActiveAndEnabled && LayerMask.Contains(layerMask, c.GameObject.Layer);

    /// <summary>Update phase: finds trigger contacts and tells both objects.</summary>
    public void Run(EngineHost host)
    {
        _current.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            if (!a.IsActiveAndEnabled) continue;
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (!(a.IsTrigger || b.IsTrigger) || !b.IsActiveAndEnabled || a.GameObject == b.GameObject) continue;
                if (Overlap2D.Test(a, b)) _current.Add(Key(a, b));
            }
        }
        _buffer.Clear();
        _buffer.AddRange(_contacts);
        foreach (var pair in _buffer)
        {
            if (_current.Contains(pair)) continue;
            _contacts.Remove(pair);
            Notify(pair, static (h, other) => h.OnTriggerExit2D(other), nameof(ITriggerHandler2D.OnTriggerExit2D));
        }
        _buffer.Clear();
        _buffer.AddRange(_current);
        foreach (var pair in _buffer)
        {
            var entered = _contacts.Add(pair);
            if (entered) Notify(pair, static (h, other) => h.OnTriggerEnter2D(other), nameof(ITriggerHandler2D.OnTriggerEnter2D));
            else Notify(pair, static (h, other) => h.OnTriggerStay2D(other), nameof(ITriggerHandler2D.OnTriggerStay2D));
        }
    }

    private static (Collider2D, Collider2D) Key(Collider2D a, Collider2D b) => a.Sequence < b.Sequence ? (a, b) : (b, a);

    private void Notify((Collider2D A, Collider2D B) pair, Action<ITriggerHandler2D, Collider2D> call, string what)
    {
        Send(pair.A.GameObject, pair.B, call, what);
        Send(pair.B.GameObject, pair.A, call, what);
    }

    private void Send(GameObject go, Collider2D other, Action<ITriggerHandler2D, Collider2D> call, string what)
    {
        if (go.IsDestroyed && go.Id == 0) return;
        var components = _componentCopies.Count > 0 ? _componentCopies.Pop() : new List<Component>();
        components.AddRange(go.ComponentList);
        foreach (var c in components)
        {
            if (c is not ITriggerHandler2D handler || c.IsDestroyed) continue;
            try
            {
                call(handler, other);
            }
            catch (Exception e)
            {
                _host.ReportError(e, $"{c.GetType().Name}.{what} on {go.Path}");
            }
        }
        components.Clear();
        _componentCopies.Push(components);
    }
}
