/*
 * Makes each developer scene openable by name. Register hands the host's scene registry a factory
 * for each name, and Names lists the same names for callers that need to enumerate them. The two
 * are kept in step by hand, so a new scene needs its name, an entry in Names and a line in
 * Register.
 */
using Hatchery.Dev.MapEditor;
using Hatchery.Dev.Prototype;
using Hatchery.Dev.Scenes;
using Hatchery.Dev.TestScenes;
using Hatchery.Dev.UITest;

namespace Hatchery.Dev;

/// <summary>The developer tools and test scenes, by the names they are opened with; none is reached from the player's screens.</summary>
public static class DevScenes
{
    public const string TotalTest = "TotalTest";
    public const string IAP = "IAP";
    public const string AdsTestScene = "AdsTestScene";
    public const string LocalPushTestScene = "LocalPushTestScene";
    public const string LoginTest = "LoginTest";
    public const string ScenarioTest = "ScenarioTest";
    public const string SampleScene = "SampleScene";
    public const string TestScene = "TestScene";
    public const string AssetLoadingTest = "AssetLoadingTest";
    public const string SkillPrototype = "SkillPrototype";
    public const string UITest = "UITest";

    /// <summary>
    /// HomeSceneTest takes its name from its own layout class, the other eleven from the constants
    /// above.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        HomeSceneTestLayout.SceneName, TotalTest, IAP, AdsTestScene, LocalPushTestScene, LoginTest, ScenarioTest, SampleScene, TestScene,
        AssetLoadingTest, SkillPrototype, UITest,
    ];

    public static void Register(EngineHost host)
    {
        // A layout is constructed when its factory runs, not on registration, and each run yields
        // a new one.
        host.Scenes.Register(HomeSceneTestLayout.SceneName, () => new HomeSceneTestLayout());
        // As the first argument TotalTest is the string constant; between angle brackets it is the
        // component type, since C# looks up only types there.
        host.Scenes.Register(TotalTest, () => new DevSceneLayout<TotalTest>());
        // The scene's name need not match its component type: IAP opens IAPScene.
        host.Scenes.Register(IAP, () => new DevSceneLayout<IAPScene>());
        host.Scenes.Register(AdsTestScene, () => new DevSceneLayout<AdsTest>());
        host.Scenes.Register(LocalPushTestScene, () => new DevSceneLayout<LocalPushTestScene>());
        host.Scenes.Register(LoginTest, () => new DevSceneLayout<LoginTest>());
        host.Scenes.Register(ScenarioTest, () => new DevSceneLayout<ScenarioTest>());
        host.Scenes.Register(SampleScene, () => new DevSceneLayout<SampleScene>());
        host.Scenes.Register(TestScene, () => new DevSceneLayout<TestScene>());
        host.Scenes.Register(AssetLoadingTest, () => new DevSceneLayout<AssetLoadingTest>());
        host.Scenes.Register(SkillPrototype, () => new DevSceneLayout<SkillPrototype>());
        host.Scenes.Register(UITest, () => new DevSceneLayout<UITestScene>());
    }
}
