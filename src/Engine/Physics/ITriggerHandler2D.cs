namespace Hatchery.Engine.Physics;

/// <summary>
/// Receives trigger contacts on the object of a collider: when another collider starts overlapping
/// a trigger (or this trigger), every frame while it does, and when it stops.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}
