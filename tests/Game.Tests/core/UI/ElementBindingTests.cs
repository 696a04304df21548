/*
 * Checks how UI_Base binds child elements to enum members, how Utils.FindChild searches, and how
 * pointer input reaches subscribed actions and Dragable. Binding takes the member names of an
 * enum, looks for children with those names and keeps the results by component kind. Reading a
 * kind that was not bound gives null, so the Bind call has to come first. BindProbe opens the
 * inherited Bind and Get to the tests, and Screen() builds the tree they search; the caller
 * disposes the rig it returns.
 */
using System.Numerics;
using Hatchery.Core.UI;
using Hatchery.Engine.Events;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.UI;

public class ElementBindingTests
{
    public sealed class BindProbe : UI_Base
    {
        public enum Texts { Title, Hidden, Missing, Plain }
        public enum GameObjects { Row, Title }
        public enum MoreObjects { Plain }

        public void BindTexts() => Bind<Text>(typeof(Texts));
        public void BindObjects() => Bind<GameObject>(typeof(GameObjects));
        public void BindMoreObjects() => Bind<GameObject>(typeof(MoreObjects));
        public void BindImagesAsObjects() => Bind<Image>(typeof(GameObjects));
        /// <summary>
        /// The lookup uses the component kind and the member's number. The enum type plays no part,
        /// so members of two enums with the same number reach the same slot.
        /// </summary>
        public T? Element<T>(Enum member) where T : class => Get<T>(Convert.ToInt32(member));
        public Text? TextAt(Texts member) => GetText((int)member);
    }

    private static (UiRig Rig, BindProbe Screen) Screen()
    {
        var rig = new UiRig().Start();
        var root = GameObject.CreateUi("Screen");
        var row = UiRig.Child(root, "Row");
        // This Title sits under Row, ahead of the direct child of the same name, so a depth-first
        // search meets it first.
        UiRig.Child(row, "Title").AddComponent<Text>().Value = "first";
        UiRig.Child(root, "Title").AddComponent<Text>().Value = "second";
        var hidden = UiRig.Child(root, "Hidden");
        hidden.AddComponent<Text>();
        // Hidden does carry a Text, so being inactive is the sole reason it does not bind.
        hidden.SetActive(false);
        UiRig.Child(root, "Plain");
        return (rig, root.AddComponent<BindProbe>());
    }

    [Fact]
    public void Members_bind_the_first_active_child_of_their_name_depth_first()
    {
        var (rig, screen) = Screen();
        using var _ = rig;
        screen.BindTexts();
        Assert.Equal("first", screen.TextAt(BindProbe.Texts.Title)!.Value);
        Assert.Null(screen.TextAt(BindProbe.Texts.Hidden));
        Assert.Null(screen.TextAt(BindProbe.Texts.Missing));
        // A child of the name without the bound kind is passed over.
        Assert.Null(screen.TextAt(BindProbe.Texts.Plain));
        Assert.Equal(["Text.Hidden", "Text.Missing", "Text.Plain"], screen.Unbound());
    }

    [Fact]
    public void A_second_binding_of_a_kind_is_not_kept_and_another_kind_reads_as_none()
    {
        var (rig, screen) = Screen();
        using var _ = rig;
        screen.BindObjects();
        // A child named Plain exists, so this call would bind it if GameObject were not bound
        // already.
        screen.BindMoreObjects();
        Assert.Equal("Row", screen.Element<GameObject>(BindProbe.GameObjects.Row)!.Name);
        // Plain and Row are both number 0 in their enums, so the read lands in slot 0 of the first
        // binding and returns Row.
        Assert.Equal("Row", screen.Element<GameObject>(BindProbe.MoreObjects.Plain)!.Name);

        Assert.Null(screen.Element<Image>(BindProbe.GameObjects.Row));
        screen.BindTexts();
        Assert.Null(screen.Element<Button>(BindProbe.Texts.Title));
    }

