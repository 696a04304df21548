/*
 * Stages the kitchen, alchemy and exploration screens by preparing the player's records, entering
 * the scene and then driving its panels as a player would. Enter is the common way in and leaves
 * the scene loaded, idle and free of popups. Adults and Offer write slimes straight to the
 * database and then make the game fetch its lists again, so they come before the screen that shows
 * them. The exploration states build on each other: SetUpChosen prepares a party, Running sends it
 * off, and QuickFinish and Reward reuse a running exploration or start one.
 */
using System.Globalization;
using Hatchery.Core;
using Hatchery.Server.Slimes;
using Hatchery.UI.Panels.Exploration;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Gallery.Areas;

/// <summary>
/// The kitchen (each offer, the pot at work, the egg), the alchemy room (gathering, ready, at work) and the exploration
/// (set-up empty and chosen, the site picker, the running exploration, the quick finish, the rewards before and after doubling).
/// </summary>
public sealed class KitchenAlchemyExplorationStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("kitchen/free", ctx => Kitchen(ctx, 0, null)),
        new("kitchen/paid", ctx => Kitchen(ctx, 3, null)),
        new("kitchen/unlimited-days", ctx => Kitchen(ctx, 2, TimeSpan.FromDays(6.5))),
        new("kitchen/unlimited-hours", ctx => Kitchen(ctx, 2, TimeSpan.FromHours(5))),
        new("kitchen/select", ctx => Cooking(ctx, confirm: false)),
        new("kitchen/cooking", ctx => Cooking(ctx, confirm: true)),
        new("kitchen/egg", KitchenEgg),
        new("alchemy/gathering", ctx => Alchemy(ctx, 4)),
        new("alchemy/ready", ctx => Alchemy(ctx, 10)),
        new("alchemy/doing", AlchemyDoing),
        new("exploration/setup", SetUp),
        new("exploration/select", SelectExplorers),
        new("exploration/setup-chosen", SetUpChosen),
        new("exploration/site-picker", SitePicker),
        new("exploration/no-ticket", NoTicket, new PlayerSeed(w => w.ExplorationTicket = 0)),
        new("exploration/running", Running, new PlayerSeed(w => w.ExplorationTicket = 3)),
        new("exploration/quick-finish", QuickFinish),
        new("exploration/reward", ctx => Reward(ctx, doubled: false)),
        new("exploration/reward-doubled", ctx => Reward(ctx, doubled: true)),
    ];

    private static IEnumerator Enter(GalleryContext ctx, string scene)
    {
        // A scene that is already active is not loaded again, so things changed in it by an
        // earlier state can still be there, apart from the popups closed below.
        if (ctx.Host.Scenes.ActiveSceneName != scene) Managers.Scene.LoadScene(scene);
        // Also waits until no request is in flight, because a late reply could change the screen
        // after a state has set it up.
        yield return ctx.WaitUntil(() => ctx.Host.Scenes.ActiveSceneName == scene && !Managers.Scene.is_running_loading && Managers.UI.LoadingUI == null
            && Managers.PacketManager.InFlightCount == 0, "the scene " + scene);
        Managers.UI.CloseAllPopupUI();
        yield return null;
    }

    /// <summary>Adult home slimes put into the player's records until there are <paramref name="count"/>, then the game's list read again.</summary>
    private static IEnumerator Adults(GalleryContext ctx, int count)
    {
        yield return ReadSlimes(ctx);
        // The list is read first so that only the shortfall is added: with 4 wanted and 1 present,
        // three adults are stored, and with 4 or more none.
        var missing = count - Managers.Game.GetSlimeList(Define.SlimeControllerType.Kitchen).Count;
        if (missing <= 0) yield break;
        var user = ctx.UserId;
        var adults = ctx.NamedAdults(missing);
        ctx.Db.Run(s =>
        {
            foreach (var adult in adults) SlimeStore.Add(s, user, SlimeStore.Owned, adult);
        });
        // The slimes went into the database behind the game's back, so it must fetch the list
        // again to know them.
        yield return ReadSlimes(ctx);
    }

    private static IEnumerator ReadSlimes(GalleryContext ctx)
    {
        var done = false;
        Managers.Game.GetAllSlimeList(() => done = true);
        yield return ctx.WaitUntil(() => done, "the slime list");
    }

    private static IEnumerator Kitchen(GalleryContext ctx, int uses, TimeSpan? pass)
    {
        // The pass end is stored in Unix milliseconds; 6.5 days puts it 561,600,000 ms ahead. Null
        // clears a pass left by an earlier state.
        yield return ctx.Seed(new PlayerSeed(w => (w.Shilling, w.UseKitchenUnlimitedAt) =
            (12000, pass is { } p ? DateTimeOffset.UtcNow.Add(p).ToUnixTimeMilliseconds() : null)));
        yield return Enter(ctx, "Kitchen");
        // Set only in the game's memory and only after the scene is entered; the button is then
        // refreshed by hand, as nothing else here tells it of the new count.
        Managers.Game.KitchenUseCount = uses;
        Screen<UI_Kitchen>()?.SetButtonActive();
        yield return ctx.Wait(0.5f);
    }

    private static IEnumerator Cooking(GalleryContext ctx, bool confirm)
    {
        // A paid cooking: no pass left running by an earlier state.
        yield return ctx.Seed(new PlayerSeed(w => (w.Shilling, w.UseKitchenUnlimitedAt) = (12000, null)));
        yield return Adults(ctx, 4);
        yield return Enter(ctx, "Kitchen");
        Managers.Game.KitchenUseCount = 1;
        var kitchen = Screen<UI_Kitchen>()!;
        kitchen.SetButtonActive();
        kitchen.OnClickStartButton();
        yield return null;
        var panel = Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelGardenSlimeSelect>()!;
        // Takes up to three cells that can be chosen. They are copied to a list first, so a click
        // that changes the cells cannot upset the loop.
        foreach (var cell in panel.Cells.Where(c => !c.IsGray).Take(3).ToList()) panel.OnClickSlime(cell);
        yield return ctx.Wait(0.2f);
        if (!confirm) yield break;
        ctx.Click("@UI_Root/UI_PanelGardenSlimeSelect/Button");
        // Held still while the slimes fall into the pot.
        yield return ctx.Wait(0.45f);
        // Stops game time, so the fall stays at this moment. The state ends with the scale at
        // zero.
        ctx.Host.Time.TimeScale = 0;
    }

    private static IEnumerator KitchenEgg(GalleryContext ctx)
    {
        yield return Enter(ctx, "Kitchen");
        var popup = Managers.UI.ShowPopupUI<UI_PopupRewardEgg>(null, true)!;
        popup.SetData(new Data.SlimeEgg { id = 1, egg_rating = 3 }, null);
        yield return ctx.Wait(1.6f);
    }

    private static IEnumerator Alchemy(GalleryContext ctx, int offered)
    {
        yield return Offer(ctx, offered);
        yield return Enter(ctx, "Alchemy");
        yield return ctx.Wait(0.5f);
    }

    /// <summary>Puts slimes into the alchemy offer on the server until it holds <paramref name="offered"/>.</summary>
    private static IEnumerator Offer(GalleryContext ctx, int offered)
    {
        var breeder = ctx.Server.Services.GetRequiredService<SlimeBreeder>();
        var user = ctx.UserId;
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        ctx.Db.Run(s =>
        {
            // Works in both directions. With 10 offered and 4 wanted, Skip(4) deletes six and the
            // loop, starting at 10, adds none; with 2 offered and 4 wanted, two are added.
            var have = SlimeStore.List(s, user, SlimeStore.Offered);
            foreach (var slime in have.Skip(offered)) SlimeStore.Delete(s, user, slime.Id);
            for (var i = have.Count; i < offered; i++) SlimeStore.Add(s, user, SlimeStore.Offered, breeder.StartingAdults(now).First());
        });
        var done = false;
        Managers.Game.GetSlimeAlchemy(() => done = true);
        yield return ctx.WaitUntil(() => done, "the alchemy offer");
    }

    private static IEnumerator AlchemyDoing(GalleryContext ctx)
    {
        yield return Offer(ctx, 10);
        yield return Enter(ctx, "Alchemy");
        var game = Managers.Game;
        // The list to render is rebuilt from the offer before the work starts. Clearing it first
        // keeps slimes from an earlier run out of the cauldron.
        game.alchemySlimeListToRender.Clear();
        game.alchemySlimeListToRender.AddRange(game.AlchemySlimeList.Values);
        // Single throws unless exactly one active alchemy scene object exists. The nest and egg
        // are made up here, so no slimes are spent on the server.
        ctx.Host.World.FindObjectsOfType<Game.Scenes.AlchemyScene>(includeInactive: false).Single()
            .GoAlchemyDoing(new Data.SlimeNest { nest_type = Define.NestType.Alchemy, egg = new Data.SlimeEgg { id = 1, egg_rating = 4 } });
        // Held still while the slimes fall into the cauldron.
        yield return ctx.Wait(0.55f);
        ctx.Host.Time.TimeScale = 0;
    }

    private static IEnumerator SetUp(GalleryContext ctx)
    {
        yield return Enter(ctx, "Exploration");
        Screen<UI_Exploration>()?.ActivateExplorationPanel();
        yield return ctx.Wait(0.3f);
    }

    private static IEnumerator SetUpChosen(GalleryContext ctx)
    {
        yield return Adults(ctx, 4);
        yield return Enter(ctx, "Exploration");
        var screen = Screen<UI_Exploration>()!;
        screen.ActivateExplorationPanel();
        var panel = screen.SetUpPanel!;
        // Only slimes with mana left are picked, at most four; with fewer of them the party is
        // smaller.
        panel.SetSlimeData(Managers.Game.GetSlimeList(Define.SlimeControllerType.Exploration).Where(s => s.GetTotalMana() > 0).Take(4).ToList());
        panel.ChangeExplorationSite();
        yield return null;
        // The picker was opened in the frame before. The site is chosen first and confirmed a
        // frame later, each by the path of its button.
        ctx.Click("@UI_Root/UI_PanelChangeExplorationSite/ForestButton");
        yield return null;
        ctx.Click("@UI_Root/UI_PanelChangeExplorationSite/Button");
        yield return ctx.Wait(0.5f);
    }

    private static IEnumerator SelectExplorers(GalleryContext ctx)
    {
        yield return Adults(ctx, 4);
        yield return Enter(ctx, "Exploration");
        var screen = Screen<UI_Exploration>()!;
        screen.ActivateExplorationPanel();
        // The selection panel is looked up a frame after this click, once it has been put under
        // the popup root.
        screen.SetUpPanel!.OnClickSlimeSelectButton();
        yield return null;
        var panel = Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelGardenSlimeSelect>()!;
        foreach (var cell in panel.Cells.Where(c => !c.IsGray).Take(3).ToList()) panel.OnClickSlime(cell);
        yield return ctx.Wait(0.3f);
    }

    private static IEnumerator SitePicker(GalleryContext ctx)
    {
        yield return Enter(ctx, "Exploration");
        var screen = Screen<UI_Exploration>()!;
        screen.ActivateExplorationPanel();
        screen.SetUpPanel!.ChangeExplorationSite();
        yield return null;
        ctx.Click("@UI_Root/UI_PanelChangeExplorationSite/ForestButton");
        yield return ctx.Wait(0.5f);
    }

    private static IEnumerator NoTicket(GalleryContext ctx)
    {
        yield return SetUpChosen(ctx);
        // The party and the site are complete, so the missing ticket is all that the start can
        // stumble over.
        Screen<UI_Exploration>()!.SetUpPanel!.StartExplore();
        yield return ctx.Wait(0.3f);
    }

    private static IEnumerator Running(GalleryContext ctx)
    {
        yield return SetUpChosen(ctx);
        var panel = Screen<UI_Exploration>()!.SetUpPanel!;
        panel.StartExplore();
        // The exploration must be known to the game and its requests finished before the running
        // screen is given time to build.
        yield return ctx.WaitUntil(() => Managers.Game.Exploration != null && Managers.PacketManager.InFlightCount == 0, "the exploration to start");
        yield return ctx.Wait(1.2f);
    }

    private static IEnumerator QuickFinish(GalleryContext ctx)
    {
        yield return EnsureRunning(ctx);
        Screen<UI_Exploration>()!.RunningPanel!.OnClickFinishButton();
        // The panel is read anew at each check, and the wait ends when its finish panel exists.
        yield return ctx.WaitUntil(() => Screen<UI_Exploration>()!.RunningPanel!.FinishPanel != null, "the quick finish");
        yield return ctx.Wait(0.3f);
    }

    private static IEnumerator EnsureRunning(GalleryContext ctx)
    {
        yield return Enter(ctx, "Exploration");
        // An exploration left by an earlier state is reused; only without one is the whole set-up
        // gone through.
        if (Managers.Game.Exploration == null) yield return Running(ctx);
    }

    private static IEnumerator Reward(GalleryContext ctx, bool doubled)
    {
        yield return EnsureRunning(ctx);
        // Seeded after the exploration is surely running, so the rubies and tickets are at these
        // amounts when it is ended.
        yield return ctx.Seed(new PlayerSeed(w => (w.Ruby, w.AdBlockTicket) = (500, 2)));
        var running = Screen<UI_Exploration>()!.RunningPanel!;
        var left = Utils.GetRemainTime(Managers.Game.Exploration!.explore_start_at ?? "", Managers.Game.Exploration.exploration_time);
        // Ends the exploration early by passing the time that remains. The invariant culture keeps
        // the decimal sign the same whatever language the run uses.
        running.PostExplorationEnd(left.ToString(CultureInfo.InvariantCulture), null, null);
        yield return ctx.WaitUntil(() => running.RewardPopup != null, "the rewards");
        if (doubled)
        {
            // Reports the advertisement as watched without playing one; the doubled rewards come
            // later, hence the wait.
            running.RewardPopup!.OnDoneWatchAds(true);
            yield return ctx.WaitUntil(() => running.RewardPopup!.IsDoubled, "the doubling");
        }
        yield return ctx.Wait(0.4f);
    }

    /// <summary>
    /// Finds a screen even while it is inactive, and gives null when there is none. Callers that
    /// use the result without a check must have entered the right scene first.
    /// </summary>
    private static T? Screen<T>() where T : Engine.Objects.Behaviour =>
        Managers.UI.Root.GetComponentInChildren<T>(includeInactive: true);
}
