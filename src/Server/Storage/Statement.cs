using System.Buffers;
using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hatchery.Server.Storage;

/// <summary>
/// One SQL statement compiled once on one connection and run again and again: values are bound by the positions their
/// names had the last time, and strings are encoded on the stack, so a run allocates nothing of its own. A text of
/// several statements (a schema step) compiles the later ones only as it reaches them, since they may name what the
/// earlier ones create. Used by one thread at a time.
/// </summary>
public sealed class Statement : IDisposable
{
    private const int StackTextBytes = 1024;
    private const uint Persistent = 0x01;
    private static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(30);
    private static readonly byte[] EmptyText = [0];

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt? _first;
    private readonly string _rest;
    private string[]? _names;
    private int[] _positions = [];

    public Statement(sqlite3 db, string sql)
    {
        _db = db;
        (_first, _rest) = Compile(db, sql, Persistent);
    }

    /// <summary>Runs the text to its end; the rows changed, or -1 when no statement of it can change any.</summary>
    public int Execute(ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        var changes = -1;
        if (_first != null)
        {
            Bind(parameters);
            changes = RunToEnd(_first, changes);
        }
        for (var rest = _rest; rest.Length > 0;)
        {
            (var next, rest) = Compile(_db, rest, 0);
            if (next == null)
                continue;
            using (next)
            {
                FindPositions(next, parameters, out var positions);
                BindAll(next, positions, parameters);
                changes = RunToEnd(next, changes);
            }
        }
        return changes;
    }

    /// <summary>Steps the statement to its first row, if any; end with <see cref="Reset"/>.</summary>
    public bool Start(ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        if (_first == null || _rest.Length > 0)
            throw new InvalidOperationException("a query is one statement");
        Bind(parameters);
        return Step(_first, first: true) == raw.SQLITE_ROW;
    }

    public DbRow Row => new(_first!);

    public bool Next() => Step(_first!, first: false) == raw.SQLITE_ROW;

    public void Reset()
    {
        if (_first != null)
            raw.sqlite3_reset(_first);
    }

    private static (sqlite3_stmt? Statement, string Tail) Compile(sqlite3 db, string sql, uint flags)
    {
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v3(db, sql, flags, out var statement, out var tail), db);
        // White space or a comment compiles to no statement.
        if (statement == null || statement.IsInvalid)
        {
            statement?.Dispose();
            statement = null;
        }
        // What follows the last statement may be only white space, as after a multi-line text's final semicolon.
        return (statement, string.IsNullOrWhiteSpace(tail) ? "" : tail);
    }

    private int RunToEnd(sqlite3_stmt statement, int changes)
    {
        try
        {
            while (Step(statement, first: true) == raw.SQLITE_ROW)
            {
            }
            return raw.sqlite3_stmt_readonly(statement) == 0 ? Math.Max(changes, 0) + raw.sqlite3_changes(_db) : changes;
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    private int Step(sqlite3_stmt statement, bool first)
    {
        long waitingSince = 0;
        while (true)
        {
            var result = raw.sqlite3_step(statement);
            if (result is raw.SQLITE_ROW or raw.SQLITE_DONE)
                return result;
            // Another connection holds the file for a moment; before any row is out the statement can start again.
            if (first && result is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
            {
                if (waitingSince == 0)
                    waitingSince = Stopwatch.GetTimestamp();
                if (Stopwatch.GetElapsedTime(waitingSince) < BusyTimeout)
                {
                    raw.sqlite3_reset(statement);
                    Thread.Sleep(1);
                    continue;
                }
            }
            raw.sqlite3_reset(statement);
            SqliteException.ThrowExceptionForRC(result, _db);
            return result;
        }
    }

    private void Bind(ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        if (!SameNames(parameters))
        {
            FindPositions(_first!, parameters, out _positions);
            var names = new string[parameters.Length];
            for (var i = 0; i < names.Length; i++)
                names[i] = parameters[i].Name;
            _names = names;
        }
        BindAll(_first!, _positions, parameters);
    }

    private bool SameNames(ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        if (_names == null || _names.Length != parameters.Length)
            return false;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!string.Equals(_names[i], parameters[i].Name, StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    private static void FindPositions(sqlite3_stmt statement, ReadOnlySpan<(string Name, object? Value)> parameters, out int[] positions)
    {
        positions = new int[parameters.Length];
        var named = new HashSet<int>();
        for (var i = 0; i < parameters.Length; i++)
        {
            positions[i] = raw.sqlite3_bind_parameter_index(statement, parameters[i].Name);
            if (positions[i] > 0)
                named.Add(positions[i]);
        }
        // A parameter left without a value would silently be NULL.
        var count = raw.sqlite3_bind_parameter_count(statement);
        if (named.Count != count)
        {
            var missing = Enumerable.Range(1, count).Where(index => !named.Contains(index))
                .Select(index => raw.sqlite3_bind_parameter_name(statement, index).utf8_to_string());
            throw new InvalidOperationException($"no value for the parameters {string.Join(", ", missing)}");
        }
    }

    private void BindAll(sqlite3_stmt statement, int[] positions, ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        for (var i = 0; i < positions.Length; i++)
        {
            if (positions[i] > 0)
                BindValue(statement, positions[i], parameters[i].Value);
        }
    }

    private void BindValue(sqlite3_stmt statement, int position, object? value)
    {
        var result = value switch
        {
            null or DBNull => raw.sqlite3_bind_null(statement, position),
            string text => BindText(statement, position, text),
            long number => raw.sqlite3_bind_int64(statement, position, number),
            int number => raw.sqlite3_bind_int64(statement, position, number),
            bool flag => raw.sqlite3_bind_int64(statement, position, flag ? 1 : 0),
            double number => raw.sqlite3_bind_double(statement, position, number),
            float number => raw.sqlite3_bind_double(statement, position, number),
            short or byte or sbyte or ushort or uint or Enum => raw.sqlite3_bind_int64(statement, position, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)),
            byte[] { Length: 0 } => raw.sqlite3_bind_zeroblob(statement, position, 0),
            byte[] bytes => raw.sqlite3_bind_blob(statement, position, bytes),
            _ => throw new InvalidOperationException($"a {value.GetType().Name} cannot be stored"),
        };
        SqliteException.ThrowExceptionForRC(result, _db);
    }

    private static int BindText(sqlite3_stmt statement, int position, string text)
    {
        // An empty span would be bound as NULL.
        if (text.Length == 0)
            return raw.sqlite3_bind_text(statement, position, utf8z.FromSpan(EmptyText));
        var most = Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[]? rented = null;
        var buffer = most <= StackTextBytes ? stackalloc byte[StackTextBytes] : rented = ArrayPool<byte>.Shared.Rent(most);
        try
        {
            var length = Encoding.UTF8.GetBytes(text, buffer);
            return raw.sqlite3_bind_text(statement, position, buffer[..length]);
        }
        finally
        {
            if (rented != null)
                ArrayPool<byte>.Shared.Return(rented);
        }
    }

    public void Dispose() => _first?.Dispose();
}
