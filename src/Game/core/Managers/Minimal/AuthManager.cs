namespace Hatchery;

/// <summary>Sign-in and session. Minimal until the session is built.</summary>
public sealed class AuthManager
{
}
