namespace Hatchery.Game.Scenes;

/// <summary>The tournament: its backdrop under the lobby and the battle screens.</summary>
public sealed class TournamentSceneLayout : Scene
{
    public const string SceneName = "Tournament";

    protected override void Build(EngineHost host)
    {
        WorldLayout.Camera(new Color(0.55f, 0.75f, 0.95f));
        var picture = WorldLayout.Backdrop("Backgrounds/Tournament.png");
        new GameObject(nameof(TournamentScene)).AddComponent<TournamentScene>().Pictures.Add(picture);
    }
}
