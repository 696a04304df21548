/*
 * Brings the home world, the hatching panels and the other scenes into fixed situations for the
 * gallery. Most states write the player's records straight into the server's database, then call
 * Reload, which makes the game read the yard again and builds the home scene anew; without that
 * the screen would still show the old records. The hatching states form a chain: LayEgg, then
 * OpenHatchPanel, then TapEgg, each relying on what the one before left on screen. The nest is
 * looked up through Mating at each use, since every reload replaces the scene's objects.
 */
using Hatchery.Core;
using Hatchery.Game.Scenes;
using Hatchery.Game.World;
using Hatchery.Server.Slimes;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Microsoft.Extensions.DependencyInjection;
using Nest = Hatchery.Game.World.Nest;

namespace Hatchery.Gallery.Areas;

/// <summary>
/// The home world and its screen (a new player's yard, a crowded yard, an egg laid), the hatching panels from the
/// waiting egg to the hatched slime, and the frame of every other scene.
/// </summary>
public sealed class HomeStates : IGalleryArea
{
    private const int ManySlimes = 30;

    private static readonly PlayerSeed Tutored = new(_ => { });
    private static readonly PlayerSeed Rich = new(w =>
    {
        w.Shilling = 50_000;
        // Room for 40 slimes, ten more than Crowded fills the yard to.
        w.BreedingSlot = ManySlimes + 10;
    });

    /// <summary>
    /// State is the ending of the gallery name. Scene goes to LoadScene and is compared with the
    /// active scene's name, so it must match that name exactly.
    /// </summary>
    private static readonly (string State, string Scene)[] Scenes =
    [
        ("garden", "Garden"), ("alchemy", "Alchemy"), ("kitchen", "Kitchen"), ("exploration", "Exploration"),
        ("egg-draw", "EggDraw"), ("collection", "Collection"), ("tournament", "Tournament"),
    ];

    public IEnumerable<GalleryState> States() =>
    [
        new("home/new-player", NewPlayer, Tutored),
        new("home/egg-laid", EggLaid, Tutored),
        new("hatch/waiting", Waiting, Rich),
        new("hatch/ready", Ready, Rich),
        new("hatch/breaking", Breaking, Rich),
        new("hatch/hatched", Hatched, Rich),
        new("home/many-slimes", Crowded, Rich),
        .. Scenes.Select(s => new GalleryState("scenes/" + s.State, ctx => Frame(ctx, s.Scene), Tutored)),
    ];

    private static IEnumerator NewPlayer(GalleryContext ctx)
    {
        yield return Reload(ctx);
    }

    private static IEnumerator EggLaid(GalleryContext ctx)
    {
        yield return LayEgg(ctx, 4 * 3600);
    }

    private static IEnumerator Waiting(GalleryContext ctx)
    {
        yield return LayEgg(ctx, 4 * 3600);
        yield return OpenHatchPanel(ctx);
    }

    private static IEnumerator Ready(GalleryContext ctx)
    {
        yield return LayEgg(ctx, 0);
        yield return OpenHatchPanel(ctx);
    }

    private static IEnumerator Breaking(GalleryContext ctx)
    {
        yield return LayEgg(ctx, 0);
        yield return OpenHatchPanel(ctx);
        // Stops at the middle count, so the egg is cracked but not yet hatched.
        yield return TapEgg(ctx, UI_PanelHatchEgg.MiddleClickCount);
    }

    private static IEnumerator Hatched(GalleryContext ctx)
    {
        yield return LayEgg(ctx, 0);
        yield return OpenHatchPanel(ctx);
        yield return TapEgg(ctx, UI_PanelHatchEgg.MaxClickCount);
        // The full count of taps ends in the growth popup, which opens some time after the last
        // press.
        yield return ctx.WaitUntil(() => Managers.UI.Root.GetComponentInChildren<UI_PopupSlimeLevelUp>() != null, "the hatched slime", 20);
    }

    private static IEnumerator Crowded(GalleryContext ctx)
    {
        var breeder = ctx.Server.Services.GetRequiredService<SlimeBreeder>();
        var stages = ctx.Server.Services.GetRequiredService<Server.Rules.GrowthStages>();
        var user = ctx.UserId;
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        ctx.Db.Run(s =>
        {
            // Counting starts from the slimes already at home, so the yard is topped up to 30 and
            // a second run adds none.
            var home = SlimeStore.HomeCount(s, user);
            for (var i = home; i < ManySlimes; i++)
            {
                // Every growth stage from the first child step to the adult, of varied ratings.
                var slime = breeder.OfEggRating(1 + i % 5, now);
                // Both end stages are included by the + 1. With a span of five stages, i = 7 gives
                // Child1Id + 2, and i = 10 starts again at Child1Id.
                var stage = stages.Child1Id + i % (stages.AdultId - stages.Child1Id + 1);
                stages.Enter(slime, stage);
                // Entering the last stage is not enough here: an adult also goes through the
                // breeder before it is stored.
                if (stages.IsAdult(stage)) breeder.MakeAdult(slime);
                SlimeStore.Add(s, user, SlimeStore.Owned, slime);
            }
        });
        yield return Reload(ctx);
    }

