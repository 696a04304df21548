/*
 * Stages the gallery's level and profile panels. Each state pairs a name with a coroutine, and the
 * level states add a player seed for level and experience. A coroutine opens its panel in a small
 * popup, fills or clicks it, then waits before it ends.
 */
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.Gallery.Areas;

/// <summary>The witch's level panel from gathering to a claim, the top level and the level-up popup; the profile picture panel.</summary>
public sealed class LevelProfileStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("level/gathering", ctx => Level(ctx), Exp(60)),
        new("level/claim-ready", ctx => Level(ctx), Exp(150)),
        new("level/top", ctx => Level(ctx), new PlayerSeed(w => (w.Level, w.Exp) = (30, 90000))),
        new("level/level-up", LevelUp, Exp(150)),
        new("profile/default", ctx => Profile(ctx, null)),
        new("profile/chosen", ctx => Profile(ctx, 2)),
    ];

    /// <summary>
    /// Fixes the level at 1, so 60 and 150 experience differ only in how far the bar has come.
    /// </summary>
    private static PlayerSeed Exp(int exp) => new(w => (w.Level, w.Exp) = (1, exp));

    private static IEnumerator Level(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelLevel>("마녀 레벨")!;
        panel.SetData();
        yield return ctx.Wait(0.5f);
    }

    private static IEnumerator LevelUp(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelLevel>("마녀 레벨")!;
        panel.SetData();
        panel.OnclickLevelUpButton();
        // Looks the popup up by its class name, so its object has to carry that name.
        yield return ctx.WaitUntil(() => ctx.Host.World.FindByName(nameof(UI_PopupLevelUp), false) != null, "the level-up popup");
        yield return ctx.Wait(1f);
    }

    private static IEnumerator Profile(GalleryContext ctx, int? card)
    {
        Managers.Game.IsNeedUpdateProfile = true;
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelProfileSelect>("프로필 선택")!;
        var grid = panel.GetComponentInChildren<ScrollGridview>()!;
        // The lookup below needs entries: First throws on an empty list.
        yield return ctx.WaitUntil(() => grid.ScrollDatas.Count > 0, "the profile pictures");
        // Null leaves the panel as it opened, while 2 fires the click of the entry whose profileId
        // is 2.
        if (card is { } id) grid.ScrollDatas.Cast<ProfileItemData>().First(e => e.profileId == id).OnClick?.Invoke();
        yield return ctx.Wait(1f);
    }
}
