namespace Hatchery.Dev.Prototype;

/// <summary>Where the prototype's monsters will come from; it spawns nothing yet.</summary>
public sealed class SpawningPool : Behaviour;
