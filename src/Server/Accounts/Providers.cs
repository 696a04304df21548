namespace Hatchery.Server.Accounts;

/// <summary>Names of the platform sign-in providers the stand-in provider endpoints serve.</summary>
public static class Providers
{
    public const string Google = "google";
    public const string Apple = "apple";
}
