/*
 * Exercises the storage layer's sessions on a real in-memory SQLite database: how values are bound
 * and read back, how several statements in one text are run, and what happens after an error. Each
 * test gets its own Database with an empty things table from the constructor; writes go through
 * Run and checks through Read.
 */
using Hatchery.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Tests;

/// <summary>Statements are compiled once and bound again by position: each run must still see its own values.</summary>
public sealed class DbSessionTests : IDisposable
{
    private readonly Database _db = new(":memory:");

    /// <summary>
    /// Column v has no declared type, so SQLite keeps each value in the form it was bound in; a
    /// typed column could convert it and hide a binding mistake.
    /// </summary>
    public DbSessionTests() =>
        _db.Run(s => s.Execute("CREATE TABLE things (id INTEGER PRIMARY KEY, name TEXT, size INTEGER, v)"));

    /// <summary>
    /// Pairs what is bound with what comes back. SQLite has 64-bit integers and no boolean, so 42
    /// returns as a long and true as 1.
    /// </summary>
    public static TheoryData<object?, object?> StoredValues => new()
    {
        { "", "" },
        { "sl\u00efme \ud83d\udc38 \u200b", "sl\u00efme \ud83d\udc38 \u200b" },
        { new string('x', 5000), new string('x', 5000) },
        { null, null },
        { 42, 42L },
        { long.MaxValue, long.MaxValue },
        { true, 1L },
        { 0.25, 0.25 },
        { new byte[] { 1, 2, 3 }, new byte[] { 1, 2, 3 } },
        { Array.Empty<byte>(), Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_value_reads_back_as_it_went_in_and_an_empty_text_is_not_null(object? value, object? expected)
    {
        var id = _db.Run(s => s.Insert("INSERT INTO things (v) VALUES ($v)", ("$v", value)));

        // A stored NULL has to come out as a plain null; DBNull would not equal the expected
        // value.
        Assert.Equal(expected, _db.Read(s => s.Single("SELECT v FROM things WHERE id = $id", r => r.GetValue(0), ("$id", id))));
    }

    [Fact]
    public void A_reused_statement_binds_each_run_s_values_even_when_the_names_come_in_another_order()
    {
        const string insert = "INSERT INTO things (name, size) VALUES ($name, $size)";
        _db.Run(s =>
        {
            s.Execute(insert, ("$name", "first"), ("$size", 1));
            // The text is the same but the pairs are swapped. Binding by the order of the
            // arguments would put 2 into name and "second" into size. The third call swaps back,
            // so a remembered order would fail as well.
            s.Execute(insert, ("$size", 2), ("$name", "second"));
            s.Execute(insert, ("$name", "third"), ("$size", 3));
        });

        Assert.Equal(["first:1", "second:2", "third:3"],
            _db.Read(s => s.List("SELECT name, size FROM things ORDER BY id", r => $"{r.GetString(0)}:{r.GetInt64(1)}")));
    }

    [Fact]
    public void A_parameter_without_a_value_is_refused_rather_than_stored_as_null()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            _db.Run(s => s.Execute("INSERT INTO things (name, size) VALUES ($name, $size)", ("$name", "half"))));

        Assert.Contains("$size", error.Message);
        // The refusal comes before anything is written: no half-filled row is left behind.
        Assert.Equal(0, _db.Read(s => s.Scalar<long>("SELECT count(*) FROM things")));
    }

    [Fact]
    public void A_null_read_as_a_number_or_text_is_refused_and_scalars_of_nothing_are_default()
    {
        var id = _db.Run(s => s.Insert("INSERT INTO things (name) VALUES (NULL)"));

        Assert.Throws<InvalidOperationException>(() => _db.Read(s => s.Single("SELECT size FROM things WHERE id = $id", r => r.GetInt64(0), ("$id", id))));
        Assert.Throws<InvalidOperationException>(() => _db.Read(s => s.Single("SELECT name FROM things WHERE id = $id", r => r.GetString(0), ("$id", id))));
        // A nullable type tells NULL apart from a number. In the next two lines id + 1 matches no
        // row, which gives null for a text and 0 for a plain long, so a caller asking for long
        // cannot tell a missing row from a zero.
        Assert.Null(_db.Read(s => s.Scalar<long?>("SELECT size FROM things WHERE id = $id", ("$id", id))));
        Assert.Null(_db.Read(s => s.Scalar<string>("SELECT name FROM things WHERE id = $id", ("$id", id + 1))));
        Assert.Equal(0, _db.Read(s => s.Scalar<long>("SELECT size FROM things WHERE id = $id", ("$id", id + 1))));
    }

    [Fact]
    public void A_text_of_several_statements_runs_them_in_order_even_when_a_later_one_names_what_an_earlier_made()
    {
        // SQLite can compile the CREATE INDEX only once the table exists, so each statement has to
        // run before the next is compiled.
        var changed = _db.Run(s => s.Execute("""
            CREATE TABLE later (id INTEGER PRIMARY KEY, note TEXT);
            -- the index names the table made just above
            CREATE INDEX later_note ON later(note);
            INSERT INTO later (note) VALUES ('a'), ('b');
            """));

        // Counts the two inserted rows; creating the table and the index adds nothing.
        Assert.Equal(2, changed);
        Assert.Equal(2, _db.Read(s => s.Scalar<long>("SELECT count(*) FROM later")));
    }

    /// <summary>
    /// What follows the last semicolon must not be taken for another, empty statement, neither when
    /// executing nor when reading a scalar.
    /// </summary>
    [Fact]
    public void A_query_ending_in_a_semicolon_and_white_space_reads_as_one_statement()
    {
        _db.Run(s => s.Execute("INSERT INTO things (name) VALUES ('one');\n  "));

        Assert.Equal("one", _db.Read(s => s.Scalar<string>("""
            SELECT name FROM things;

            """)));
    }

    [Fact]
    public void A_failed_statement_reports_its_constraint_and_the_statement_runs_again_afterwards()
    {
        const string insert = "INSERT INTO things (id, name) VALUES ($id, $name)";
        _db.Run(s => s.Execute(insert, ("$id", 1), ("$name", "one")));

        var error = Assert.Throws<SqliteException>(() => _db.Run(s => s.Execute(insert, ("$id", 1), ("$name", "again"))));
        // Uses the same text as the failed insert: the error must leave the statement reset, or
        // this run would fail too.
        _db.Run(s => s.Execute(insert, ("$id", 2), ("$name", "two")));

        // 19 is SQLite's general code for a broken constraint, here the repeated primary key 1.
        Assert.Equal(19, error.SqliteErrorCode);
        Assert.Equal(["one", "two"], _db.Read(s => s.List("SELECT name FROM things ORDER BY id", r => r.GetString(0))));
    }

    public void Dispose() => _db.Dispose();
}
