using System.Globalization;
using System.Security.Cryptography;

namespace Hatchery.Server.Auth;

/// <summary>
/// PBKDF2-SHA256 password hashes in the form "pbkdf2-sha256$iterations$salt$hash". A hash made with fewer iterations
/// than the server's still verifies, and is due to be made again at the next successful sign-in.
/// </summary>
public sealed class PasswordHasher(int iterations)
{
    /// <summary>Current guidance for PBKDF2 with SHA-256.</summary>
    public const int DefaultIterations = 600_000;

    private const string Scheme = "pbkdf2-sha256";
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes);
        return string.Join('$', Scheme, iterations.ToString(CultureInfo.InvariantCulture),
            Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    public static bool Verify(string password, string stored)
    {
        if (Parse(stored) is not { } parts)
            return false;
        var actual = Rfc2898DeriveBytes.Pbkdf2(password, parts.Salt, parts.Iterations, HashAlgorithmName.SHA256, parts.Hash.Length);
        return CryptographicOperations.FixedTimeEquals(actual, parts.Hash);
    }

    /// <summary>Whether a stored hash was made with fewer iterations than the server's.</summary>
    public bool IsOutdated(string stored) => Parse(stored) is not { } parts || parts.Iterations < iterations;

    private static (int Iterations, byte[] Salt, byte[] Hash)? Parse(string stored)
    {
        var parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != Scheme || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
            return null;
        try
        {
            return (count, Convert.FromBase64String(parts[2]), Convert.FromBase64String(parts[3]));
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
