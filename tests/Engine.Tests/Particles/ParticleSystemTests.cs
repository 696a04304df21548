/*
 * Exercises the particle simulation by stepping a headless host at 60 frames a second and reading
 * counts, positions and drawn meshes. Each test creates its host, takes a silent system from
 * NewSystem, sets the values it needs and then starts it with Play or adds particles with Emit.
 * Expected numbers follow from frames divided by 60.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Particles;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private static ParticleSystem NewSystem()
    {
        var ps = new GameObject("Fx").AddComponent<ParticleSystem>();
        // AddComponent has already woken the component by the time this flag changes, so the Stop
        // after it is what ensures an idle, empty system.
        ps.PlayOnAwake = false;
        ps.Stop(clear: true);
        return ps;
    }

    [Fact]
    public void Rate_and_bursts_emit_and_particles_die_after_their_lifetime()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem();
        ps.EmissionRate = 10;
        (ps.BurstTime, ps.BurstCount) = (0.5f, 20);
        ps.StartLifetime = new Vector2(0.75f, 0.75f);
        ps.Duration = 1;
        ps.Looping = false;
        ps.Play();

        // Half a second at 10 a second gives 5 particles and the burst adds 20. The range around
        // 25 allows for a frame of rounding at either limit.
        host.Step(30);
        Assert.InRange(ps.ParticleCount, 24, 26);
        // Frame 61 lies just past the one-second duration: emission has ended, but particles born
        // within the last 0.75 s are still alive, so IsPlaying and IsAlive differ.
        host.Step(31);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        host.Step(60);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void A_looping_emitter_fires_its_burst_every_cycle_until_stopped()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem();
        ps.EmissionRate = 0;
        ps.BurstCount = 3;
        ps.StartLifetime = new Vector2(10, 10);
        ps.Duration = 0.5f;
        ps.Play();
        // The 61 frames reach just past 1 s, so cycles have begun at 0, 0.5 and 1 s, and three
        // bursts of 3 make 9.
        host.Step(61);
        Assert.Equal(9, ps.ParticleCount);
        // A plain Stop only ends emission; the particles live for 10 s, so the count holds until
        // the clearing Stop.
        ps.Stop();
        host.Step(60);
        Assert.Equal(9, ps.ParticleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Speed_and_gravity_move_particles_and_colour_and_size_follow_their_life()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.OrthographicSize = 5;
        var ps = NewSystem();
        ps.Transform.Position = new Vector3(1, 0, 0);
        ps.StartSpeed = new Vector2(2, 2);
        ps.SpreadAngle = 0;
        ps.Gravity = new Vector2(0, -4);
        ps.StartLifetime = new Vector2(2, 2);
        ps.StartSize = Vector2.One;
        ps.DeathColor = Color.Clear;
        ps.DeathSize = 0;
        ps.Emit(1);

        // One second is half of the two-second life, so alpha and size, both heading for 0, should
        // be at 0.5.
        host.Step(60);
        var p = Assert.Single(ps.Particles);
        // Up at 2 a second, pulled down at 4 a second squared: after 1 s at y = 0.
        Assert.Equal(1f, p.Position.X, 2);
        Assert.Equal(0f, p.Position.Y, 1);
        var draw = Assert.Single(host.Rendered.Meshes);
        Assert.Equal(0.5f, draw.Color.A, 1);
        // An orthographic size of 5 shows 10 units over 1920 pixels, or 192 pixels a unit, so the
        // half-size particle is 96 wide.
        Assert.Equal(1920 / 10f * 0.5f, draw.Bounds.Width, 0);
    }

    [Fact]
    public void Emission_is_capped_and_time_scale_zero_freezes_the_system()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem();
        ps.MaxParticles = 5;
        ps.EmissionRate = 100;
        ps.Play();
        // Half a second at 100 a second would emit about 50 particles, far above the cap of 5.
        host.Step(30);
        Assert.Equal(5, ps.ParticleCount);
        var before = ps.CycleTime;
        host.Time.TimeScale = 0;
        host.Step(30);
        Assert.Equal(before, ps.CycleTime);
    }
}
