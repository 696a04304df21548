/*
 * Checks the animator's state machine and its clips on a small two-object tree, using a controller
 * declared in XML. Build makes the host, the tree and the animator, and each test then sets
 * parameters, steps frames and reads the current state and the animated properties. The caller
 * owns the returned host and disposes it. Parameters take effect only when a frame is stepped, and
 * the frame that changes state leaves the new clip at time 0.
 */
using System.Numerics;
using System.Xml.Linq;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The transition from "*" applies in any state, including "shown" itself. The rotation track
    /// names no path and so turns the animator's own object, while the others act on the child
    /// "Drop".
    /// </summary>
    private const string WaterEffect = """
        <Animator default="idle">
          <Parameter name="show" type="trigger"/>
          <Parameter name="open" type="bool"/>
          <State name="idle"/>
          <State name="shown" length="0.5">
            <Track path="Drop" property="scale" keys="0:0 0.25:1.5 0.5:1"/>
            <Track path="Drop" property="alpha" keys="0:1 0.5:0"/>
          </State>
          <State name="opened" loop="true" length="1">
            <Track property="rotation" keys="0:0 1:360"/>
          </State>
          <Transition from="*" to="shown" when="show"/>
          <Transition from="shown" to="idle" onEnd="true"/>
          <Transition from="idle" to="opened" when="open"/>
          <Transition from="opened" to="idle" when="open" value="false"/>
        </Animator>
        """;

    private static (HeadlessHost, Animator, GameObject Drop) Build()
    {
        var host = new HeadlessHost();
        var root = new GameObject("Effect");
        var drop = new GameObject("Drop");
        drop.Transform.SetParent(root.Transform);
        drop.AddComponent<SpriteRenderer>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorController.FromXml(XElement.Parse(WaterEffect));
        return (host, animator, drop);
    }

    [Fact]
    public void A_trigger_plays_the_clip_once_and_its_end_returns_to_idle()
    {
        var (host, animator, drop) = Build();
        using var _ = host;
        host.Step(5);
        Assert.Equal("idle", animator.CurrentState);

        animator.SetTrigger("show");
        // The frame that takes the transition starts the clip at 0.
        host.Step(16);
        // With frames of 1/60 s, 15 of the 16 steps move the clip, to 0.25 s: the scale is at its
        // 1.5 key and alpha halfway from 1 to 0.
        Assert.Equal("shown", animator.CurrentState);
        Assert.Equal(1.5f, drop.Transform.LocalScale.X, 1);
        Assert.Equal(0.5f, drop.GetComponent<SpriteRenderer>()!.Color.A, 1);
        host.Step(20);
        // 35 moving frames are about 0.58 s, past the clip's 0.5 s, so onEnd has led back to idle.
        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(1f, drop.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void A_trigger_is_used_up_and_restarts_a_playing_state()
    {
        var (host, animator, drop) = Build();
        using var _ = host;
        animator.SetTrigger("show");
        host.Step(20);
        animator.SetTrigger("show");
        host.Step(1);
        // About 0.3 s had been played, so a time this small proves the restart.
        Assert.True(animator.StateTime < 0.05f);
        host.Step(40);
        // A trigger that stayed set would restart the clip again and again, and idle would not be
        // reached.
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void A_bool_moves_between_states_and_a_looping_clip_wraps()
    {
        var (host, animator, _) = Build();
        using var __ = host;
        animator.SetBool("open", true);
        host.Step(90);
        Assert.Equal("opened", animator.CurrentState);
        // 89 moving frames of 1/60 s are about 1.48 s, which wraps to 0.48 s of the one second
        // loop, or roughly 174 degrees.
        Assert.InRange(animator.Transform.LocalRotation, 170f, 190f);
        animator.SetBool("open", false);
        host.Step(1);
        Assert.Equal("idle", animator.CurrentState);
    }

    /// <summary>
    /// The cases are an unknown default state, a transition to an undeclared state, a condition on
    /// an undeclared parameter and a key without its colon. The XML itself is well formed, so the
    /// refusal comes from FromXml.
    /// </summary>
    [Theory]
    [InlineData("<Animator default=\"nope\"><State name=\"a\"/></Animator>")]
    [InlineData("<Animator><State name=\"a\"/><Transition from=\"a\" to=\"b\"/></Animator>")]
    [InlineData("<Animator><State name=\"a\"/><Transition from=\"a\" to=\"a\" when=\"x\"/></Animator>")]
    [InlineData("<Animator><State name=\"a\"><Track property=\"scale\" keys=\"0-1\"/></State></Animator>")]
    public void Faulty_declarations_are_refused(string xml) =>
        Assert.ThrowsAny<Exception>(() => AnimatorController.FromXml(XElement.Parse(xml)));

    [Fact]
    public void A_copied_object_animates_its_own_tree()
    {
        var (host, animator, drop) = Build();
        using var _ = host;
        var copy = EngineObject.Instantiate(animator.GameObject);
        copy.GetComponent<Animator>()!.SetTrigger("show");
        host.Step(16);
        Assert.Equal(1.5f, copy.Transform.Find("Drop")!.LocalScale.X, 1);
        // The copy's tracks must find "Drop" below the copy. Had they kept the source's object,
        // this scale would have changed.
        Assert.Equal(Vector3.One, drop.Transform.LocalScale);
        Assert.Equal("idle", animator.CurrentState);
    }
}
