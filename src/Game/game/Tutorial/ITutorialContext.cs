using Hatchery.Services.Network;

namespace Hatchery.Game.Tutorial;

/// <summary>What the tutorial's step keeping needs of the game.</summary>
public interface ITutorialContext : IPacketSender
{
    /// <summary>The save store, which keeps the step under "Tutorial".</summary>
    SaveStore Prefs { get; }
    /// <summary>The signed-in player, none before sign-in.</summary>
    Data.User? User { get; }

    /// <summary>The attribution service's standard event, without attributes.</summary>
    void SendAttributionEventSimple(string eventName);
    /// <summary>Replaces the three-day reminder, which a finished tutorial cancels.</summary>
    void ScheduleReOpen3();
    /// <summary>A new overlay from its template, on the persistent root, drawn over everything.</summary>
    UI_Tutorial? CreateTutorialUI();
}
