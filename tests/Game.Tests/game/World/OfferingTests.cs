/*
 * Drags slimes of the home yard onto the cellar and follows what becomes of the offer. The
 * constructor signs up a guest, loads the home scene and stops the slimes, so that a drag hits
 * what it aims at. DropOnCellar does the gesture; the slime is hidden at once, and then either the
 * player's answer or the server's decides whether it moves to the alchemy list or returns to the
 * yard.
 */
using System.Numerics;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Engine.Animation;
using Hatchery.Game.Scenes;
using Hatchery.Game.Tests.Support;
using Hatchery.Game.World;

namespace Hatchery.Game.Tests.Game.World;

/// <summary>Offering yard slimes to the alchemy by dropping them on the cellar, against the real local server.</summary>
public class OfferingTests : IDisposable
{
    private readonly WorldRig _rig = new WorldRig(server: true).LoadAssets();
    private readonly SlimeController _yard;

    public OfferingTests()
    {
        _rig.SignUpGuest();
        GameScenes.Register(_rig.Host);
        _rig.Host.Scenes.Load(HomeSceneLayout.SceneName);
        _rig.Pump(() => Managers.Game.HomeSlimeController != null && Managers.UI.LoadingUI == null);
        _yard = Managers.Game.HomeSlimeController!;
        // A slime that wandered on between measuring its place and pressing would be missed by the
        // pointer.
        foreach (var slime in _yard.Pool) slime.SlimeMoving!.DontMove = true;
    }

    /// <summary>
    /// World to screen pixels for a 1080 x 1920 screen showing 10 units of height: 192 pixels a
    /// unit, with y turned round. World (1, 1) becomes (732, 768).
    /// </summary>
    private static Vector2 Screen(Vector3 world) => new(540 + world.X * 192, 960 - world.Y * 192);

    /// <summary>Picks the slime up by its middle and lets it go with its feet on the cellar.</summary>
    private void DropOnCellar(Slime slime)
    {
        var from = _rig.Host.ScreenPointOf(slime.GameObject.Path);
        // A dragged slime keeps its distance to the pointer. Adding that distance to the target
        // puts the slime's own position, not the pointer, on the cellar.
        var grip = Engine.Rendering.Camera.Main(_rig.Host)!.ScreenToWorldPoint(from) - slime.Transform.Position;
        _rig.Host.DragAt(from, Screen(new Vector3(HomeSceneLayout.CellarAt, 0) + grip) - from);
    }

    private Slime Shown(int id) => _yard.Pool.Single(s => s.SlimeData?.id == id);

    [Fact]
    public void One_of_the_last_two_adults_is_offered_only_after_the_player_agrees()
    {
        var slime = _yard.Pool.First(s => s.GameObject.ActiveSelf);
        var id = slime.SlimeData!.id;
        DropOnCellar(slime);
        Assert.False(slime.GameObject.ActiveSelf);
        Assert.Contains(Managers.Localization.GetString(SlimeController.ConsentTextKey, "UITable"), _rig.Host.Rendered.Texts);
        Assert.Contains("제물로 바치기", _rig.Host.Rendered.Texts);

        // Button1 declines: the slime is back in the yard and free to wander.
        _rig.Host.Click("@UI_Root/UI_PanelSimpleInfo/ButtonRow/Button1");
        Assert.True(slime.GameObject.ActiveSelf);
        Assert.False(slime.SlimeMoving!.DontMove);
        Assert.Equal(0, Managers.UI.PopupCount);

        // Declining has set it wandering again, so it must be stopped before the second drag.
        slime.SlimeMoving.DontMove = true;
        DropOnCellar(slime);
        _rig.Host.Click("@UI_Root/UI_PanelSimpleInfo/ButtonRow/Button2");
        _rig.Pump(() => Managers.UI.PopupCount == 0);

        Assert.False(slime.GameObject.ActiveSelf);
        Assert.False(Managers.Game.SlimeList.ContainsKey(id));
        Assert.True(Managers.Game.AlchemySlimeList.ContainsKey(id));
        // The guest starts with two slimes in the yard, so one is left.
        Assert.Equal(1, _yard.SlimeCount);
        Assert.Equal("shown", _yard.fireAnimator!.CurrentState);
    }

    [Fact]
    public void A_slime_that_is_no_adult_is_offered_at_once_and_comes_back_where_it_was_dropped_when_the_server_refuses()
    {
        // A record the server does not know: the offer is refused.
        var stranger = TestSlimes.Make(999_999, stage: TestSlimes.Baby);
        _yard.SetSlime(new Vector3(0, -2, 0), stranger);
        var slime = Shown(stranger.id);
        slime.SlimeMoving!.DontMove = true;

        // The baby needs no consent even though the yard is short of adults: no popup opens and
        // the drop sound plays right away.
        DropOnCellar(slime);
        Assert.Equal(0, Managers.UI.PopupCount);
        Assert.Contains("DropSlime", _rig.Sounds);
        // The refusal may already be back while the drag's last frames run, so only its outcome is certain.
        _rig.Pump(() => slime.GameObject.ActiveSelf);

        Assert.Equal(HomeSceneLayout.CellarAt, new Vector2(slime.Transform.Position.X, slime.Transform.Position.Y), new Near());
        // The two starting slimes and the stranger: a refused offer must give back the place it
        // had freed in the count.
        Assert.Equal(3, _yard.SlimeCount);
    }

    [Fact]
    public void With_a_third_adult_an_adult_is_offered_at_once()
    {
        var extra = TestSlimes.Make(999_998);
        // Added to the list only, not to the yard. The offer then needs no consent, and the yard
        // still goes from two shown slimes to one.
        Managers.Game.SlimeList[extra.id] = extra;
        var slime = _yard.Pool.First(s => s.GameObject.ActiveSelf);
        var id = slime.SlimeData!.id;

        DropOnCellar(slime);
        Assert.Equal(0, Managers.UI.PopupCount);
        // The record leaves the list only when the server has agreed, so the lists are compared
        // after this wait.
        _rig.Pump(() => !Managers.Game.SlimeList.ContainsKey(id));

        Assert.True(Managers.Game.AlchemySlimeList.ContainsKey(id));
        Assert.False(slime.GameObject.ActiveSelf);
        Assert.Equal(1, _yard.SlimeCount);
    }

    public void Dispose() => _rig.Dispose();

    private sealed class Near : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Within 0.05 world units, about 10 pixels, since whole-frame dragging and pixel
        /// conversion need not land exactly.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.05f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