    [Fact]
    public void A_copy_of_a_screen_binds_its_own_children()
    {
        var (rig, screen) = Screen();
        using var _ = rig;
        screen.BindTexts();
        var copy = EngineObject.Instantiate(screen);
        copy.BindTexts();
        var title = copy.TextAt(BindProbe.Texts.Title)!;
        Assert.NotSame(screen.TextAt(BindProbe.Texts.Title), title);
        // The copy's title must lie under the copy's own root. A binding carried over from the
        // source would lead back to the source's tree.
        Assert.Same(copy.GameObject, title.Transform.Root.GameObject);
    }

    [Fact]
    public void Child_lookup_without_recursion_sees_direct_children_active_or_not()
    {
        var (rig, screen) = Screen();
        using var _ = rig;
        var root = screen.GameObject;
        // The direct search accepts the inactive Hidden, while the recursive one on the next line
        // passes over it.
        Assert.NotNull(Utils.FindChild<Text>(root, "Hidden"));
        Assert.Null(Utils.FindChild<Text>(root, "Hidden", recursive: true));
        Assert.Null(Utils.FindChild<Text>(root, "Plain"));
        // The Title under Row is not a direct child, so this finds the other one, where binding
        // found "first".
        Assert.Equal("second", Utils.FindChild<Text>(root, "Title")!.Value);
        Assert.Equal("Row", Utils.FindChild(root)!.Name);
        Assert.Null(Utils.FindChild(null, "Row"));
        Assert.Same(root.GetComponent<BindProbe>(), Utils.GetOrAddComponent<BindProbe>(root));
    }

    /// <summary>
    /// The numbers say how many runs the click, the press and the release add. PointEnter is
    /// answered by the press, and PointExit by none of the three.
    /// </summary>
    [Theory]
    [InlineData(Define.UIEvent.Click, 1, 0, 0)]
    [InlineData(Define.UIEvent.PointEnter, 0, 1, 0)]
    [InlineData(Define.UIEvent.PointUp, 0, 0, 1)]
    [InlineData(Define.UIEvent.PointExit, 0, 0, 0)]
    public void An_action_subscribed_twice_runs_once_in_the_slot_of_its_kind(Define.UIEvent kind, int clicks, int presses, int releases)
    {
        using var rig = new UiRig().Start();
        var go = GameObject.CreateUi("Target");
        var runs = 0;
        void Count(PointerEventData _) => runs++;
        go.AddUIEvent(Count, kind);
        // The same action is added again through the other entry point. Both must reach one
        // handler and leave one subscription, or the counts would double.
        UI_Base.AddUIEvent(go, Count, kind);
        var handler = go.GetComponent<UI_EventHandler>()!;
        var data = rig.Host.EventSystem.Pointer;

        handler.OnPointerClick(data);
        Assert.Equal(clicks, runs);
        handler.OnPointerDown(data);
        // runs is not reset between the calls, so the expected values add up.
        Assert.Equal(clicks + presses, runs);
        handler.OnPointerUp(data);
        Assert.Equal(clicks + presses + releases, runs);
    }

    [Fact]
    public void A_dragged_element_keeps_its_offset_to_the_pointer_and_ends_at_depth_zero()
    {
        using var rig = new UiRig().Start();
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var box = UiRig.Child(canvas, "Box", new Vector2(200, 200));
        box.AddComponent<Image>();
        var drag = box.AddComponent<Dragable>();
        rig.Host.Step();
        var start = box.Transform.Position;

        // 10 frames of (10, 5) pixels, screen y down: the drag begins on the first, so the box trails by one step.
        rig.Host.Drag("Canvas/Box", new Vector2(100, 50));
        // Nine of the ten steps move the box: 9 × 10 = 90 to the right and 9 × 5 = 45 down,
        // subtracted because y grows upward here.
        Assert.Equal(new Vector3(start.X + 90, start.Y - 45, 0), box.Transform.Position);
        // Releasing the pointer has to clear the drag state and the stored offset.
        Assert.False(drag.is_Drag);
        Assert.Equal(Vector2.Zero, drag.vector);
    }
}
