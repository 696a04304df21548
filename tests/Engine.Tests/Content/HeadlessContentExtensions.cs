using Hatchery.Engine.Content;
using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Tests.Content;

internal static class HeadlessContentExtensions
{
    /// <summary>Steps frames until the operation ends (its work runs on the thread pool).</summary>
    public static T RunUntilDone<T>(this HeadlessHost host, T op) where T : ContentOperation
    {
        host.RunUntilTrue(() => op.IsDone);
        return op;
    }

    /// <summary>Steps frames until the condition holds, waiting on the wall clock for work off the main loop.</summary>
    public static void RunUntilTrue(this HeadlessHost host, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The condition did not hold in time.");
            host.Step();
            if (!condition()) Thread.Sleep(1);
        }
    }
}
