using Hatchery.Engine.Templates;

namespace Hatchery.Dev.TestScenes;

/// <summary>Loads a template, makes one of it, keeps it three seconds and lets both go, when it first becomes active.</summary>
public sealed class BasicAPITest : Behaviour
{
    public const string Address = "Prefabs/Dev/Ork1.prefab";

    /// <summary>The instance while it stands.</summary>
    public GameObject? Instance { get; private set; }
    public bool IsDone { get; private set; }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        Template? template = null;
        var loaded = false;
        Managers.Resource.LoadAsync<Template>(Address, Define.LoadType.Stage, t =>
        {
            template = t;
            loaded = true;
        });
        yield return new WaitUntil(() => loaded);
        if (template != null) Instance = Managers.Resource.InstantiateTotalPath(Address);
        yield return new WaitSeconds(3);
        if (Instance != null) Managers.Resource.Destroy(Instance);
        Instance = null;
        IsDone = true;
    }
}
