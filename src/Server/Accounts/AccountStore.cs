/*
 * Runs the SQL for accounts on a session the caller passes in, and keeps no state of its own.
 * Queries that return an account select the same column list and go through Read, which picks
 * values by position. The FindLive methods skip rows with a deletion time, while Find returns them
 * too. Create also saves the starting wallet, which LoadData later joins to the account for
 * replies.
 */
using Hatchery.Server.Records;
using Hatchery.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Accounts;

/// <summary>Reads and writes the users table. Deleted accounts stay as tombstones without nickname or credentials.</summary>
public static class AccountStore
{
    /// <summary>
    /// Read depends on this order, from id at 0 to deleted_at at 8; change both together.
    /// </summary>
    private const string Columns = "id, uuid, nickname, email, password_hash, auth_type, created_at, last_login, deleted_at";

    /// <summary>
    /// The wallet is saved under the id the insert returns, so the row must come first. The
    /// returned record is built from the arguments, without reading the row back.
    /// </summary>
    public static Account Create(DbSession db, int authType, long now, string email = "", string? passwordHash = null,
        string? googlePlayerId = null, string? appleSubject = null)
    {
        var uuid = Guid.NewGuid().ToString();
        var id = db.Insert(
            "INSERT INTO users (uuid, email, password_hash, auth_type, google_player_id, apple_subject, created_at, last_login) " +
            "VALUES ($uuid, $email, $hash, $type, $google, $apple, $now, $now)",
            ("$uuid", uuid), ("$email", email), ("$hash", passwordHash), ("$type", authType),
            ("$google", googlePlayerId), ("$apple", appleSubject), ("$now", now));
        WalletStore.Save(db, id, Wallet.Starting());
        return new Account(id, uuid, "", email, passwordHash, authType, now, now, null);
    }

    /// <summary>
    /// Callers that need a live account must check DeletedAt themselves.
    /// </summary>
    public static Account? Find(DbSession db, long id) =>
        db.Single($"SELECT {Columns} FROM users WHERE id = $id", Read, ("$id", id));

    public static Account? FindLiveByUuid(DbSession db, string uuid) =>
        db.Single($"SELECT {Columns} FROM users WHERE uuid = $uuid AND deleted_at IS NULL", Read, ("$uuid", uuid));

    public static Account? FindLiveByEmail(DbSession db, string email) =>
        db.Single($"SELECT {Columns} FROM users WHERE email = $email AND deleted_at IS NULL", Read, ("$email", email));

    /// <summary>
    /// Looks at the address MarkDeleted moved aside, since it clears the email column itself.
    /// </summary>
    public static bool HasWithdrawnEmail(DbSession db, string email) =>
        db.Scalar<long>("SELECT COUNT(*) FROM users WHERE withdrawn_email = $email", ("$email", email)) > 0;

    /// <summary>
    /// A column name cannot be an SQL parameter, so it is put into the text from ProviderColumn's
    /// fixed names; the subject stays a parameter.
    /// </summary>
    public static Account? FindLiveByProvider(DbSession db, string provider, string subject) =>
        db.Single($"SELECT {Columns} FROM users WHERE {ProviderColumn(provider)} = $subject AND deleted_at IS NULL",
            Read, ("$subject", subject));

    /// <summary>
    /// Replaces the sign-in type and e-mail too, but leaves the password hash and any other
    /// provider link as they were.
    /// </summary>
    public static void LinkProvider(DbSession db, long id, string provider, string subject, int authType, string email) =>
        db.Execute($"UPDATE users SET {ProviderColumn(provider)} = $subject, auth_type = $type, email = $email WHERE id = $id",
            ("$subject", subject), ("$type", authType), ("$email", email), ("$id", id));

    public static void SetPasswordHash(DbSession db, long id, string hash) =>
        db.Execute("UPDATE users SET password_hash = $hash WHERE id = $id", ("$hash", hash), ("$id", id));

    public static void TouchLogin(DbSession db, long id, long now) =>
        db.Execute("UPDATE users SET last_login = $now WHERE id = $id", ("$now", now), ("$id", id));

    /// <summary>
    /// Leaving out the caller's own row lets a player save the same nickname again. SetNickname
    /// does no such check, so ask here first.
    /// </summary>
    public static bool NicknameTakenByOther(DbSession db, long id, string nickname) =>
        db.Scalar<long>("SELECT COUNT(*) FROM users WHERE nickname = $nickname AND id <> $id AND deleted_at IS NULL",
            ("$nickname", nickname), ("$id", id)) > 0;

    public static void SetNickname(DbSession db, long id, string nickname) =>
        db.Execute("UPDATE users SET nickname = $nickname WHERE id = $id", ("$nickname", nickname), ("$id", id));

    /// <summary>Frees the nickname, e-mail and provider links; the row stays so a withdrawn e-mail can be told apart.</summary>
    public static void MarkDeleted(DbSession db, long id, long now) =>
        db.Execute(
            "UPDATE users SET deleted_at = $now, nickname = '', withdrawn_email = NULLIF(email, ''), email = '', " +
            "password_hash = NULL, google_player_id = NULL, apple_subject = NULL WHERE id = $id",
            ("$now", now), ("$id", id));

    /// <summary>The caller's record as replies carry it.</summary>
    public static UserData LoadData(DbSession db, long id) =>
        Find(db, id)!.ToData(WalletStore.Load(db, id));

    /// <summary>
    /// An unknown provider throws while the query text is being built, before any SQL runs.
    /// </summary>
    private static string ProviderColumn(string provider) => provider switch
    {
        Providers.Google => "google_player_id",
        Providers.Apple => "apple_subject",
        _ => throw new ArgumentOutOfRangeException(nameof(provider)),
    };

    /// <summary>
    /// Only password_hash and deleted_at are tested for NULL here.
    /// </summary>
    private static Account Read(DbRow r) => new(
        r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.IsDBNull(4) ? null : r.GetString(4),
        r.GetInt32(5), r.GetInt64(6), r.GetInt64(7), r.IsDBNull(8) ? null : r.GetInt64(8));
}
