namespace Hatchery;

/// <summary>Push-token registration. Minimal until it is built.</summary>
public sealed class PushTokenManager
{
}
