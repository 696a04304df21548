/*
 * Follows the hub's shared asset load from LoadAssets to the OnInit callback over a small made-up
 * content folder. The "global" templates load first, then the "slime" sprites, and only then does
 * the scene's OnInit run; later calls skip the loading and run it directly. The rig records each
 * decoded path, which lets the tests check both the order and that nothing is decoded twice.
 */
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.Hub;

public class SharedAssetLoadingTests
{
    /// <summary>
    /// Three global templates and two slime sprites: the five decodes that the tests below count
    /// on.
    /// </summary>
    private static ContentRig Rig() => new ContentRig()
        .Write("global", "Prefabs/UI/Popup/UI_SmallPopup.prefab")
        .Write("global", "Prefabs/UI/Popup/UI_TitlePopup.prefab")
        .Write("global", "Prefabs/UI/Scene/UI_Home.prefab")
        .Write("slime", "PatchSprites/SlimeItems/body-color/b001.png")
        .Write("slime", "PatchSprites/SlimeItems/body-color/b002.png")
        .Start();

    [Fact]
    public void The_slime_sprites_load_only_after_the_last_global_template_and_then_the_scene_initialises()
    {
        using var rig = Rig();
        var hub = Managers.Instance;
        var order = new List<string>();
        // Takes the list of decoded labels at the moment of the callback, so an initialisation
        // that came too early would show fewer than five entries.
        hub.OnInit = () => order.Add("init:" + string.Join(",", rig.Decoded.Select(d => d.Split('/')[0])));

        hub.LoadAssets();
        // Loading needs frames to finish, so nothing may have been called back when LoadAssets
        // returns.
        Assert.Empty(order);
        rig.Pump(() => order.Count > 0);

        // Every global template was decoded, and reported, before the first slime sprite was asked for.
        Assert.Equal(["init:global,global,global,slime,slime"], order);
        Assert.True(Managers.isLoadedAsset);
        Assert.True(Managers.Resource.CheckLoaded("Prefabs/UI/Scene/UI_Home.prefab"));
        Assert.True(Managers.Resource.CheckLoaded("PatchSprites/SlimeItems/body-color/b002.png"));
    }

    [Fact]
    public void Later_scene_starts_initialise_at_once()
    {
        using var rig = Rig();
        var hub = Managers.Instance;
        var inits = 0;
        hub.OnInit = () => inits++;
        hub.LoadAssets();
        rig.Pump(() => inits == 1);
        var decoded = rig.Decoded.Count;

        hub.LoadAssets();

        // No frame is pumped in between: with the assets in memory, OnInit runs inside the second
        // LoadAssets call.
        Assert.Equal(2, inits);
        Assert.Equal(decoded, rig.Decoded.Count);
    }

    [Fact]
    public void A_scene_that_starts_while_the_assets_load_initialises_once_they_are_in()
    {
        using var rig = Rig();
        var hub = Managers.Instance;
        var inits = new List<string>();
        hub.OnInit = () => inits.Add("first");
        hub.LoadAssets();
        // Replaces the first callback while the load is still running. The load calls whatever
        // OnInit holds when it finishes, so the scene that has been left is not initialised.
        hub.OnInit = () => inits.Add("second");
        hub.LoadAssets();
        rig.Pump(() => inits.Count > 0);
        // Runs on a little longer, so that a second initialisation or a repeated load would have
        // time to show.
        rig.PumpFor(0.1);

        Assert.Equal(["second"], inits);
        Assert.Equal(5, rig.Decoded.Count);
    }

    [Fact]
    public void Empty_labels_do_not_hold_the_start_up()
    {
        using var rig = new ContentRig().Start();
        var hub = Managers.Instance;
        var inits = 0;
        hub.OnInit = () => inits++;
        hub.LoadAssets();
        // Labels without files must count as complete at once: no asset will arrive to report
        // progress, and OnInit has already run when LoadAssets returns.
        Assert.Equal(1, inits);
    }

    [Fact]
    public void Without_a_registered_initialisation_loading_still_completes()
    {
        using var rig = Rig();
        // OnInit is left null here, so the end of the load has to cope with having nobody to call.
        Managers.Instance.LoadAssets();
        rig.Pump(() => Managers.isLoadedAsset);
    }
}
