/*
 * Follows toasts from spawning to removal on the host's clock, and watches the count in
 * Managers.Toast.order that decides their sorting order. A spawned toast raises the count and a
 * finished one lowers it, so the tests check the count as well as the objects.
 */
using System.Numerics;
using Hatchery.Core.UI.Toast;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.UI.Toast;

public class ToastTests
{
    private static int Order(ToastController toast) => toast.GetComponent<Canvas>()!.SortingOrder;

    [Fact]
    public void Toasts_in_quick_succession_stack_upwards_and_the_count_returns_to_zero()
    {
        using var rig = new UiRig().WithToast().Start();
        var toasts = Enumerable.Range(0, 3).Select(i =>
        {
            var t = Managers.Toast.SpawnToast()!;
            t.SetToast("message " + i);
            return t;
        }).ToArray();

        // Each toast sorts at 10000 plus the count before it, so a later one draws over the
        // earlier ones.
        Assert.Equal([10000, 10001, 10002], toasts.Select(Order));
        Assert.Equal(3, Managers.Toast.order);
        // Grow 0.5 s, stay 1 s and shrink 0.5 s make 2 s; the rest is slack for whole frames.
        rig.Host.AdvanceSeconds(2.2);
        Assert.All(toasts, t => Assert.True(t.IsDestroyed));
        Assert.Equal(0, Managers.Toast.order);
    }

    [Fact]
    public void A_toast_grows_for_half_a_second_stays_a_second_then_shrinks_and_goes()
    {
        using var rig = new UiRig().WithToast().Start();
        Managers.Toast.Toast("안녕");
        var toast = rig.Host.World.FindObjectOfType<ToastController>()!;
        var box = toast.bg!.Transform;
        Assert.Equal("안녕", toast.Text!.Value);

        // The checks fall at 0.25, 0.55, 1.5, 1.6 and 2.2 s. IsSpawned is true only during the
        // stay, so it is false while growing and again while shrinking.
        rig.Host.AdvanceSeconds(0.25);
        Assert.False(toast.IsSpawned);
        Assert.InRange(box.LocalScale.X, 0.1f, 1.2f);
        rig.Host.AdvanceSeconds(0.3);
        Assert.True(toast.IsSpawned);
        Assert.Equal(Vector3.One, box.LocalScale);
        // The stay is counted from the end of the grow.
        rig.Host.AdvanceSeconds(0.95);
        Assert.True(toast.IsSpawned);
        Assert.Equal(Vector3.One, box.LocalScale);
        rig.Host.AdvanceSeconds(0.1);
        Assert.False(toast.IsSpawned);
        rig.Host.AdvanceSeconds(0.6);
        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void Toast_types_other_than_middle_show_nothing()
    {
        using var rig = new UiRig().WithToast().Start();
        Assert.Null(Managers.Toast.SpawnToast((Define.ToastType)1));
        Assert.Equal(0, Managers.Toast.order);
    }

    [Fact]
    public void A_toast_removed_with_its_scene_before_it_finished_keeps_its_count()
    {
        using var rig = new UiRig().WithToast().Start();
        rig.Host.Scenes.Register("Empty", () => new EmptyScene());
        Managers.Toast.Toast("가");
        rig.Host.Scenes.Load("Empty");
        // Three seconds outlast a toast's life, but this one went with its scene before its end
        // could lower the count, which stays 1.
        rig.Host.AdvanceSeconds(3);
        Assert.Null(rig.Host.World.FindObjectOfType<ToastController>());
        Assert.Equal(1, Managers.Toast.order);
    }

    private sealed class EmptyScene : Scene
    {
        protected override void Build(EngineHost host) { }
    }
}
