using Hatchery.Core.UI;
using Hatchery.Core.UI.Loading;

namespace Hatchery.Core.Scenes;

/// <summary>
/// Changes scenes behind the main loading screen: closes every popup, covers the screen and
/// activates the new scene once it is loaded and at least <see cref="MinimumSeconds"/> have passed.
/// A change asked for while one is running is ignored, and so is one to a scene that does not exist; a screen that
/// leaves its scene on its first answer goes through <see cref="LeaveScene"/>, which waits for the change into it.
/// </summary>
public sealed class LoadingSceneManager
{
    private const string Tag = "LoadingSceneManager";
    public const float MinimumSeconds = 2f;

    private readonly EngineHost _host;
    private readonly UIManager _ui;

    public LoadingSceneManager(EngineHost host, UIManager ui)
    {
        _host = host;
        _ui = ui;
    }

    /// <summary>The scene that is active or being loaded.</summary>
    public string CurrentScene { get; private set; } = "";

    /// <summary>Seconds since the running change was asked for.</summary>
    public float time { get; private set; }

    public bool is_running_loading { get; private set; }

    public void Init() => CurrentScene = _host.Scenes.ActiveSceneName;

    public void LoadScene(string SceneName)
    {
        if (is_running_loading) return;
        // Caught before anything changes: a name no scene answers to would leave the loading screen up for good.
        if (!_host.Scenes.IsRegistered(SceneName))
        {
            Log.Error(Tag, $"No scene is called '{SceneName}'; {CurrentScene} stays.");
            return;
        }
        CurrentScene = SceneName;
        _ui.CloseAllPopupUI();
        _ui.ShowLoadingUI<UI_LoadingMain>(nameof(UI_LoadingMain), true);
        // On the routine host, so the routine outlives the scene it was asked from.
        CoroutineHelper.StartCoroutine(LoadAsynSceneCoroutine(SceneName));
    }

    /// <summary>
    /// Leaves <paramref name="from"/> for <paramref name="to"/>: at once when no change runs; once the change into
    /// <paramref name="from"/> has finished when that one is still running, as it is when a screen's first answer comes
    /// in fast. A change away from <paramref name="from"/> already takes the player out: then nothing happens.
    /// </summary>
    public void LeaveScene(string from, string to)
    {
        if (!is_running_loading) LoadScene(to);
        else if (CurrentScene == from) CoroutineHelper.StartCoroutine(LeaveWhenLoaded(from, to));
    }

    private IEnumerator LeaveWhenLoaded(string from, string to)
    {
        while (is_running_loading) yield return null;
        // Another way out may have been taken in the frame the change ended.
        if (CurrentScene == from) LoadScene(to);
    }

    public IEnumerator LoadAsynSceneCoroutine(string SceneName)
    {
        is_running_loading = true;
        var host = _host;
        var operation = host.Scenes.LoadAsync(SceneName);
        operation.AllowActivation = false;
        time = 0;
        Log.Info(Tag, $"Loading {SceneName}");
        StartupGarbageWindow.Close();
        // Counted from the next frame on, so the frame that asked does not shorten the wait.
        while (time < MinimumSeconds)
        {
            yield return null;
            time += host.Time.DeltaTime;
        }
        // At or past the minimum: a time landing exactly on it must not hold the activation back for ever.
        operation.AllowActivation = true;
        while (!operation.IsDone) yield return null;
        is_running_loading = false;
    }
}
