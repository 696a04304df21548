namespace Hatchery.Game.WorldInput;

/// <summary>
/// One pointer event on a world object: where it happened in the world and which object it is about.
/// The listener reuses its instances for every event, so a handler that needs a value later copies it.
/// </summary>
public sealed class WorldPointerEventData
{
    public Vector3 Position { get; set; }
    public GameObject? Target { get; set; }
}
