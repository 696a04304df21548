namespace Hatchery.Core.Startup;

/// <summary>
/// One step of a start-up chain: its name (in logs, on the bar's status and in tests), its share
/// of the progress bar, what it does, and whether it waits for the player rather than a service.
/// The step reports itself done through the chain.
/// </summary>
public sealed record StartupStep(string Name, Action Action, float Weight = 1f, bool WaitsForPlayer = false);
