/*
 * Opens each developer scene for the gallery and, where the bare scene shows little, presses a few
 * of its buttons. All states go through Open, which registers the scenes when needed, loads one
 * and waits until its screen is there. The others then act on objects of that scene, so Open has
 * to finish first.
 */
using System.Numerics;
using Hatchery.Dev;
using Hatchery.Dev.MapEditor;
using Hatchery.Dev.TestScenes;

namespace Hatchery.Gallery.Areas;

/// <summary>The developer tools and test scenes, each as it opens, the map editor with a few buildings drawn.</summary>
public sealed class DevToolStates : IGalleryArea
{
    /// <summary>
    /// Path to the column that holds the scenes' buttons; a button's name is appended to it for
    /// Click and Find.
    /// </summary>
    private const string Buttons = "@UI_Root/UI_DevScene/ButtonColumn/";

    public IEnumerable<GalleryState> States() =>
    [
        new("dev/map-editor", MapEditor),
        new("dev/total-test", ctx => Open(ctx, DevScenes.TotalTest)),
        new("dev/ads-test", ctx => Open(ctx, DevScenes.AdsTestScene)),
        new("dev/login-test", ctx => Open(ctx, DevScenes.LoginTest)),
        new("dev/iap-test", ctx => Open(ctx, DevScenes.IAP)),
        new("dev/local-push-test", ctx => Open(ctx, DevScenes.LocalPushTestScene)),
        new("dev/scenario-test", Scenario),
        new("dev/asset-loading", AssetLoading),
        new("dev/skill-prototype", SkillPrototype),
        new("dev/ui-test", UiTest),
    ];

    private static IEnumerator Open(GalleryContext ctx, string scene)
    {
        // The scenes are registered on first use, and the check keeps later states from
        // registering them again.
        if (!ctx.Host.Scenes.IsRegistered(scene)) DevScenes.Register(ctx.Host);
        Managers.Scene.LoadScene(scene);
        // All three conditions count: the scene has to be the active one, the loading screen gone
        // and the developer UI built, or a click could come too early.
        yield return ctx.WaitUntil(() => ctx.Host.Scenes.ActiveSceneName == scene && Managers.UI.LoadingUI == null
            && ctx.Find("@UI_Root/UI_DevScene") != null, "the scene " + scene);
    }

    private static IEnumerator MapEditor(GalleryContext ctx)
    {
        yield return Open(ctx, HomeSceneTestLayout.SceneName);
        var scene = ctx.Host.World.FindObjectOfType<HomeSceneTest>()!;
        var placer = scene.Placer!;
        // Each entry is a tile position and a building name. The positions run to both sides of
        // (0, 0), and each one has to be a key of the scene's tiles.
        foreach (var (x, y, name) in new[] { (0, 0, "House"), (1, 0, "Tree"), (0, 1, "Tower"), (-1, -1, "Well"), (2, -1, "Tree"), (-2, 1, "House") })
            placer.Place(scene.Tiles[new Vector2(x, y)], name);
        yield return null;
    }

    private static IEnumerator Scenario(GalleryContext ctx)
    {
        yield return Open(ctx, DevScenes.ScenarioTest);
        yield return ctx.Wait(2f);
    }

    private static IEnumerator AssetLoading(GalleryContext ctx)
    {
        yield return Open(ctx, DevScenes.AssetLoadingTest);
        ctx.Click(Buttons + "SceneActionButton");
        ctx.Click(Buttons + "SphereActionButton");
        var loader = ctx.Host.World.FindObjectOfType<AdditiveSceneLoader>()!;
        // The two clicks start separate loads that may finish in either order, so the wait asks
        // for both results.
        yield return ctx.WaitUntil(() => loader.sphereGameObjects.Count > 0 && loader.m_LoadedScene != null, "the room and the spheres");
    }

    private static IEnumerator SkillPrototype(GalleryContext ctx)
    {
        yield return Open(ctx, DevScenes.SkillPrototype);
        // Open waits for the UI root but not for this scene's buttons, so they are awaited before
        // the clicks.
        yield return ctx.WaitUntil(() => ctx.Find(Buttons + "HitButton") != null, "the prototype's buttons");
        // The level-up comes first, so the hit is made after it.
        ctx.Click(Buttons + "LevelUpButton");
        ctx.Click(Buttons + "HitButton");
        yield return null;
    }

    private static IEnumerator UiTest(GalleryContext ctx)
    {
        yield return Open(ctx, DevScenes.UITest);
        ctx.Click(Buttons + "OpenTestPopupButton");
        yield return null;
    }
}
