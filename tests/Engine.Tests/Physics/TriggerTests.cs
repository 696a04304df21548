/*
 * Checks when overlapping colliders send enter, stay and exit messages. Contacts, attached beside
 * a collider, writes each message with the other object's name to its own list. The tests move,
 * remove or overlap objects between steps of a headless host and compare the whole list, so a
 * repeated or surplus message fails as well.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Physics;

namespace Hatchery.Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class Contacts : Behaviour, ITriggerHandler2D
    {
        public List<string> Log { get; } = new();
        public void OnTriggerEnter2D(Collider2D other) => Log.Add("enter " + other.Name);
        public void OnTriggerStay2D(Collider2D other) => Log.Add("stay " + other.Name);
        public void OnTriggerExit2D(Collider2D other) => Log.Add("exit " + other.Name);
    }

    [Fact]
    public void Trigger_reports_enter_stay_and_exit_to_both_objects()
    {
        using var host = new HeadlessHost();
        var zone = new GameObject("Zone");
        var trigger = zone.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(2, 2);
        trigger.IsTrigger = true;
        var zoneLog = zone.AddComponent<Contacts>();
        var slime = new GameObject("Slime");
        slime.Transform.Position = new Vector3(5, 0, 0);
        slime.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var slimeLog = slime.AddComponent<Contacts>();

        // The objects are far apart in this frame, so it must log nothing.
        host.Step();
        // The circle's left edge is now at 1.4 - 0.5 = 0.9 and the zone ends at 1, an overlap of
        // 0.1. The first of the two following steps reports enter, the second stay.
        slime.Transform.Position = new Vector3(1.4f, 0, 0);
        host.Step(2);
        slime.Transform.Position = new Vector3(5, 0, 0);
        // The first step reports the exit; the second shows that it is not repeated and that no
        // stay follows.
        host.Step(2);

        Assert.Equal(["enter Slime", "stay Slime", "exit Slime"], zoneLog.Log);
        Assert.Equal(["enter Zone", "stay Zone", "exit Zone"], slimeLog.Log);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("hidden")]
    public void Leaving_by_disappearing_is_an_exit(string how)
    {
        using var host = new HeadlessHost();
        var zone = new GameObject("Zone");
        var trigger = zone.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        var log = zone.AddComponent<Contacts>();
        var other = new GameObject("Other");
        var collider = other.AddComponent<BoxCollider2D>();
        // Both objects sit at the origin, so this single step yields the enter message and no stay
        // yet.
        host.Step();
        switch (how)
        {
            case "disabled": collider.Enabled = false; break;
            case "destroyed": EngineObject.Destroy(other); break;
            default: other.SetActive(false); break;
        }
        // The exit has to come without a stay before it, even though the other collider can no
        // longer be found overlapping, and only once over the two steps.
        host.Step(2);
        Assert.Equal(["enter Other", "exit Other"], log.Log);
    }

    [Fact]
    public void Two_solid_colliders_do_not_trigger()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A");
        a.AddComponent<BoxCollider2D>();
        var log = a.AddComponent<Contacts>();
        // It overlaps A at the origin, so the empty log is due to neither collider being a
        // trigger, not to distance.
        new GameObject("B").AddComponent<BoxCollider2D>();
        host.Step(2);
        Assert.Empty(log.Log);
    }
}
