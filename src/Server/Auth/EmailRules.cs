using System.Text.RegularExpressions;

namespace Hatchery.Server.Auth;

/// <summary>The client's e-mail and password rules, checked again on the server.</summary>
public static partial class EmailRules
{
    public static bool IsValidEmail(string email) => EmailPattern().IsMatch(email);

    public static bool IsValidPassword(string password) => PasswordPattern().IsMatch(password);

    public static string Normalize(string email) => email.ToLowerInvariant();

    [GeneratedRegex(@"^([\w\.\-]+)@([\w\-]+)((\.(\w){2,3})+)$", RegexOptions.None, matchTimeoutMilliseconds: 100)]
    private static partial Regex EmailPattern();

    [GeneratedRegex(@"^(?=.*[a-zA-Z])(?=.*[0-9]).{8,20}$", RegexOptions.None, matchTimeoutMilliseconds: 100)]
    private static partial Regex PasswordPattern();
}
