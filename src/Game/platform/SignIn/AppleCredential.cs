namespace Hatchery.Platform.SignIn;

/// <summary>An Apple ID credential; the game reads only its identity token.</summary>
public sealed class AppleCredential(byte[] identityToken)
{
    public byte[] IdentityToken { get; } = identityToken;
}
