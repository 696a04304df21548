using System.Text.Json;

namespace Hatchery.Server.Storage;

/// <summary>
/// Game records kept as JSON documents in a table of (id, user_id, place, body): every read and write names the owner,
/// so one player's request can never reach another's record.
/// </summary>
public sealed class Documents<T>(string table) where T : class
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.General);

    private readonly string _insert = $"INSERT INTO {table} (user_id, place, body) VALUES ($user, $place, '{{}}')";
    private readonly string _update = $"UPDATE {table} SET place = $place, body = $body WHERE id = $id AND user_id = $user";
    private readonly string _find = $"SELECT body FROM {table} WHERE id = $id AND user_id = $user";
    private readonly string _list = $"SELECT body FROM {table} WHERE user_id = $user AND place = $place ORDER BY id";
    private readonly string _delete = $"DELETE FROM {table} WHERE id = $id AND user_id = $user";

    /// <summary>Stores a new document and gives it its id through <paramref name="setId"/>.</summary>
    public T Insert(DbSession db, long userId, int place, T document, Action<T, long> setId)
    {
        var id = db.Insert(_insert, ("$user", userId), ("$place", place));
        setId(document, id);
        Save(db, userId, id, place, document);
        return document;
    }

    public void Save(DbSession db, long userId, long id, int place, T document) =>
        db.Execute(_update, ("$place", place), ("$body", JsonSerializer.Serialize(document, Options)), ("$id", id), ("$user", userId));

    public T? Find(DbSession db, long userId, long id) =>
        db.Single(_find, r => JsonSerializer.Deserialize<T>(r.GetString(0), Options), ("$id", id), ("$user", userId));

    public List<T> List(DbSession db, long userId, int place) =>
        db.List(_list, r => JsonSerializer.Deserialize<T>(r.GetString(0), Options)!, ("$user", userId), ("$place", place));

    public void Delete(DbSession db, long userId, long id) => db.Execute(_delete, ("$id", id), ("$user", userId));
}
