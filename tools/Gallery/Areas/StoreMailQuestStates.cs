/*
 * Brings up the store, mail and quest screens through the game's own managers, each as a coroutine
 * that ends once its screen is ready to look at. States() ties each name to a coroutine and, where
 * the wallet matters, to a seed that changes it. A coroutine puts its data in place, opens the
 * panel, then waits on a condition or a short fixed time. Requests answer through callbacks that
 * set a local variable, which ctx.WaitUntil polls. Mail, notices and quest counts go straight into
 * the server's database, and must be there before FetchAndOpen asks for them.
 */
using Hatchery.Core;
using Hatchery.Platform.Store;
using Hatchery.Server.Management;
using Hatchery.Server.Postbox;
using Hatchery.Server.Quests;
using Hatchery.Server.Rules;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Gallery.Areas;

/// <summary>
/// The store's tabs, a package's detail (on sale and running), the starter offer, the store's egg draw and the desktop
/// store's sheet, the purchase result; the mail box empty and full with its notices; the quest panel's daily quests and achievements.
/// </summary>
public sealed class StoreMailQuestStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("store/packages", ctx => Store(ctx, 1), Rich),
        new("store/items", ctx => Store(ctx, 3), Rich),
        new("store/money", ctx => Store(ctx, 4), Rich),
        new("store/package-detail", ctx => Detail(ctx, "package_weekly")),
        new("store/package-detail-monthly", ctx => Detail(ctx, "package_monthly")),
        new("store/starter-offer", Starter, new PlayerSeed(w => w.IsCompleteTutorial = true)),
        new("store/egg-draw", ctx => EggDraw(ctx, 2.0)),
        new("store/egg-draw-result", EggDrawResult),
        new("store/store-sheet", Sheet),
        new("store/purchase-result", PurchaseResult),
        new("mail/empty", MailEmpty),
        new("mail/full", MailFull),
        new("mail/notices", MailNotices),
        new("quest/daily", ctx => Quests(ctx, false)),
        new("quest/achievements", ctx => Quests(ctx, true)),
    ];

    private static readonly PlayerSeed Rich = new(w => (w.Ruby, w.Shilling) = (5000, 50000));

    private static IEnumerator Store(GalleryContext ctx, int index)
    {
        var done = false;
        // Both callbacks set the flag, so a failed ad request lets the store open just as a
        // successful one does.
        Managers.Game.GetDailyAd(() => done = true, () => done = true);
        yield return ctx.WaitUntil(() => done, "today's ads");
        var panel = Managers.UI.ShowStorePopup(index)!;
        // Both product lists and the panel's own rows must be filled, whichever tab was asked for.
        // The lists alone would not show that the rows have been built from them.
        yield return ctx.WaitUntil(() => Managers.IAP.PackageProductList.Count > 0 && Managers.IAP.GoodsProductList.Count > 0 && panel.ItemRows.Count > 0, "the store's lists");
        yield return ctx.Wait(1.5f);
    }

    /// <summary>
    /// Loads the packages without opening the store, for Detail to pick from. A failed request ends
    /// the wait too, so the caller can't take the end of it as proof that the list is filled.
    /// </summary>
    private static IEnumerator Lists(GalleryContext ctx)
    {
        var done = false;
        Managers.IAP.GetPackageGoods(_ => done = true, _ => done = true);
        yield return ctx.WaitUntil(() => done, "the packages");
    }

    private static IEnumerator Detail(GalleryContext ctx, string productId)
    {
        yield return Lists(ctx);
        // First throws when no package has this id, which is why Lists has to finish before the
        // lookup.
        var product = Managers.IAP.PackageProductList.First(p => p.product_id == productId);
        var info = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelStorePackageInfo>(UI_PanelStore.DetailTitleKey)!;
        info.SetData(product, null);
        yield return ctx.Wait(1.5f);
    }

    private static IEnumerator Starter(GalleryContext ctx)
    {
        var done = false;
        Managers.IAP.GetStaterPackage(() => done = true, _ => done = true);
        yield return ctx.WaitUntil(() => done, "the starter offer");
        // The wait ends on success and on failure alike, so the product itself is what tells
        // whether there is an offer to show.
        if (Managers.IAP.StarterPackageProduct == null) ctx.Fail("the server made no starter offer");
        Managers.UI.ShowPopupUI<UI_PopupStarterPackage>();
        yield return ctx.Wait(1.5f);
    }

    /// <summary>The draw's clip once it has played <paramref name="seconds"/>.</summary>
    private static IEnumerator EggDraw(GalleryContext ctx, double seconds)
    {
        // A slime newly hatched on the server stands in for the drawn one, so the result shows a real slime.
        yield return ctx.AddYoungSlime();
        // The highest id is taken as the newest slime. This relies on AddYoungSlime having put its
        // slime into SlimeList, since MaxBy gives null for an empty list.
        var drawn = Managers.Game.SlimeList.Values.MaxBy(s => s.id)!;
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelStoreEggDraw>(UI_PanelStore.DrawTitleKey)!;
        panel.SetData(new SlimeDraw { slime = drawn, egg_rating = drawn.egg_rating });
        var player = panel.GetComponentInChildren<Engine.Video.VideoPlayer>()!;
        // The clip's own position decides, not the time since the panel opened, so slow loading
        // doesn't shift the picture: with 2.0 the state ends at the first check that finds the
        // clip at two seconds or later.
        yield return ctx.WaitUntil(() => player.PlaybackTime >= seconds, "the draw's clip");
    }

    private static IEnumerator EggDrawResult(GalleryContext ctx)
    {
        // The same draw, played on to RevealTime instead of 2.0. The slime's popup is then looked
        // for under PopupRoot, separately from the clip.
        yield return EggDraw(ctx, UI_PanelStoreEggDraw.RevealTime);
        yield return ctx.WaitUntil(() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupSlimeLevelUp>() != null, "the drawn slime's popup");
        yield return ctx.Wait(1.5f);
    }

    private static IEnumerator Sheet(GalleryContext ctx)
    {
        new StoreSheet.Opener().Ask("package_weekly", _ => { });
        yield return ctx.Wait(0.5f);
    }

    private static IEnumerator PurchaseResult(GalleryContext ctx)
    {
        // The popup is opened directly with fixed texts, with no purchase run before it.
        Managers.UI.ShowPopupUI<UI_PurchaseResultPopup>(null, true)!.SetText(ctx.T("구매에 성공했어요!"), ctx.T("구매 완료"));
        yield return ctx.Wait(0.5f);
    }

    private static IEnumerator OpenMail(GalleryContext ctx, bool notices)
    {
        // Stays null until FetchAndOpen hands over the panel, so one variable serves as both the
        // result and the sign that it has arrived.
        UI_PanelMailBox? panel = null;
        UI_PanelMailBox.FetchAndOpen(p => panel = p);
        yield return ctx.WaitUntil(() => panel != null, "the mail box");
        yield return ctx.Wait(0.5f);
        // The path runs through UI_PanelMailBox, so it resolves only while the panel is open.
        // Renaming or moving an object along it breaks the click.
        if (notices) ctx.Click("@UI_Root/@UI_Popup_Root/UI_TitlePopup/PanelArea/UI_PanelMailBox/TabContainer/Tab_2");
        yield return ctx.Wait(1f);
    }

    /// <summary>
    /// Writes nothing first, so the box shows empty only if the player has no mail from before.
    /// </summary>
    private static IEnumerator MailEmpty(GalleryContext ctx) => OpenMail(ctx, false);

    private static IEnumerator MailFull(GalleryContext ctx)
    {
        // This method has no yield of its own: the mails are stored as soon as it is called, and
        // OpenMail's iterator is handed back to be stepped afterwards.
        var rewards = ctx.Server.Services.GetRequiredService<RewardGranter>();
        var user = ctx.UserId;
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        ctx.Db.Run(s =>
        {
            Mailbox.Store(s, user, 200, ctx.Say("점검 보상", "Maintenance gift"), [rewards.Goods(RewardTypes.Ruby, 50)], now);
            Mailbox.Store(s, user, 400, ctx.Say("여름 맞이 이벤트 보상입니다", "Summer event reward"), [rewards.Goods(RewardTypes.Shilling, 700), rewards.Goods(RewardTypes.AdBlockTicket, 2)], now);
            Mailbox.Store(s, user, 100, ctx.Say("출석 보상", "Attendance reward"), [rewards.Goods(RewardTypes.ExplorationTicket, 1)], now);
            Mailbox.Store(s, user, 300, ctx.Say("랭킹 보상", "Ranking reward"), [rewards.Goods(RewardTypes.TournamentTicket, 3), rewards.Goods(RewardTypes.Ruby, 30)], now);
        });
        return OpenMail(ctx, false);
    }

    private static IEnumerator MailNotices(GalleryContext ctx)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        ctx.Db.Run(s =>
        {
            Notices.Post(s, ctx.Say("점검 안내", "Maintenance"), ctx.Say("오늘 밤 점검이 있어요.", "There is maintenance tonight."), "https://example.org/notice", now);
            Notices.Post(s, ctx.Say("새 이벤트", "New event"), ctx.Say("여름 슬라임을 만나 보세요!", "Meet the summer slimes!"), "", now);
        });
        return OpenMail(ctx, true);
    }

    private static IEnumerator Quests(GalleryContext ctx, bool achievements)
    {
        var user = ctx.UserId;
        ctx.Db.Run(s =>
        {
            var today = new GameDay(TimeProvider.System).Today();
            // Each entry is one call to Count, so Care, listed twice, is counted twice, and Hatch
            // and Draw once each.
            foreach (var kind in new[] { QuestProgress.Care, QuestProgress.Care, QuestProgress.Hatch, QuestProgress.Draw })
                QuestProgress.Count(s, user, kind, today);
        });
        UI_PanelQuest? panel = null;
        UI_PanelQuest.FetchAndOpen(p => panel = p);
        yield return ctx.WaitUntil(() => panel != null, "the quest panel");
        yield return ctx.Wait(0.5f);
        if (achievements) ctx.Click("@UI_Root/@UI_Popup_Root/UI_TitlePopup/PanelArea/UI_PanelQuest/TabContainer/Tab_2");
        yield return ctx.Wait(1f);
    }
}
