namespace Hatchery.Platform.SignIn;

/// <summary>The platform's game service as the sign-in needs it: authenticate the player, then a one-time code for the game server.</summary>
public interface IGameService
{
    /// <summary>Makes this service the one the platform uses.</summary>
    void Activate();

    /// <summary>Asks the platform to authenticate the player; the callback tells whether it did.</summary>
    void Authenticate(Action<bool> onDone);

    /// <summary>A one-time code the game server exchanges for the player's account; null when none could be had.</summary>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string?> onCode);

    /// <summary>The authenticated player's id; empty before authentication.</summary>
    string PlayerId { get; }
}
