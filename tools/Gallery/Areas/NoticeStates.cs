/*
 * Stages the download question, the asset loading notice, the HUD and the reward particles. Three
 * of them open through the UI manager, while the download question is built from built-in content
 * and placed over a gallery board. That one needs a helper behaviour, which ties the popup's
 * lifetime to the board's.
 */
using Hatchery.Core;
using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Engine.UI;
using Hatchery.Game.Scenes;
using Hatchery.UI.Popups;

namespace Hatchery.Gallery.Areas;

/// <summary>The entry scene's download question over the title's backdrop, the asset loading notice and the two test popups.</summary>
public sealed class NoticeStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("notices/need-to-update", NeedToUpdate),
        new("notices/asset-loading", AssetLoading),
        new("notices/hud", ctx => Open<UI_HUD>()),
        new("notices/reward-particle", RewardParticle),
    ];

    // A scene object of its own over the board, taken away with the board at the next state's reset.
    private static IEnumerator NeedToUpdate(GalleryContext ctx)
    {
        var board = ctx.Board();
        yield return null;
        var builtIn = BuiltInContent.Of(ctx.Host);
        // Swaps the backdrop only if the board has a Background child with an Image; otherwise the
        // board stays as it is.
        if (board.Find("Background")?.GameObject.GetComponent<Image>() is { } back) back.Sprite = builtIn.Sprite("Startup/title_backdrop.png");
        var popup = UI_NeedToUpdatePopup.Create(builtIn, StartupTexts.Of(ctx.Host));
        board.GameObject.AddComponent<GoesWithTheBoard>().Other = popup.GameObject;
        popup.Show();
        popup.Init();
        // 48,234,496 bytes is exactly 46 MiB (46 × 1,048,576).
        popup.SetDownloadSize(48_234_496);
        yield return null;
    }

    private static IEnumerator AssetLoading(GalleryContext ctx)
    {
        var popup = Managers.UI.ShowPopupUI<UI_AssetLoadingPopup>()!;
        popup.SetColor(GameScene.NoticeColor);
        popup.SetText("Prefabs/Slime/SlimeNest.prefab, 3/12");
        yield return null;
    }

    private static IEnumerator RewardParticle(GalleryContext ctx)
    {
        Managers.UI.ShowPopupUI<UI_RewardParticle>();
        yield return null;
        // Finds the button by its full path, so the popup must be open first and a renamed node
        // breaks the state.
        ctx.Click("@UI_Root/@UI_Popup_Root/UI_RewardParticle/Frame/Button");
        yield return null;
    }

    private sealed class GoesWithTheBoard : Behaviour
    {
        public GameObject? Other { get; set; }

        protected override void OnDestroy()
        {
            // The pattern fails for null and for an object already destroyed, so a popup that
            // closed earlier isn't destroyed twice.
            if (Other is { IsDestroyed: false }) Destroy(Other);
        }
    }

    private static IEnumerator Open<T>() where T : Core.UI.Screens.UI_Popup, new()
    {
        Managers.UI.ShowPopupUI<T>();
        yield return null;
    }
}
