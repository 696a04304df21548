using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// The connection of one unit of work, inside the transaction its runner opened; every value goes in as a parameter.
/// </summary>
public sealed class DbSession(StatementCache statements)
{
    public int Execute(string sql, params (string Name, object? Value)[] parameters) =>
        Prepare(sql, parameters).ExecuteNonQuery();

    /// <summary>Runs an INSERT and gives the new row's id, in one statement.</summary>
    public long Insert(string sql, params (string Name, object? Value)[] parameters) =>
        (long)Prepare(sql + " RETURNING rowid", parameters).ExecuteScalar()!;

    public T? Scalar<T>(string sql, params (string Name, object? Value)[] parameters)
    {
        var value = Prepare(sql, parameters).ExecuteScalar();
        if (value is null or DBNull)
            return default;
        return (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T));
    }

    public T? Single<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var reader = Prepare(sql, parameters).ExecuteReader();
        return reader.Read() ? read(reader) : default;
    }

    public List<T> List<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var reader = Prepare(sql, parameters).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private SqliteCommand Prepare(string sql, (string Name, object? Value)[] parameters)
    {
        var command = statements.Get(sql);
        var bound = command.Parameters;
        if (SameNames(bound, parameters))
        {
            // The command's parameters from its last run take the new values: a parameter's type follows its value.
            for (var i = 0; i < parameters.Length; i++)
                bound[i].Value = parameters[i].Value ?? DBNull.Value;
            return command;
        }
        bound.Clear();
        foreach (var (name, value) in parameters)
            bound.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    private static bool SameNames(SqliteParameterCollection bound, (string Name, object? Value)[] parameters)
    {
        if (bound.Count != parameters.Length)
            return false;
        for (var i = 0; i < parameters.Length; i++)
            if (!string.Equals(bound[i].ParameterName, parameters[i].Name, StringComparison.Ordinal))
                return false;
        return true;
    }
}
