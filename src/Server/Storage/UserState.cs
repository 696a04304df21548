/*
 * Reads, upserts and deletes rows of user_state, which hold one JSON text for a player and a kind.
 * Callers pass in the session, so a load, a change and a save can share one unit of work.
 */
using System.Text.Json;

namespace Hatchery.Server.Storage;

/// <summary>Small per-player records (the running exploration, tournament state, offers) kept as one JSON document per kind.</summary>
public static class UserState
{
    private static readonly JsonSerializerOptions Options = StoredJson.Options;

    public static T? Load<T>(DbSession db, long userId, string kind) where T : class =>
        db.Single("SELECT body FROM user_state WHERE user_id = $user AND kind = $kind",
            r => JsonSerializer.Deserialize<T>(r.GetString(0), Options), ("$user", userId), ("$kind", kind));

    /// <summary>
    /// The conflict clause needs (user_id, kind) to be unique; saving a kind again replaces its
    /// whole body and merges nothing.
    /// </summary>
    public static void Save<T>(DbSession db, long userId, string kind, T value) =>
        db.Execute(
            "INSERT INTO user_state (user_id, kind, body) VALUES ($user, $kind, $body) " +
            "ON CONFLICT (user_id, kind) DO UPDATE SET body = $body",
            ("$user", userId), ("$kind", kind), ("$body", JsonSerializer.Serialize(value, Options)));

    public static void Delete(DbSession db, long userId, string kind) =>
        db.Execute("DELETE FROM user_state WHERE user_id = $user AND kind = $kind", ("$user", userId), ("$kind", kind));
}
