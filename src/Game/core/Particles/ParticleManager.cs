using Hatchery.Engine.Particles;

namespace Hatchery.Core.Particles;

/// <summary>
/// Particle effects shown inside screens: each effect is made once, far to the side of the world on
/// a layer of its own, and filmed by its own camera into a square texture that screens show. One
/// set of effects per running world, kept across scene changes.
/// </summary>
public sealed class ParticleManager : Behaviour
{
    private const string LogTag = "ParticleManager";
    public const string ObjectName = "[ParticleManager]";
    /// <summary>The object layer of the effects; scene cameras leave it out.</summary>
    public const int ParticleLayer = 8;
    public const int TextureSize = 256;
    public const float CameraSize = 1.5f;
    public const float Spacing = 5f;

    private const string _particlePath = "Particles/{0}.prefab";

    /// <summary>What the manager keeps for one world.</summary>
    private sealed class Registry
    {
        public ParticleManager? Instance;
        public readonly Dictionary<Define.Particles, RenderTexture> Textures = new();
        public readonly Dictionary<Define.Particles, ParticleSystem?> Systems = new();
        public float NextX = Spacing;
    }

    private static Registry State
    {
        get
        {
            var services = EngineHost.Current.Services;
            if (services.TryGet<Registry>(out var registry)) return registry;
            registry = new Registry();
            services.Register(registry);
            return registry;
        }
    }

    public static ParticleManager? monoInstance => State.Instance is { IsDestroyed: false } m ? m : null;
    public static IReadOnlyDictionary<Define.Particles, RenderTexture> ParticlesTextures => State.Textures;
    public static IReadOnlyDictionary<Define.Particles, ParticleSystem?> Particles => State.Systems;
    /// <summary>Where the next effect goes on the x axis.</summary>
    public static float _spacing => State.NextX;

    /// <summary>Creates the manager and its effects the first time; later calls only run <paramref name="callback"/>.</summary>
    public static void Init(Action? callback = null)
    {
        if (monoInstance != null)
        {
            callback?.Invoke();
            return;
        }
        Log.Info(LogTag, "Particle Manager init");
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        State.Instance = go.AddComponent<ParticleManager>();
        CreateAllParticle();
    }

    /// <summary>Asks for every effect's template and creates the effect when it is there.</summary>
    public static void CreateAllParticle()
    {
        foreach (var type in Enum.GetValues<Define.Particles>())
        {
            if (type == Define.Particles.Max) continue;
            if (State.Textures.ContainsKey(type)) break;
            var kind = type;
            Managers.Resource.LoadAsync<Engine.Templates.Template>(PathOf(kind), Define.LoadType.Global, _ => CreateParticle(kind));
        }
    }

    /// <summary>Creates one effect and the camera that films it into its texture.</summary>
    public static void CreateParticle(Define.Particles particleType)
    {
        var state = State;
        var manager = monoInstance;
        if (state.Textures.ContainsKey(particleType) || manager == null) return;
        var effect = Managers.Resource.InstantiateTotalPath(PathOf(particleType), manager.Transform);
        if (effect == null) return;
        effect.Layer = ParticleLayer;
        foreach (var child in effect.Transform.Children) child.GameObject.Layer = ParticleLayer;
        var x = state.NextX;
        effect.Transform.Position = new Vector3(x, 0, 0);

        var texture = new RenderTexture(TextureSize, TextureSize, particleType.ToString());
        var filming = new GameObject(particleType + " Camera");
        filming.Transform.SetParent(manager.Transform);
        filming.Transform.Position = new Vector3(x, 0, -10);
        var camera = filming.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.CullingMask = 1 << ParticleLayer;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(1f, 1f, 1f, 0f);
        camera.TargetTexture = texture;

        state.Textures[particleType] = texture;
        state.Systems[particleType] = effect.GetComponentInChildren<ParticleSystem>();
        Log.Info(LogTag, "Create Particle : " + particleType);
        state.NextX += Spacing;
    }

    private static string PathOf(Define.Particles type) => string.Format(_particlePath, type);
}
