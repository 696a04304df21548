namespace Hatchery.Platform.SignIn;

/// <summary>Why Sign in with Apple ended without a credential.</summary>
public enum AppleAuthorizationError
{
    Unknown = 1000,
    Canceled = 1001,
    InvalidResponse = 1002,
    NotHandled = 1003,
    Failed = 1004,
}
