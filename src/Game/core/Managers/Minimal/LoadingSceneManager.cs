namespace Hatchery;

/// <summary>Scene changes. Minimal until scene loading is built: it records the active scene.</summary>
public sealed class LoadingSceneManager
{
    public string CurrentScene { get; private set; } = "";

    /// <summary>Records the active scene as the current one.</summary>
    public void Init() => CurrentScene = EngineHost.Current.Scenes.ActiveSceneName;
}
