using Hatchery.Services.Network;

namespace Hatchery.Services.PushToken;

/// <summary>What push-token registration needs of the game: the signed-in user, the main loop and the request queue.</summary>
public interface IPushTokenContext : IPacketSender
{
    /// <summary>The signed-in user's id; none while no one is signed in.</summary>
    string? UserId { get; }
    /// <summary>The registration service's origin (https), without a trailing slash.</summary>
    string ServiceUrl { get; }
    /// <summary>Runs <paramref name="action"/> on the main loop.</summary>
    void Post(Action action);
}
