using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// Game records kept as JSON documents in a table of (id, user_id, place, body): every read and write names the owner,
/// so one player's request can never reach another's record. A document's id is its row's id.
/// </summary>
public sealed class Documents<T>(string table, Action<T, long> setId) where T : class
{
    private static readonly JsonSerializerOptions Options = StoredJson.Options;

    private readonly string _insert = $"INSERT INTO {table} (user_id, place, body) VALUES ($user, $place, $body) RETURNING id";
    private readonly string _update = $"UPDATE {table} SET place = $place, body = $body WHERE id = $id AND user_id = $user";
    private readonly string _find = $"SELECT id, body FROM {table} WHERE id = $id AND user_id = $user";
    private readonly string _list = $"SELECT id, body FROM {table} WHERE user_id = $user AND place = $place ORDER BY id";
    private readonly string _delete = $"DELETE FROM {table} WHERE id = $id AND user_id = $user";
    private readonly string _any = $"SELECT EXISTS (SELECT 1 FROM {table} WHERE user_id = $user)";

    /// <summary>Stores a new document in one statement and gives it its id.</summary>
    public T Insert(DbSession db, long userId, int place, T document)
    {
        var id = db.Scalar<long>(_insert, ("$user", userId), ("$place", place), ("$body", JsonSerializer.Serialize(document, Options)));
        setId(document, id);
        return document;
    }

    /// <summary>Stores new documents in one statement.</summary>
    public void InsertAll(DbSession db, long userId, IReadOnlyList<(int Place, T Document)> documents) =>
        InsertAll(db, Prepare(userId, documents));

    /// <summary>
    /// Stores a prepared batch in one statement. The rows of one insert get ascending ids in the order given, so the
    /// ids handed back (in no set order) are sorted to match.
    /// </summary>
    public void InsertAll(DbSession db, DocumentBatch<T> batch)
    {
        if (batch.Documents.Count == 0)
            return;
        var ids = db.List(batch.Insert.Sql, r => r.GetInt64(0), batch.Insert.Parameters);
        ids.Sort();
        for (var i = 0; i < batch.Documents.Count; i++)
            setId(batch.Documents[i].Document, ids[i]);
    }

    /// <summary>The insert of new documents, serialized outside the unit of work that will store them.</summary>
    public DocumentBatch<T> Prepare(long userId, IReadOnlyList<(int Place, T Document)> documents)
    {
        var sql = $"INSERT INTO {table} (user_id, place, body) VALUES " +
            string.Join(", ", Enumerable.Range(0, documents.Count).Select(i => $"($user, $place{i}, $body{i})")) + " RETURNING id";
        var parameters = new (string, object?)[1 + 2 * documents.Count];
        parameters[0] = ("$user", userId);
        for (var i = 0; i < documents.Count; i++)
        {
            parameters[1 + 2 * i] = ("$place" + i, documents[i].Place);
            parameters[2 + 2 * i] = ("$body" + i, JsonSerializer.Serialize(documents[i].Document, Options));
        }
        return new DocumentBatch<T>(new PendingWrite(sql, parameters), documents);
    }

    /// <summary>Whether the owner has any document here.</summary>
    public bool Any(DbSession db, long userId) => db.Scalar<long>(_any, ("$user", userId)) != 0;

    public void Save(DbSession db, long userId, long id, int place, T document) =>
        db.Execute(_update, ("$place", place), ("$body", JsonSerializer.Serialize(document, Options)), ("$id", id), ("$user", userId));

    public T? Find(DbSession db, long userId, long id) => db.Single(_find, Read, ("$id", id), ("$user", userId));

    public List<T> List(DbSession db, long userId, int place) => db.List(_list, Read, ("$user", userId), ("$place", place));

    /// <summary>
    /// The reading of several places in one statement, by place in the order given, then by id: built once, as its
    /// text was built anew at every call. The places are the code's own numbers and are written into the text.
    /// </summary>
    public PlacesQuery Places(params int[] places) => new(
        $"SELECT id, body FROM {table} WHERE user_id = $user AND place IN ({string.Join(", ", places.Select(Number))}) " +
        $"ORDER BY CASE place {string.Join(" ", places.Select((place, i) => $"WHEN {Number(place)} THEN {Number(i)}"))} END, id");

    public List<T> List(DbSession db, long userId, PlacesQuery places) => db.List(places.Sql, Read, ("$user", userId));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Delete(DbSession db, long userId, long id) => db.Execute(_delete, ("$id", id), ("$user", userId));

    private T Read(DbRow row)
    {
        // The body's UTF-8 bytes as stored: read as a string it would be decoded only to be encoded again.
        var document = JsonSerializer.Deserialize<T>(row.GetUtf8(1), Options)!;
        setId(document, row.GetInt64(0));
        return document;
    }
}