    private static IEnumerator Frame(GalleryContext ctx, string scene)
    {
        Managers.Scene.LoadScene(scene);
        // The name can change while the loading screen is still up, so both are checked before
        // going on.
        yield return ctx.WaitUntil(() => ctx.Host.Scenes.ActiveSceneName == scene && Managers.UI.LoadingUI == null, "the scene " + scene, 60);
        // A first visit's help page would hide the frame.
        yield return ctx.Wait(0.5f);
        Managers.UI.CloseAllPopupUI();
    }

    /// <summary>The mating nest with an egg due in <paramref name="seconds"/>, laid by the server when the nest asks for it.</summary>
    internal static IEnumerator LayEgg(GalleryContext ctx, int seconds)
    {
        var user = ctx.UserId;
        ctx.Db.Run(s =>
        {
            // A nest that already holds an egg is left alone. Otherwise its last hatching time is
            // set to zero, so that the nest's request after the reload can bring a new egg.
            var nest = NestStore.OfType(s, user, Server.Slimes.Nest.Mating);
            if (NestStore.EggIn(s, user, nest.Id) != null) return;
            nest.LastestHatchingAt = 0;
            NestStore.Save(s, user, nest);
        });
        yield return Reload(ctx);
        // Either state proves that an egg is there; its hatching time is only set afterwards.
        yield return ctx.WaitUntil(() => Mating?.CurrentState is Nest.State.Hatching or Nest.State.HatchComplete, "the egg", 20);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var nestId = Mating?.NestId;
        ctx.Db.Run(s =>
        {
            if (NestStore.AllEggs(s, user).FirstOrDefault(e => e.NestId == nestId) is not { } egg) return;
            // The egg is dated one second back. With 0 seconds it is therefore already due, and
            // with 4 * 3600 it has almost four hours left.
            egg.CreatedAt = now - 1000;
            egg.HatchingTime = seconds;
            NestStore.SaveEgg(s, user, egg);
        });
        // The nest on screen still holds the old times, so the yard is read a second time.
        yield return Reload(ctx);
        yield return ctx.WaitUntil(() => Mating?.CurrentState is Nest.State.Hatching or Nest.State.HatchComplete, "the egg", 20);
    }

    internal static IEnumerator OpenHatchPanel(GalleryContext ctx)
    {
        // Without a mating nest the click is skipped and the wait below cannot be met.
        Mating?.OnClickNest();
        yield return ctx.WaitUntil(() => Mating?.HatchPanel != null, "the hatch panel");
    }

    /// <summary>Hatches the ready egg and taps it <paramref name="taps"/> times as a finger does (the egg counts presses).</summary>
    private static IEnumerator TapEgg(GalleryContext ctx, int taps)
    {
        yield return null;
        if (Mating?.HatchPanel is not { } panel)
        {
            ctx.Fail("no hatch panel");
            yield break;
        }
        ctx.Click(panel.GameObject.Path + "/ButtonRow/HatchButton");
        // The egg panel only exists after the click has been handled, and the path of the egg
        // image is built from it.
        yield return ctx.WaitUntil(() => panel.hatchEggPanel != null, "the egg to break");
        yield return null;
        var egg = panel.hatchEggPanel!.GameObject.Path + "/Stage/EggImage";
        // The presses are sent one after another with no frame between them.
        for (var i = 0; i < taps; i++) ctx.Press(egg);
    }

    /// <summary>The yard read again from the server and the home scene built anew over it.</summary>
    private static IEnumerator Reload(GalleryContext ctx)
    {
        var done = false;
        Managers.Game.GetSlimeYard(() => done = true, false);
        yield return ctx.WaitUntil(() => done, "the yard");
        Managers.Scene.LoadScene(HomeSceneLayout.SceneName);
        // The scene name alone proves little when home is reloaded from home, so the nest
        // controller and the end of loading are awaited too.
        yield return ctx.WaitUntil(() => ctx.Host.Scenes.ActiveSceneName == HomeSceneLayout.SceneName && Managers.Game.HomeNestController != null
            && Managers.UI.LoadingUI == null, "the home scene", 60);
        // The event banners open over a home just entered; they have their own pictures.
        yield return ctx.Wait(0.5f);
        Managers.UI.CloseAllPopupUI();
    }

    /// <summary>
    /// Null while the controller is missing or no nest of the mating type is in it. Do not keep the
    /// result across a Reload, which builds new nests.
    /// </summary>
    private static Nest? Mating => (Managers.Game.HomeNestController as NestController)?.Nests.FirstOrDefault(n => n.NestData?.nest_type == Define.NestType.Mating);
}
