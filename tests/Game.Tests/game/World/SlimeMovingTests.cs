/*
 * Watches a slime's wandering frame by frame: it alternates between moving and resting, turns away
 * from walls, and keeps facing the way it last went. Times and directions are random, so the tests
 * check ranges over many frames or trials and require a minimum number of observed cases.
 */
using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Game.Tests.Support;
using Hatchery.Game.World;

namespace Hatchery.Game.Tests.Game.World;

public class SlimeMovingTests : IDisposable
{
    private readonly HeadlessHost _host = TestHosts.New();

    /// <summary>
    /// Tag and collider are what walls and slimes recognise each other by. The mover runs without a
    /// Slime component, so nothing else touches its position.
    /// </summary>
    private static SlimeMoving Mover()
    {
        var go = new GameObject("Slime") { Tag = WorldTags.Slime };
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
        return go.AddComponent<SlimeMoving>();
    }

    /// <summary>
    /// Returns at once if the state already holds, possibly in the middle of a move. Otherwise it
    /// waits up to 600 frames, 10 seconds, well beyond the longest move of 2 seconds and rest of 1
    /// second.
    /// </summary>
    private void StepUntil(SlimeMoving moving, SlimeMoving.SlimeState state)
    {
        for (var i = 0; i < 600 && moving.State != state; i++) _host.Step();
        Assert.Equal(state, moving.State);
    }

    [Fact]
    public void Moves_and_rests_take_their_times_and_speeds_from_the_ranges()
    {
        var moving = Mover();
        var moves = 0;
        var rests = 0;
        var previous = moving.State;
        for (var i = 0; i < 3000; i++)
        {
            _host.Step();
            // Counts changes of state only, as the values are drawn anew when a phase begins.
            if (moving.State != previous && moving.State == SlimeMoving.SlimeState.Moving)
            {
                moves++;
                Assert.InRange(moving.Speed, 0.6f, 1f);
                // One frame may already have been taken off the time when it is read, so 0.5 can
                // show as about 0.483.
                Assert.InRange(moving.MovingTime, 0.5f - 1f / 60, 2f);
                Assert.Equal(1f, moving.MovingDirection.Length(), 3);
            }
            if (moving.State != previous && moving.State == SlimeMoving.SlimeState.Idle)
            {
                rests++;
                Assert.InRange(moving.IdleTime, 0.2f - 1f / 60, 1f);
            }
            previous = moving.State;
        }
        // 3000 frames are 50 seconds. With 3 seconds at most for a move and a rest, far more than
        // five of each must occur.
        Assert.True(moves > 5 && rests > 5, $"{moves} moves and {rests} rests");
    }

    [Theory]
    [InlineData(WorldTags.LeftWall, 1, 0)]
    [InlineData(WorldTags.RightWall, -1, 0)]
    [InlineData(WorldTags.TopWall, 0, -1)]
    [InlineData(WorldTags.DropArea, 0, -1)]
    [InlineData(WorldTags.BottomWall, 0, 1)]
    public void A_moving_slime_turns_away_from_what_it_runs_into_and_does_not_walk_through_it(string tag, int awayX, int awayY)
    {
        var moving = Mover();
        var checkedMoves = 0;
        for (var trial = 0; trial < 20; trial++)
        {
            StepUntil(moving, SlimeMoving.SlimeState.Moving);
            var wall = new GameObject(tag) { Tag = tag };
            // Put right on top of the slime, wherever it has got to, so the contact does not
            // depend on its random direction.
            wall.Transform.Position = moving.Transform.Position;
            wall.AddComponent<BoxCollider2D>().IsTrigger = true;
            _host.Step(10);
            // The move may run out within these 10 frames, in which case the trial says nothing
            // and is not counted.
            if (moving.State == SlimeMoving.SlimeState.Moving)
            {
                checkedMoves++;
                var d = moving.MovingDirection;
                // The dot product is positive when the slime heads away from the wall. For the
                // left wall (1, 0), a direction of (0.6, 0.8) gives 0.6.
                Assert.True(d.X * awayX + d.Y * awayY > 0, $"{tag}: {d}");
            }
            EngineObject.Destroy(wall);
            _host.Step();
        }
        // Guards against passing without having checked anything.
        Assert.True(checkedMoves > 3);
    }

    [Fact]
    public void A_slime_faces_the_way_it_last_moved_also_while_it_rests_and_stands_still_when_told()
    {
        var moving = Mover();
        for (var i = 0; i < 3000; i++)
        {
            _host.Step();
            if (moving.State == SlimeMoving.SlimeState.Idle && moving.MovingDirection.X > 0) break;
        }
        Assert.Equal(SlimeMoving.SlimeState.Idle, moving.State);
        // A negative x scale mirrors the slime to face right.
        Assert.True(moving.Transform.LocalScale.X < 0);

        moving.DontMove = true;
        var at = moving.Transform.Position;
        var state = moving.State;
        // Two seconds outlast the longest rest, so an unchanged state shows that the timer stands
        // still as well.
        _host.Step(120);
        Assert.Equal(at, moving.Transform.Position);
        Assert.Equal(state, moving.State);
    }

    public void Dispose() => _host.Dispose();
}
