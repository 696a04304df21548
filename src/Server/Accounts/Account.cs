/*
 * Carries a stored user row and turns it, with a separately loaded wallet, into reply data.
 */
using Hatchery.Server.Api;
using Hatchery.Server.Records;

namespace Hatchery.Server.Accounts;

/// <summary>One row of the users table.</summary>
public sealed record Account(
    long Id,
    string Uuid,
    string Nickname,
    string Email,
    string? PasswordHash,
    int AuthType,
    long CreatedAt,
    long LastLogin,
    long? DeletedAt)
{
    /// <summary>
    /// The password hash and deletion time are left out of the reply.
    /// </summary>
    public UserData ToData(Wallet wallet) => new(
        Id.ToString(System.Globalization.CultureInfo.InvariantCulture), Uuid, Nickname, Email, AuthType,
        wallet.ToData(), TimeText.OfMillis(LastLogin), TimeText.OfMillis(CreatedAt));
}
