namespace Hatchery.Platform.SignIn;

/// <summary>
/// Which local provider accounts stand for the platform accounts on this machine. With no account name the
/// platform has no signed-in player, as on a device without one, and the game goes on as a guest. The accounts may
/// change while the game runs, as a player signs into the platform's service between two starts of a sign-in.
/// </summary>
public sealed class SignInSettings
{
    /// <summary>Root of the stand-in provider endpoints; empty means the game server's own root.</summary>
    public string ProviderUrl { get; init; } = "";
    public string? GoogleAccount { get; set; }
    public string? AppleAccount { get; set; }
    public string Email { get; set; } = "";
}
