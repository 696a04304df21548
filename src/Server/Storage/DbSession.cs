/*
 * Turns SQL text and named values into results for one unit of work, borrowing a statement from
 * the shared cache for each call. The query methods start it, read through a DbRow and reset it
 * before returning, so no row outlives its call. Nothing here commits or rolls back; that belongs
 * to whoever made the session.
 */
namespace Hatchery.Server.Storage;

/// <summary>
/// The connection of one unit of work, inside the transaction its runner opened; every value goes in as a parameter.
/// </summary>
public sealed class DbSession(StatementCache statements)
{
    public int Execute(string sql, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        statements.Get(sql).Execute(parameters);

    /// <summary>Runs an INSERT and gives the new row's id, in one statement.</summary>
    public long Insert(string sql, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        Scalar<long>(sql + " RETURNING rowid", parameters);

    /// <summary>
    /// No row and a NULL first column both give default, so Scalar&lt;long&gt; answers 0 where
    /// Scalar&lt;long?&gt; answers null.
    /// </summary>
    public T? Scalar<T>(string sql, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        var statement = statements.Get(sql);
        try
        {
            if (!statement.Start(parameters))
                return default;
            var row = statement.Row;
            if (row.IsDBNull(0))
                return default;
            // Convert.ChangeType cannot target a Nullable type, so long? is converted as long.
            var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            if (type == typeof(long))
                return (T)(object)row.GetInt64(0);
            return (T)Convert.ChangeType(row.GetValue(0), type)!;
        }
        finally
        {
            // Runs even when a conversion throws, since an unreset statement would keep its read
            // open.
            statement.Reset();
        }
    }

    public T? Single<T>(string sql, Func<DbRow, T> read, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        var statement = statements.Get(sql);
        try
        {
            return statement.Start(parameters) ? read(statement.Row) : default;
        }
        finally
        {
            statement.Reset();
        }
    }

    public List<T> List<T>(string sql, Func<DbRow, T> read, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        var statement = statements.Get(sql);
        var rows = new List<T>();
        try
        {
            // An empty result makes Start false, leaving the list empty rather than null.
            for (var more = statement.Start(parameters); more; more = statement.Next())
                rows.Add(read(statement.Row));
        }
        finally
        {
            statement.Reset();
        }
        return rows;
    }
}
