/*
 * Stages the slime lists, care, growth, naming, selection and garden panels. Simple states open a
 * panel with the player's data and yield a frame, while longer ones press buttons through Tap or
 * the panel's own methods and poll until the result shows. Some change the player for real, by
 * caring through the server or writing slimes to its database, after which the client has to fetch
 * its list again. Those changes can carry over to later states, so the order in States matters.
 */
using System.Globalization;
using Hatchery.Core;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Gallery.Areas;

/// <summary>The slime panels: renaming, caring on cool-down (with ad shortenings left and none), the no-money message, choosing slimes.</summary>
public sealed class SlimePanelStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("slimes/rename", Rename),
        new("slimes/rename-too-long", RenameTooLong),
        new("slimes/care-cooldown", CareCooldown),
        new("slimes/care-cooldown-no-ads", CareCooldownNoAds),
        new("slimes/no-money", NoMoney),
        new("slimes/purchase-result", PurchaseResult),
        new("slimes/rename-refused", RenameRefused),
        new("slimes/list-home", List),
        new("slimes/info", Info),
        new("slimes/genogram", Genogram),
        new("slimes/select-garden", ctx => Select(ctx, Define.SlimeControllerType.Home, 5, false)),
        new("slimes/select-tournament", ctx => Select(ctx, Define.SlimeControllerType.Tournament, 5, true)),
        new("slimes/list-garden", GardenList),
        new("slimes/list-empty", EmptyList),
        new("slimes/list-sort-menu", SortMenu),
        new("slimes/care-result", CareResult),
        new("slimes/care-resting", CareResting),
        new("slimes/growth-result", ctx => GrowthResult(ctx, false)),
        new("slimes/growth-rewards", ctx => GrowthResult(ctx, true)),
        // Last: they leave the player with many slimes and a full garden.
        new("slimes/list-500", ManySlimes),
        new("slimes/select-garden-full", GardenFull),
        new("slimes/garden-full", GardenAtCapacity, new PlayerSeed(w => (w.IsOpenStorage, w.StorageSlot) = (true, 1)), Game.Scenes.GardenSceneLayout.SceneName),
    ];

    private static IEnumerator SortMenu(GalleryContext ctx)
    {
        var list = Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130);
        list?.SetData(false);
        yield return null;
        // The menu opens a frame after the list is filled; if the list or its dropdown is missing,
        // nothing happens.
        list?.GetComponentInChildren<Engine.UI.Dropdown>()?.Show();
    }

    /// <summary>The home list of a player with no slime at home; the player's slimes come back when the list closes.</summary>
    private static IEnumerator EmptyList(GalleryContext ctx)
    {
        // Replaces the player's shared list, so the old one must come back on every path: when the
        // panel's object is destroyed, or at once if the panel didn't open.
        var kept = Managers.Game.SlimeList;
        Managers.Game.SlimeList = new Dictionary<int, Data.Slime>();
        var list = Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130);
        list?.SetData(false);
        if (list != null) list.GameObject.AddComponent<OnClosed>().Action = () => Managers.Game.SlimeList = kept;
        else Managers.Game.SlimeList = kept;
        yield return null;
    }

    /// <summary>The care panel of a slime cared for a moment ago: its cool-down runs.</summary>
    private static IEnumerator CareResting(GalleryContext ctx)
    {
        var slime = ctx.YoungestSlime();
        // A slime already on cool-down is shown as it is; otherwise one care is sent to start the
        // cool-down.
        if (slime.CareRemainTime <= 0)
        {
            var done = false;
            // Success and refusal both end the wait, so a refused care still leads to the panel.
            Managers.Game.PostSlimeCare(slime.id, 1, 0, 1, _ => done = true, _ => done = true);
            yield return ctx.WaitUntil(() => done, "the care");
            // Read again by id, because the reply may have put a new record in the list.
            slime = Managers.Game.SlimeList[slime.id];
        }
        Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeCare>(UI_PanelSlimeCare.TitleKey)!.SetData(slime);
        yield return null;
    }

    /// <summary>A care that takes a young slime to its next growth step: the growth result, then its rewards.</summary>
    private static IEnumerator GrowthResult(GalleryContext ctx, bool rewards)
    {
        // Starts from a fresh slime with 10 growth experience, so that the single feeding below
        // brings the next growth step.
        yield return ctx.AddYoungSlime(growthExp: 10);
        var care = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeCare>(UI_PanelSlimeCare.TitleKey)!;
        care.SetData(ctx.YoungestSlime());
        yield return null;
        Tap(care, "FeedButton");
        // The skip button is for a care in progress, so it is tapped only once the care
        // performance has started.
        yield return ctx.WaitUntil(() => care.IsPerforming, "the care");
        Tap(care, "CarePerformSkipButton");
        yield return ctx.WaitUntil(() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupSlimeLevelUp>() != null, "the growth result");
        // The two growth states share this path: one stops at the growth result, the other
        // confirms it and waits for the reward popup.
        if (!rewards) yield break;
        yield return ctx.Wait(1.5f);
        Tap(Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupSlimeLevelUp>()!, "ConfirmButton");
        yield return ctx.WaitUntil(() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupReward>() != null, "the growth rewards");
    }

    /// <summary>The garden's list at its capacity of one, and a home slime refused a place in it.</summary>
    private static IEnumerator GardenAtCapacity(GalleryContext ctx)
    {
        Managers.UI.CloseAllPopupUI();
        var user = ctx.UserId;
        // The garden holds one slime, so it is filled only if empty. That path needs two slimes in
        // the yard, one to move in and one to be refused.
        if (Managers.Game.GardenSlimeList.Count == 0)
        {
            var first = Managers.Game.YardSlimeList.Keys.Min();
            ctx.Db.Run(s =>
            {
                // Stores the slime straight in the server's database, without a request from the
                // client.
                var slime = Hatchery.Server.Slimes.SlimeStore.Get(s, user, first);
                slime.IsStored = true;
                Hatchery.Server.Slimes.SlimeStore.Save(s, user, Hatchery.Server.Slimes.SlimeStore.Owned, slime);
            });
            var done = false;
            // The client knows nothing of the database change until it fetches the list; only then
            // does the yard list below leave out the moved slime.
            Managers.Game.GetAllSlimeList(() => done = true);
            yield return ctx.WaitUntil(() => done, "the slime list");
        }
        var list = Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130);
        list?.SetData(true);
        yield return null;
        // Taken after the refresh, so this is a slime still at home. First throws if the yard is
        // empty.
        var home = Managers.Game.YardSlimeList.Values.OrderBy(s => s.id).First();
        var info = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeInfo>(UI_PanelSlimeInfo.TitleKey, "", 130);
        info?.SetData(home);
        yield return null;
        info?.OnClickSave();
        // Checks queued requests as well as those in flight, since a request still waiting to be
        // sent would otherwise look like a finished one.
        yield return ctx.WaitUntil(() => Managers.PacketManager.InFlightCount == 0 && Managers.PacketManager.QueuedCount == 0, "the garden's answer");
    }

    private static IEnumerator GardenList(GalleryContext ctx)
    {
        Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130)?.SetData(true);
        yield return null;
    }

    private static IEnumerator CareResult(GalleryContext ctx)
    {
        yield return ctx.AddYoungSlime();
        var slime = ctx.YoungestSlime();
        var care = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeCare>(UI_PanelSlimeCare.TitleKey)!;
        care.SetData(slime);
        yield return null;
        Tap(care, "FeedButton");
        yield return ctx.WaitUntil(() => care.IsPerforming, "the care");
        Tap(care, "CarePerformSkipButton");
        // The pattern doesn't match null, so this waits for the result panel to appear and for its
        // animation to end.
        yield return ctx.WaitUntil(() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelSlimeCareComplete>() is { IsAnimating: false }, "the care result");
    }

    /// <summary>
    /// Invokes the button's click event directly, with no pointer involved. A missing object or
    /// button is passed over silently, so a wrong name shows up only when a later wait isn't met.
    /// </summary>
    private static void Tap(Behaviour panel, string button) =>
        panel.Transform.FindDeep(button)?.GameObject.GetComponent<Engine.UI.Button>()?.OnClick.Invoke();

    private static IEnumerator ManySlimes(GalleryContext ctx)
    {
        var breeder = ctx.Server.Services.GetRequiredService<Hatchery.Server.Slimes.SlimeBreeder>();
        var user = ctx.UserId;
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // Counts the slimes already there, so the loop only tops the player up to 500. With 20
        // slimes it adds 480, named with the numbers 21 to 500; with 500 or more it adds none.
        var have = Managers.Game.SlimeList.Count;
        ctx.Db.Run(s =>
        {
            for (var i = have; i < 500; i++)
            {
                // Each slime hatched a minute before the last one added, so hatching times differ.
                // The last, i = 499, is 8 hours 19 minutes old.
                var hatched = now - i * 60_000L;
                // The rating cycles through 1 to 5 and the second value through 0, 28, 56, 84, 112
                // and 140, which mixes the list. For i = 499 they are 5 and 28.
                var slime = ctx.Hatched(breeder.OfEggRating(1 + i % 5, hatched), i % 6 * 28, hatched);
                slime.Name = ctx.Say("슬라임", "Slime") + (i + 1).ToString(CultureInfo.InvariantCulture);
                Hatchery.Server.Slimes.SlimeStore.Add(s, user, Hatchery.Server.Slimes.SlimeStore.Owned, slime);
            }
        });
        var done = false;
        // The slimes were written to the database behind the client's back, so the list has to be
        // fetched before the panel is filled.
        Managers.Game.GetAllSlimeList(() => done = true);
        yield return ctx.WaitUntil(() => done, "the slime list");
        Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130)?.SetData(false);
        yield return null;
    }

    private static IEnumerator GardenFull(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelGardenSlimeSelect>(UI_PanelGardenSlimeSelect.TitleKey, "", 130)!;
        panel.SetData(Define.SlimeControllerType.Home, 5, null);
        panel.SetButton(new Core.UI.Widgets.ComponentData.ButtonData(ctx.T(UI_PanelGardenSlimeSelect.ConfirmKey), Define.ButtonColor.Orange, null));
        // Taps up to six free cells against a limit of five, so the sixth goes one past it. ToList
        // fixes the choice first, as a tap may change which cells are gray while the query is
        // still running.
        foreach (var cell in panel.Cells.Where(c => !c.IsGray).Take(6).ToList()) panel.OnClickSlime(cell);
        yield return null;
    }

    private static IEnumerator List(GalleryContext ctx)
    {
        Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130)?.SetData(false);
        yield return null;
    }

    private static IEnumerator Info(GalleryContext ctx)
    {
        // Shows the slime with the highest growth stage; First throws if the player has none.
        var slime = Managers.Game.SlimeList.Values.OrderByDescending(s => s.growth_stage).First();
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeInfo>(UI_PanelSlimeInfo.TitleKey, "", 130)?.SetData(slime);
        yield return null;
    }

    private static IEnumerator Genogram(GalleryContext ctx)
    {
        var slime = Managers.Game.SlimeList.Values.First();
        // Both queries start from the same list, so the first parent is made from the same slime
        // as the child. With a single slime the child gets only that one parent.
        var parents = Managers.Game.SlimeList.Values.Take(2).Select(s => s.ToParentSlime()).ToList();
        var child = slime.ToParentSlime().ToSlime();
        child.parents = parents;
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelGenogram>(UI_PanelGenogram.TitleKey, "", 130)?.SetData(child);
        yield return null;
    }

    private static IEnumerator Select(GalleryContext ctx, Define.SlimeControllerType type, int max, bool block)
    {
        yield return ctx.AddYoungSlime();
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelGardenSlimeSelect>(UI_PanelGardenSlimeSelect.TitleKey, "", 130)!;
        // Set before SetData, so the panel has the flag when it is filled.
        panel.HasButtonBlock = block;
        panel.SetData(type, max, null);
        panel.SetButton(new Core.UI.Widgets.ComponentData.ButtonData(Managers.Localization.GetString(UI_PanelGardenSlimeSelect.ConfirmKey, "UITable"),
            Define.ButtonColor.Orange, null));
        // Selects the first cell that isn't gray; if all of them are, the panel is shown with
        // nothing chosen.
        if (panel.Cells.FirstOrDefault(c => !c.IsGray) is { } first) panel.OnClickSlime(first);
        yield return null;
    }

    private static IEnumerator Rename(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeName>(UI_PanelSlimeName.TitleKey)!;
        panel.SetData(ctx.Say("말랑이", "Mallang"));
        yield return null;
    }

    private static IEnumerator RenameTooLong(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeName>(UI_PanelSlimeName.TitleKey)!;
        panel.SetData(ctx.Say("아주아주긴슬라임이름", "Slimy McSlimeface"));
        yield return null;
    }

    private static IEnumerator CareCooldown(GalleryContext ctx) => Shortage(ctx, 3);

    private static IEnumerator CareCooldownNoAds(GalleryContext ctx) => Shortage(ctx, 0);

    /// <summary>
    /// Fills the panel with a made-up slime that isn't in the player's list. Its last care is this
    /// very moment, so the whole care_time of 1500 is still to run, and shortensLeft alone sets the
    /// two cool-down states apart: 3 or 0.
    /// </summary>
    private static IEnumerator Shortage(GalleryContext ctx, int shortensLeft)
    {
        var slime = new Data.Slime
        {
            id = 1, lastest_care_at = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture), care_time = 1500, remain_shorten_count = shortensLeft,
        };
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeCareNoMoney>(UI_PanelSlimeCareNoMoney.TitleKey)!;
        panel.SetData(slime, null, null);
        yield return null;
    }

    private static IEnumerator PurchaseResult(GalleryContext ctx)
    {
        Managers.UI.ShowPopupUI<UI_PurchaseResultPopup>(null, true)?.SetText(ctx.Say("구매가 완료되었어요.", "Your purchase is complete."), ctx.Say("구매 완료", "Purchased"));
        yield return null;
    }

    /// <summary>A name the server refuses, tapped in the slime info panel's naming.</summary>
    private static IEnumerator RenameRefused(GalleryContext ctx)
    {
        var info = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeInfo>(UI_PanelSlimeInfo.TitleKey, "", 130)!;
        info.SetData(Managers.Game.SlimeList.Values.OrderBy(s => s.id).First());
        yield return null;
        info.OnClickNameChangeButton();
        yield return null;
        // The info panel opens the naming panel itself, so it has to be found under the popup
        // root, a frame after the click.
        var naming = Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelSlimeName>()!;
        naming.NameInput!.Value = ctx.Say("관리자", "Admin");
        naming.Confirm!.OnClick.Invoke();
        // Idle packet queues mean the server has answered, whether it took the name or refused it.
        yield return ctx.WaitUntil(() => Managers.PacketManager.InFlightCount == 0 && Managers.PacketManager.QueuedCount == 0, "the server's answer");
    }

    private static IEnumerator NoMoney(GalleryContext ctx)
    {
        Managers.UI.ShowNoMoneyPopup("kitchen");
        yield return null;
    }

    /// <summary>Runs an action when its object goes, as a popup's panel goes when the popup closes.</summary>
    private sealed class OnClosed : Behaviour
    {
        public Action? Action { get; set; }

        /// <summary>
        /// Runs however the object came to be destroyed, and does nothing if no action was set.
        /// </summary>
        protected override void OnDestroy() => Action?.Invoke();
    }
}
