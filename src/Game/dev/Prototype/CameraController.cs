namespace Hatchery.Dev.Prototype;

/// <summary>The prototype's camera rig; it does not move yet.</summary>
public sealed class CameraController : Behaviour;
