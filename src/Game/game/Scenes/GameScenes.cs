/*
 * Ties each scene name to a factory, so a layout is built when its factory runs, not at
 * registration. Scenes with a layout class of their own take the name from it. The three that need
 * only a backdrop and a screen share FramedSceneLayout and are named by the constants here.
 */
namespace Hatchery.Game.Scenes;

/// <summary>The scenes of the game after the start-up, by the names they are loaded with.</summary>
public static class GameScenes
{
    public const string Collection = "Collection";
    public const string EggDraw = "EggDraw";
    public const string Exploration = "Exploration";

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(HomeSceneLayout.SceneName, () => new HomeSceneLayout());
        host.Scenes.Register(GardenSceneLayout.SceneName, () => new GardenSceneLayout());
        host.Scenes.Register(AlchemySceneLayout.SceneName, () => new AlchemySceneLayout());
        host.Scenes.Register(KitchenSceneLayout.SceneName, () => new KitchenSceneLayout());
        host.Scenes.Register(TournamentSceneLayout.SceneName, () => new TournamentSceneLayout());
        host.Scenes.Register(GameSceneLayout.SceneName, () => new GameSceneLayout());
        // The type argument picks the controller put on the scene object; the colour goes to the
        // camera.
        host.Scenes.Register(Collection, () => new FramedSceneLayout<CollectionScene>("Backgrounds/Collection.png", new Color(0.98f, 0.9f, 0.8f)));
        host.Scenes.Register(EggDraw, () => new FramedSceneLayout<EggDrawScene>("Backgrounds/EggDraw.png", new Color(0.95f, 0.85f, 0.98f)));
        host.Scenes.Register(Exploration, () => new FramedSceneLayout<ExplorationScene>("Backgrounds/Exploration.png", new Color(0.7f, 0.88f, 0.98f)));
    }
}
