namespace Hatchery.Server.Accounts;

/// <summary>How an account signs in, with the client's numbers.</summary>
public static class AuthType
{
    public const int Guest = 100;
    public const int Apple = 300;
    public const int Google = 400;
    public const int Email = 500;
}
