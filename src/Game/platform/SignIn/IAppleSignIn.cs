namespace Hatchery.Platform.SignIn;

/// <summary>Sign in with Apple. Its answers are delivered only from <see cref="Update"/>, which the caller runs once per frame.</summary>
public interface IAppleSignIn
{
    void LoginWithAppleId(AppleLoginScopes scopes, Action<AppleCredential> onSuccess, Action<AppleAuthorizationError> onError);

    void Update();
}
