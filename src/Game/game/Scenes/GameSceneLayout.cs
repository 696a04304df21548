namespace Hatchery.Game.Scenes;

/// <summary>The label downloader's loading scene: a plain camera and its scene controller.</summary>
public sealed class GameSceneLayout : Scene
{
    public const string SceneName = Services.Patch.DownloadPopup.GameScene;

    protected override void Build(EngineHost host)
    {
        WorldLayout.Camera(UI.Scenes.StartupScreen.Sky);
        new GameObject(nameof(GameScene)).AddComponent<GameScene>();
    }
}
