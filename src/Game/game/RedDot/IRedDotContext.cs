using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Game.RedDot;

/// <summary>What the red dots read besides the game state: the save store, the player, the store's packages, the clock, requests and the app-wide routines.</summary>
public interface IRedDotContext : IPacketSender
{
    SaveStore Prefs { get; }

    /// <summary>The signed-in player, or none before sign-in.</summary>
    User? User { get; }

    /// <summary>The store's current package list.</summary>
    IReadOnlyList<PackageProduct> PackageProducts { get; }

    /// <summary>The device's local time.</summary>
    DateTime Now { get; }

    /// <summary>Runs a timed routine on the app-wide routine host, so it outlives scene changes.</summary>
    RoutineHandle StartRoutine(IEnumerator routine);

    void StopRoutine(RoutineHandle? handle);
}
