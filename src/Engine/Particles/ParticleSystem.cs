using Hatchery.Engine.Animation;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Particles;

/// <summary>
/// Emits particles from its object at a rate and in a burst, each with a lifetime, speed, size and
/// colour, pulled by gravity, with colour and size changing over its life. Emits in cycles of
/// <see cref="Duration"/> seconds, again and again when looping. Ranges are (min, max), drawn
/// evenly for each particle. Every setting is a plain value, so templates can declare effects.
/// Advanced in the animation phase.
/// </summary>
public sealed class ParticleSystem : Renderer, IAnimated
{
    private List<Particle> _particles = new();
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private Texture? _white;
    private float _emitDebt;
    private bool _burstDone;

    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Seconds, (min, max).</summary>
    public Vector2 StartLifetime { get; set; } = new(1f, 1f);
    /// <summary>World units a second, (min, max).</summary>
    public Vector2 StartSpeed { get; set; } = new(1f, 1f);
    /// <summary>Width and height of a particle in world units, (min, max).</summary>
    public Vector2 StartSize { get; set; } = new(0.1f, 0.1f);
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Acceleration in world units a second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; } = 10f;
    /// <summary>Particles emitted at once, <see cref="BurstTime"/> seconds into each cycle.</summary>
    public int BurstCount { get; set; }
    public float BurstTime { get; set; }
    /// <summary>The direction particles leave in, in the object's space.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;
    /// <summary>Degrees either side of <see cref="Direction"/>; 180 sends particles every way.</summary>
    public float SpreadAngle { get; set; } = 25f;
    /// <summary>Particles start within this distance of the object.</summary>
    public float ShapeRadius { get; set; }
    /// <summary>Multiplies <see cref="StartColor"/> at birth, changing to <see cref="DeathColor"/> over the particle's life.</summary>
    public Color BirthColor { get; set; } = Color.White;
    public Color DeathColor { get; set; } = Color.White;
    /// <summary>Multiplies the start size at birth, changing to <see cref="DeathSize"/> over the particle's life.</summary>
    public float BirthSize { get; set; } = 1f;
    public float DeathSize { get; set; } = 1f;
    public int MaxParticles { get; set; } = 1000;
    /// <summary>Particles move with the object when true; once emitted they stay where they are in the world when false.</summary>
    public bool SimulateInLocalSpace { get; set; }
    public bool UseUnscaledTime { get; set; }
    public Sprite? Sprite { get; set; }

    /// <summary>The emitter is running (it may still have particles after it stopped).</summary>
    public bool IsPlaying { get; private set; }
    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || _particles.Count > 0;
    public int ParticleCount => _particles.Count;
    public IReadOnlyList<Particle> Particles => _particles;
    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime { get; private set; }

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        CycleTime = 0;
        _emitDebt = 0;
        _burstDone = false;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        var random = Host.Random;
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++) _particles.Add(NewParticle(random));
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable() => AnimationSystem.Of(Host).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(Host).Remove(this);

    protected internal override void OnCloned(CloneMap map) => _particles = new List<Particle>();

    void IAnimated.Animate(Time time) => Simulate(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0) return;
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            _particles[i] = p;
        }
        if (IsPlaying) RunEmitter(deltaTime);
    }

    private void RunEmitter(float deltaTime)
    {
        var end = CycleTime + deltaTime;
        while (true)
        {
            var cycleEnd = Math.Min(end, Duration);
            _emitDebt += EmissionRate * (cycleEnd - CycleTime);
            var due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(due);
            if (!_burstDone && BurstCount > 0 && BurstTime <= cycleEnd)
            {
                _burstDone = true;
                Emit(BurstCount);
            }
            if (end < Duration)
            {
                CycleTime = end;
                return;
            }
            if (!Looping)
            {
                CycleTime = Duration;
                IsPlaying = false;
                return;
            }
            end -= Duration;
            CycleTime = 0;
            _burstDone = false;
            if (Duration <= 0) return;
        }
    }

    private Particle NewParticle(Random random)
    {
        var baseAngle = MathF.Atan2(Direction.Y, Direction.X);
        var angle = baseAngle + (float)(random.NextDouble() * 2 - 1) * SpreadAngle * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = ShapeRadius > 0 ? direction * ShapeRadius * MathF.Sqrt((float)random.NextDouble()) : Vector2.Zero;
        var speed = Pick(StartSpeed, random);
        var velocity = direction * speed;
        if (!SimulateInLocalSpace)
        {
            var m = SimulationSpace is { } space ? Transform.LocalToWorldMatrix * space.WorldToLocalMatrix : Transform.LocalToWorldMatrix;
            var origin = m.Translation;
            offset = new Vector2(origin.X, origin.Y) + Vector2.TransformNormal(offset, m);
            var worldDirection = Vector2.TransformNormal(direction, m);
            velocity = worldDirection.LengthSquared() > 0 ? Vector2.Normalize(worldDirection) * speed : Vector2.Zero;
        }
        return new Particle { Position = offset, Velocity = velocity, Lifetime = Pick(StartLifetime, random), Size = Pick(StartSize, random) };
    }

    /// <summary>
    /// Where particles not simulated locally live when the system is drawn on a screen (its root
    /// canvas); null in the world.
    /// </summary>
    internal Transform? SimulationSpace { get; set; }

    /// <summary>Drawn on a screen by a <see cref="ParticleGraphic"/>, in the screen's order, and not in the world.</summary>
    internal bool DrawnByGraphic { get; set; }

    protected internal override void Draw(IRenderer renderer, Matrix4x4 worldToScreen)
    {
        if (DrawnByGraphic) return;
        DrawParticles(renderer, SimulateInLocalSpace ? Transform.LocalToWorldMatrix * worldToScreen : worldToScreen, Color.White);
    }

    /// <summary>Draws the live particles; <paramref name="toTarget"/> maps their space to target pixels.</summary>
    internal void DrawParticles(IRenderer renderer, Matrix4x4 toTarget, Color tint)
    {
        if (_particles.Count == 0) return;
        var texture = Sprite?.Texture ?? (_white ??= Texture.CreateWhite());
        var (uv0, uv1) = Sprite?.Uv ?? (Vector2.Zero, Vector2.One);
        var toScreen = toTarget;
        var count = _particles.Count;
        if (_vertices.Length < count * 4)
        {
            _vertices = new Vertex[count * 4];
            _indices = new int[count * 6];
        }
        for (var i = 0; i < count; i++)
        {
            var p = _particles[i];
            var t = p.NormalizedAge;
            var color = tint * StartColor * Color.Lerp(BirthColor, DeathColor, t);
            var half = p.Size * (BirthSize + (DeathSize - BirthSize) * t) / 2f;
            var v = i * 4;
            _vertices[v] = new Vertex(Project(p.Position + new Vector2(-half, half), toScreen), uv0, color);
            _vertices[v + 1] = new Vertex(Project(p.Position + new Vector2(half, half), toScreen), new Vector2(uv1.X, uv0.Y), color);
            _vertices[v + 2] = new Vertex(Project(p.Position + new Vector2(half, -half), toScreen), uv1, color);
            _vertices[v + 3] = new Vertex(Project(p.Position + new Vector2(-half, -half), toScreen), new Vector2(uv0.X, uv1.Y), color);
            var x = i * 6;
            (_indices[x], _indices[x + 1], _indices[x + 2], _indices[x + 3], _indices[x + 4], _indices[x + 5]) = (v, v + 1, v + 2, v, v + 2, v + 3);
        }
        renderer.DrawMesh(texture, _vertices.AsSpan(0, count * 4), _indices.AsSpan(0, count * 6));
    }

    private static float Pick(Vector2 range, Random random) =>
        range.X == range.Y ? range.X : range.X + (float)random.NextDouble() * (range.Y - range.X);

    private static Vector2 Project(Vector2 p, Matrix4x4 m)
    {
        var s = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(s.X, s.Y);
    }
}
