/*
 * Drives the animation clock over the small "test.json" skeleton and checks the poses that come
 * out. The first tests build a skeleton and an AnimationState through NewPose, then use Run to
 * advance the state in small steps and apply it once at the end, so a later Run carries on from
 * the time already reached. The remaining tests put a skeleton component on a GameObject and let a
 * HeadlessHost advance the time. In those, the skeleton data is assigned before the animation
 * name, and clearing the data clears the name as well.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Skeleton;

namespace Hatchery.Engine.Tests.Skeleton;

public class AnimationStateTests
{
    /// <summary>
    /// The skeleton and the state are built from the same SkeletonData, so the bones and slots that
    /// the animations name are found in the skeleton being posed.
    /// </summary>
    private static (Hatchery.Engine.Skeleton.Skeleton Skeleton, AnimationState State) NewPose()
    {
        var data = TestSkeleton.Read();
        return (new Hatchery.Engine.Skeleton.Skeleton(data), new AnimationState(data));
    }

    /// <summary>
    /// Time is added to what the state already holds, so two calls of 0.25 and 0.35 seconds leave
    /// the track at 0.6. The skeleton changes at the closing Apply, not during the updates.
    /// </summary>
    private static void Run(Hatchery.Engine.Skeleton.Skeleton skeleton, AnimationState state, float seconds, float step = 0.05f)
    {
        // The small margin absorbs float rounding in t. For 0.3 seconds it gives six steps of
        // 0.05; without it, a sum that lands just under 0.3 would add a seventh.
        for (var t = 0f; t < seconds - 1e-4f; t += step) state.Update(step);
        state.Apply(skeleton);
    }

    /// <summary>
    /// The body's keys are 0° at 0 s, 30° at 0.6 s and 0° at 1.2 s. Halfway up (0.3) and halfway
    /// down (0.9) both give 15°, and 1.5 s wraps past the 1.2 s duration to 0.3 s, which gives 15°
    /// again.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 15f)]
    [InlineData(0.6f, 30f)]
    [InlineData(0.9f, 15f)]
    [InlineData(1.5f, 15f)]
    public void Looping_track_0_samples_the_smooth_rotation_and_wraps(float seconds, float angle)
    {
        var (skeleton, state) = NewPose();
        state.SetAnimation(0, "idle", loop: true);
        Run(skeleton, state, seconds);
        Assert.Equal(angle, skeleton.FindBone("body")!.Rotation, 1);
        // The head rides on the body: its origin is the body's point (0, 200).
        var body = skeleton.FindBone("body")!.WorldTransform;
        var head = skeleton.FindBone("head")!.WorldTransform;
        var expected = Vector2.Transform(new Vector2(0, 200), body);
        Assert.Equal(expected.X, head.Translation.X, 3);
        Assert.Equal(expected.Y, head.Translation.Y, 3);
        // The comparisons bind before the equality, so this reads as (|X| > 1) == (angle > 0). It
        // shows that the body really leans, since an unrotated body would leave the head at X = 0
        // and make the position checks prove little.
        Assert.True(MathF.Abs(expected.X) > 1 == angle > 0);
    }

    [Fact]
    public void Once_holds_its_last_pose_and_the_queued_animation_follows()
    {
        var (skeleton, state) = NewPose();
        var jump = state.SetAnimation(0, "jump", loop: false);
        var completed = 0;
        jump.Complete += _ => completed++;
        // Queued behind a play of 0.5 s that does not loop, so idle is due at 0.5 s on the track.
        var idle = state.AddAnimation(0, "idle", loop: true);

        Run(skeleton, state, 0.25f);
        Assert.Equal(100f, skeleton.FindBone("root")!.Y, 1);
        Assert.Same(jump, state.GetCurrent(0));
        Run(skeleton, state, 0.35f);
        Assert.Same(idle, state.GetCurrent(0));
        Assert.Equal(1, completed);
        // The two runs add up to 0.6 s, and the 0.1 s beyond jump's end is carried into idle
        // rather than dropped.
        Assert.Equal(0.1f, idle.TrackTime, 3);
        // Idle has no keys for the root bone, so the root goes back to its setup height instead of
        // keeping a value from jump.
        Assert.Equal(0f, skeleton.FindBone("root")!.Y, 3);
    }

    [Fact]
    public void An_animation_queued_after_a_loop_starts_at_the_end_of_that_loop()
    {
        var (skeleton, state) = NewPose();
        state.SetAnimation(0, "idle", loop: true);
        Run(skeleton, state, 0.5f);
        state.AddAnimation(0, "jump", loop: false);
        // The track is now at 1.1 s, still inside idle's first 1.2 s loop. The next run takes it
        // to 1.3 s, past the loop's end, and jump takes over.
        Run(skeleton, state, 0.6f);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
        Run(skeleton, state, 0.2f);
        Assert.Equal("jump", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Without_a_queue_a_single_play_holds_its_end()
    {
        var (skeleton, state) = NewPose();
        var entry = state.SetAnimation(0, "jump", loop: false);
        // Two seconds is far beyond jump's 0.5 s. The finished entry stays current, and its last
        // key puts the root back at 0.
        Run(skeleton, state, 2f);
        Assert.True(entry.IsComplete);
        Assert.Same(entry, state.GetCurrent(0));
        Assert.Equal(0f, skeleton.FindBone("root")!.Y, 3);
    }

    [Fact]
    public void Slot_timelines_swap_the_attachment_and_colour_then_the_setup_pose_returns()
    {
        var (skeleton, state) = NewPose();
        var drop = skeleton.FindSlot("drop")!;
        Assert.Null(drop.AttachmentName);
        state.SetAnimation(0, "sleep", loop: false);
        // At 0.25 s the alpha is halfway between the keys FF at 0 s and 00 at 0.5 s.
        Run(skeleton, state, 0.25f);
        Assert.Equal("drop", drop.AttachmentName);
        Assert.Equal(0.5f, drop.Color.A, 2);
        // At 0.75 s the stepped key from 0.5 s still holds alpha 0. Without the step, the colour
        // would already be on its way to the opaque key at 1.0 s.
        Run(skeleton, state, 0.5f);
        Assert.Equal(0f, drop.Color.A, 3);
        // At 0.85 s the attachment key at 0.8 s, whose name is null, has taken the picture away.
        Run(skeleton, state, 0.1f);
        Assert.Null(drop.AttachmentName);

        // Clearing the track does not touch the skeleton by itself; the Apply that follows brings
        // the slot back to its setup colour and its empty attachment.
        state.ClearTrack(0);
        state.Apply(skeleton);
        Assert.Null(drop.AttachmentName);
        Assert.Equal(Color.White, drop.Color);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_pose_in_the_renderer()
    {
        using var host = new HeadlessHost();
        var renderer = new GameObject("Slime").AddComponent<SkeletonRenderer>();
        renderer.SkeletonData = TestSkeleton.Read();
        renderer.AnimationName = "idle";
        host.AdvanceSeconds(0.3);
        var state = renderer.AnimationState!;
        var body = renderer.Skeleton!.FindBone("body")!;
        state.TimeScale = 0;
        var frozen = body.Rotation;
        host.AdvanceSeconds(1);
        Assert.Equal(frozen, body.Rotation);
        // About 15° is expected at 0.3 s. The wide range leaves room for the host's frame steps,
        // while proving that the pose was frozen in mid-movement and not at rest.
        Assert.InRange(frozen, 10f, 20f);

        state.TimeScale = 1;
        host.AdvanceSeconds(0.3);
        // The clock goes on from 0.3 s to 0.6 s, the 30° key, so the frozen second was not made up
        // for.
        Assert.Equal(30f, body.Rotation, 0);
        // Assigning the name that is already playing must not restart it: the track time stays
        // near 0.6 s.
        renderer.AnimationName = "idle";
        Assert.True(state.GetCurrent(0)!.TrackTime > 0.5f);
    }

    [Fact]
    public void A_copy_of_a_skeleton_object_poses_on_its_own()
    {
        using var host = new HeadlessHost();
        var renderer = new GameObject("Egg").AddComponent<SkeletonRenderer>();
        renderer.SkeletonData = TestSkeleton.Read();
        renderer.AnimationName = "jump";
        var copy = EngineObject.Instantiate(renderer.GameObject).GetComponent<SkeletonRenderer>()!;
        copy.AnimationName = "idle";
        host.AdvanceSeconds(0.25);
        Assert.Equal("jump", renderer.AnimationName);
        Assert.Equal("idle", copy.AnimationName);
        Assert.NotSame(renderer.Skeleton, copy.Skeleton);
        var root = copy.Skeleton!.FindBone("root")!;
        // Jump would have lifted the root to Y = 100 at 0.25 s. Idle leaves it at the origin, so
        // the copy is not sharing the first object's pose.
        Assert.Equal(new Vector2(0, 0), new Vector2(root.X, root.Y));
    }

    /// <summary>
    /// The test below turns these names into components and treats any name other than
    /// SkeletonRenderer as SkeletonGraphic, so a further component type needs its own branch there,
    /// both when adding and when fetching the copy.
    /// </summary>
    public static TheoryData<string> Components => new() { nameof(SkeletonRenderer), nameof(SkeletonGraphic) };

    [Theory]
    [MemberData(nameof(Components))]
    public void Both_skeleton_components_play_keep_their_clock_and_copy_alike(string kind)
    {
        using var host = new HeadlessHost();
        var go = GameObject.CreateUi("Slime");
        ISkeletonComponent component = kind == nameof(SkeletonRenderer) ? go.AddComponent<SkeletonRenderer>() : go.AddComponent<SkeletonGraphic>();
        component.SkeletonData = TestSkeleton.Read();
        component.AnimationName = "idle";
        component.UseUnscaledTime = true;
        // Scaled time stands still from here on, so any movement must come from unscaled time.
        host.Time.TimeScale = 0;
        host.AdvanceSeconds(0.6);
        // Half of idle's 1.2 s on unscaled time: the body is at its 30° key.
        Assert.Equal(30f, component.Skeleton!.FindBone("body")!.Rotation, 0);

        var copied = EngineObject.Instantiate(go);
        ISkeletonComponent copy = kind == nameof(SkeletonRenderer) ? copied.GetComponent<SkeletonRenderer>()! : copied.GetComponent<SkeletonGraphic>()!;
        copy.AnimationName = "jump";
        Assert.True(copy.UseUnscaledTime);
        Assert.NotSame(component.Player, copy.Player);
        Assert.Equal("idle", component.AnimationName);
        // Starting jump on the copy has left the first component's track where it was, at 0.6 s.
        Assert.Equal(0.6f, component.AnimationState!.GetCurrent(0)!.TrackTime, 2);
        Assert.Equal("jump", copy.AnimationName);

        component.SkeletonData = null;
        Assert.Null(component.Skeleton);
        Assert.Null(component.AnimationName);
    }
}
