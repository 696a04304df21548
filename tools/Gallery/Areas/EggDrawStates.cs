/*
 * Plays the egg draw through its tabs, reveals and side panels. Most states start with Fresh,
 * which clears what an earlier state left open, then Tab, which presses a tab, and Reveal, which
 * presses the draw button and stops at a given moment. The season states and the one without
 * rubies branch off after Tab. The seeds decide what the player can pay with.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Hatchery.UI.Widgets;

namespace Hatchery.Gallery.Areas;

/// <summary>The egg draw: each tab, each draw's reveal and its hatched slime, the season's slimes, and a draw without the rubies.</summary>
public sealed class EggDrawStates : IGalleryArea
{
    private const string Scene = "EggDraw";
    /// <summary>
    /// Enough rubies and jewels for the draws shown. The season-rubies state keeps the 5000 rubies
    /// and lowers only the jewels, to 10.
    /// </summary>
    private static readonly PlayerSeed Rich = new(w => (w.Ruby, w.SlimeJewel) = (5000, 60));

    public IEnumerable<GalleryState> States() =>
    [
        new("draw/normal", ctx => Tab(ctx, "NormalTabButton"), Rich, Scene),
        new("draw/premium", ctx => Tab(ctx, "PremiumTabButton"), Rich, Scene),
        new("draw/season", ctx => Tab(ctx, "SeasonTabButton"), Rich, Scene),
        new("draw/season-rubies", ctx => Tab(ctx, "SeasonTabButton"), new PlayerSeed(w => (w.Ruby, w.SlimeJewel) = (5000, 10)), Scene),
        new("draw/normal-door-open", ctx => Reveal(ctx, "NormalTabButton", "NormalDrawButton", 1.9f), Rich, Scene),
        new("draw/normal-egg", ctx => Reveal(ctx, "NormalTabButton", "NormalDrawButton", 2.5f), Rich, Scene),
        new("draw/premium-hatched", ctx => Reveal(ctx, "PremiumTabButton", "PremiumDrawButton", null), Rich, Scene),
        new("draw/season-knock", ctx => Reveal(ctx, "SeasonTabButton", "SeasonDrawButton", 0.4f), Rich, Scene),
        new("draw/season-hatched", ctx => Reveal(ctx, "SeasonTabButton", "SeasonDrawButton", null), Rich, Scene),
        new("draw/season-slimes", SeasonSlimes, Rich, Scene),
        new("draw/season-card", SeasonCard, Rich, Scene),
        new("draw/no-rubies", NoRubies, new PlayerSeed(w => w.Ruby = 0), Scene),
    ];

    /// <summary>
    /// Found anew on each call, because Fresh may reload the scene and an earlier reference would
    /// then point to the old screen.
    /// </summary>
    private static UI_EggDraw Screen(GalleryContext ctx) => ctx.Host.World.FindObjectsOfType<UI_EggDraw>()[0];

    /// <summary>The screen as a player finds it: a reveal left open by an earlier state is left by entering again.</summary>
    private static IEnumerator Fresh(GalleryContext ctx)
    {
        // A reveal can be over and still leave the main container faded, so its alpha is checked
        // as well. If the container or its group is missing, the comparison with null is false and
        // only the reveal flag counts.
        if (Screen(ctx).IsRevealing || ctx.Host.World.FindByName("UIContainer", false)?.GetComponent<Engine.UI.CanvasGroup>()?.Alpha < 1f)
        {
            Managers.Scene.LoadScene(Scene);
            // The count is tested before Screen is called, since Screen takes the first element
            // and would throw while the scene is still empty.
            yield return ctx.WaitUntil(() => !Managers.Scene.is_running_loading && ctx.Host.World.FindObjectsOfType<UI_EggDraw>().Count > 0
                && !Screen(ctx).IsRevealing && Managers.UI.LoadingUI == null, "the draw screen again");
        }
        // Popups are closed even when the scene was not reloaded, so a card or panel from an
        // earlier state does not cover the tab.
        Managers.UI.CloseAllPopupUI();
        yield return ctx.Wait(0.3f);
    }

    private static IEnumerator Tab(GalleryContext ctx, string tab)
    {
        yield return Fresh(ctx);
        ctx.Host.World.FindByName(tab, false)!.GetComponent<TavrinTabButton>()!.Button!.OnClick.Invoke();
        yield return ctx.Wait(1f);
    }

    /// <summary>A draw by its button; <paramref name="after"/> seconds into the reveal, or at the hatched slime.</summary>
    private static IEnumerator Reveal(GalleryContext ctx, string tab, string button, float? after)
    {
        yield return Tab(ctx, tab);
        ctx.Host.World.FindByName(button, false)!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        // The timing starts when the reveal is seen to run, not at the click, so a slow answer to
        // the draw does not shift the 0.4, 1.9 and 2.5 second states.
        yield return ctx.WaitUntil(() => Screen(ctx).IsRevealing, "the reveal");
        if (after is { } seconds)
        {
            yield return ctx.Wait(seconds);
            // Ends here in mid-reveal; the next state's Fresh clears it away. With no time given,
            // the method goes on to wait for the hatched slime.
            yield break;
        }
        yield return ctx.WaitUntil(() => ctx.Host.World.FindByName(nameof(UI_PopupSlimeLevelUp), false) != null, "the hatched slime");
        yield return ctx.Wait(1.5f);
    }

    private static IEnumerator SeasonSlimes(GalleryContext ctx)
    {
        yield return Tab(ctx, "SeasonTabButton");
        Screen(ctx).OnClickSlimeListButton();
        yield return ctx.Wait(1f);
    }

    private static IEnumerator SeasonCard(GalleryContext ctx)
    {
        yield return SeasonSlimes(ctx);
        var grid = ctx.Host.World.FindByName("UI_PanelSlimeGrid", false)!.GetComponentInChildren<ScrollGridview>()!;
        // The card is opened through the data item's callback, so no tile has to be pressed. First
        // throws if the season has no slimes in the grid.
        grid.ScrollDatas.Cast<ItemData>().First().OnClick?.Invoke();
        yield return ctx.WaitUntil(() => ctx.Host.World.FindByName(nameof(UI_PopupCollectionCard), false) != null, "the card");
        yield return ctx.Wait(1f);
    }

    private static IEnumerator NoRubies(GalleryContext ctx)
    {
        yield return Tab(ctx, "NormalTabButton");
        // Reveal cannot be used here, as it waits for a reveal and this draw is expected to end at
        // the no-money panel.
        Screen(ctx).OnClickNormalDrawButton();
        yield return ctx.WaitUntil(() => ctx.Host.World.FindByName("UI_PanelNoMoney", false) != null, "the no-money panel");
        yield return ctx.Wait(1f);
    }
}
