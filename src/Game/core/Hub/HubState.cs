namespace Hatchery.Core.Hub;

/// <summary>
/// What the game keeps once per running world: the hub, whether it is set up and has the shared
/// assets, and the routine host. Held by the engine host, so a new host starts a new game.
/// </summary>
internal sealed class HubState
{
    public Managers? Hub;
    public bool IsInit;
    public bool IsLoadedAsset;
    public CoroutineHelper? RoutineHost;

    public static HubState Current => Of(EngineHost.Current);

    public static HubState Of(EngineHost host)
    {
        if (host.Services.TryGet<HubState>(out var state)) return state;
        state = new HubState();
        host.Services.Register(state);
        return state;
    }
}
