using System.Text.RegularExpressions;

namespace Hatchery.Server.Auth;

/// <summary>The client's e-mail and password rules, checked again on the server.</summary>
public static partial class EmailRules
{
    /// <summary>The longest address mail can carry (a forward path of 256 less its brackets).</summary>
    public const int MaxEmailLength = 254;

    public static bool IsValidEmail(string email) => email.Length <= MaxEmailLength && EmailPattern().IsMatch(email);

    public static bool IsValidPassword(string password) => PasswordPattern().IsMatch(password);

    public static string Normalize(string email) => email.ToLowerInvariant();

    // No match time-out: on a busy machine a wall-clock limit failed valid addresses with a server error.
    // The non-backtracking engine runs in time linear in the input, which is what the limit was guarding.
    [GeneratedRegex(@"^([\w\.\-]+)@([\w\-]+)((\.(\w){2,3})+)$", RegexOptions.NonBacktracking)]
    private static partial Regex EmailPattern();

    // Anchored at the start, each look-ahead scans the input once: linear, so it needs no time-out either.
    [GeneratedRegex(@"^(?=.*[a-zA-Z])(?=.*[0-9]).{8,20}$")]
    private static partial Regex PasswordPattern();
}
