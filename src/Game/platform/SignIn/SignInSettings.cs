namespace Hatchery.Platform.SignIn;

/// <summary>
/// Which local provider accounts stand for the platform accounts on this machine. With no account name the
/// platform has no signed-in player, as on a device without one, and the game goes on as a guest.
/// </summary>
public sealed class SignInSettings
{
    /// <summary>Root of the stand-in provider endpoints; empty means the game server's own root.</summary>
    public string ProviderUrl { get; init; } = "";
    public string? GoogleAccount { get; init; }
    public string? AppleAccount { get; init; }
    public string Email { get; init; } = "";
}
