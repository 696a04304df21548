/*
 * Checks StartupChain, which runs startup steps one at a time and moves on when the running step's
 * report delegate, obtained from InitDone, is called. The steps built by Rig just log their name
 * and store that delegate, so a test decides when a step counts as done by invoking Reports[name].
 * Nothing waits on time: the next step and the callbacks run inside StartInitialize, Retry or the
 * report call itself.
 */
using Hatchery.Core.Startup;

namespace Hatchery.Game.Tests.Core.Startup;

public class StartupChainTests
{
    private sealed class Rig
    {
        public readonly StartupChain Chain = new("Test");
        public readonly List<string> Ran = new();
        public readonly List<string> Advanced = new();
        public readonly Dictionary<string, Action> Reports = new();
        public int Completed;

        public Rig(params (string Name, float Weight)[] steps)
        {
            foreach (var (name, weight) in steps)
                Chain.Add(new StartupStep(name, () =>
                {
                    Ran.Add(name);
                    // InitDone is taken while the step runs. A rerun overwrites the entry, so a
                    // test that needs the earlier delegate must copy it before Retry.
                    Reports[name] = Chain.InitDone();
                }, weight));
            Chain.Advanced = step => Advanced.Add(step.Name);
            Chain.Completed = () => Completed++;
        }
    }

    [Fact]
    public void Each_step_starts_only_when_the_one_before_reported_and_the_completion_comes_once()
    {
        var rig = new Rig(("a", 1), ("b", 1), ("c", 1));
        rig.Chain.StartInitialize();
        Assert.Equal(["a"], rig.Ran);
        Assert.Equal("a", rig.Chain.Current?.Name);

        rig.Reports["a"]();
        rig.Reports["b"]();
        Assert.Equal(["a", "b", "c"], rig.Ran);
        // Advanced is not raised for a, the step StartInitialize begins with.
        Assert.Equal(["b", "c"], rig.Advanced);
        Assert.Equal(0, rig.Completed);

        rig.Reports["c"]();
        Assert.Equal(1, rig.Completed);
        Assert.True(rig.Chain.isInitialized);
        Assert.Null(rig.Chain.Current);
        // Starting a finished chain runs no step again but raises Completed once more.
        rig.Chain.StartInitialize();
        Assert.Equal(2, rig.Completed);
        Assert.Equal(["a", "b", "c"], rig.Ran);
    }

    [Fact]
    public void A_second_report_or_a_late_one_from_before_a_retry_counts_for_nothing()
    {
        var rig = new Rig(("a", 1), ("b", 1), ("c", 1));
        rig.Chain.StartInitialize();
        var first = rig.Reports["a"];
        rig.Chain.Retry();
        Assert.Equal(["a", "a"], rig.Ran);

        first();
        Assert.Equal("a", rig.Chain.Current?.Name);
        rig.Reports["a"]();
        // If this repeated report counted, b would be passed over and c would already have run.
        rig.Reports["a"]();
        first();
        Assert.Equal(["a", "a", "b"], rig.Ran);
        Assert.Equal("b", rig.Chain.Current?.Name);
    }

    [Fact]
    public void The_bar_follows_the_weights_of_the_steps_done()
    {
        var rig = new Rig(("light", 1), ("heavy", 3));
        rig.Chain.StartInitialize();
        Assert.Equal((0f, 4f), (rig.Chain.DoneWeight, rig.Chain.TotalWeight));
        rig.Reports["light"]();
        Assert.Equal(1f, rig.Chain.DoneWeight);
        // One of four is 25%, and this text shows about half of that. The next one also takes the
        // running step's weight: (1 + 3) / 4 gives 100%.
        Assert.Equal("12%", StartupProgress.FirstInitializerText(rig.Chain.DoneWeight, rig.Chain.TotalWeight));
        Assert.Equal("100%", StartupProgress.GameInitializerText(rig.Chain.DoneWeight, rig.Chain.TotalWeight, rig.Chain.Current!.Weight));
    }
}
