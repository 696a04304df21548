/*
 * Names the scopes a login passes as single bits, so FullName | Email is 3; LocalAppleSignIn does
 * not read them.
 */
namespace Hatchery.Platform.SignIn;

[Flags]
public enum AppleLoginScopes
{
    None = 0,
    FullName = 1,
    Email = 2,
}
