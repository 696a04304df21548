/*
 * Exercises RunUntilInRealTime, which steps the host until a condition holds or a time limit
 * passes. One test compares the game clock with a stopwatch, one ends the wait from another
 * thread, and one lets it time out.
 */
using System.Diagnostics;
using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Tests.Hosting;

/// <summary>Waits for what arrives in real time, with the game clock kept from running ahead of it.</summary>
public sealed class RealTimeWaitTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The stopwatch starts before the run and is read after the game time, so the real time
    /// measured covers all of the frames.
    /// </summary>
    [Fact]
    public void While_work_is_awaited_the_game_clock_runs_no_faster_than_the_real_one()
    {
        var real = Stopwatch.StartNew();
        _host.RunUntilInRealTime(() => _host.Time.FrameCount >= 20, 30, awaiting: () => true);
        Assert.True(_host.Time.UnscaledTime <= real.Elapsed.TotalSeconds, $"{_host.Time.UnscaledTime} s of game time in {real.Elapsed.TotalSeconds} s");
    }

    /// <summary>
    /// The flag is set only by the posted callback, so the wait can end only once the main loop has
    /// run it.
    /// </summary>
    [Fact]
    public void Work_posted_to_the_main_loop_ends_the_wait_and_runs_in_the_next_frame()
    {
        var done = false;
        var context = _host.SynchronizationContext;
        _ = Task.Run(async () =>
        {
            await Task.Delay(30);
            context.Post(_ => done = true, null);
        });
        _host.RunUntilInRealTime(() => done, 30, awaiting: () => !done);
        Assert.True(done);
    }

    /// <summary>
    /// The text from describe becomes the exception's whole message.
    /// </summary>
    [Fact]
    public void A_wait_that_never_ends_fails_with_what_it_waited_for()
    {
        var error = Assert.Throws<TimeoutException>(() => _host.RunUntilInRealTime(() => false, 0.05, describe: () => "the egg"));
        Assert.Equal("the egg", error.Message);
    }
}
