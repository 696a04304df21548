/*
 * Covers the event board from both ends: `EventCommand` edits the events in a database file, and a
 * server started on that same file lists them to players and serves their banner pictures. Tests
 * that need events to outlast a server, or to be written before it starts, share the path `_db`
 * between the two. The command returns 0 on success and 2 on refusal. `Dispose` removes the
 * database once the test is over.
 */
using System.Net;
using Hatchery.Server.Board;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class BoardTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the GUID gives every case a
    /// database of its own.
    /// </summary>
    private readonly string _db = Path.Combine(Path.GetTempPath(), "hatchery-board-" + Guid.NewGuid().ToString("N") + ".db");

    [Fact]
    public async Task A_server_runs_no_events_unless_told_to_seed_them()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();

        Assert.Empty((await client.Get("/v1/board/event/")).Ok().Data.EnumerateArray());
    }

    [Fact]
    public async Task Seeded_events_list_banner_pictures_that_load_without_a_token_and_a_removed_event_stays_removed()
    {
        List<int> ids;
        await using (var server = await ServerFixture.Start(dbPath: _db, seedEvents: true))
        {
            var client = await server.Guest();
            var events = (await client.Get("/v1/board/event/")).Ok().Data.EnumerateArray().ToList();
            Assert.Equal(2, events.Count);
            ids = events.Select(e => e.GetProperty("id").GetInt32()).ToList();
            // A plain client without a token fetches the pictures, which shows that they load
            // without a login.
            using var http = new HttpClient();
            foreach (var e in events)
            {
                var picture = new Uri(e.GetProperty("banner_image").GetString()!);
                // The listed address must name this server's own host and port, because the
                // picture is fetched from it as it stands.
                Assert.Equal(server.Host.BaseAddress.Authority, picture.Authority);
                using var reply = await http.GetAsync(picture);
                Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
                Assert.Equal("image/png", reply.Content.Headers.ContentType?.MediaType);
                // 0x89 is the first byte of the PNG signature, so the body is checked as well as
                // the declared type.
                Assert.Equal(0x89, (await reply.Content.ReadAsByteArrayAsync())[0]);
            }
        }
        // The first server is disposed by now, and the command works on the file it left behind.
        Assert.Equal(0, EventCommand.Run(["remove", ids[0].ToString(), "--db", _db], TextWriter.Null, TextWriter.Null));

        // Seeding is asked for again on purpose: the second start must neither restore the removed
        // event nor add the remaining one twice.
        await using var again = await ServerFixture.Start(dbPath: _db, seedEvents: true);
        var guest = await again.Guest();
        Assert.Equal([ids[1]], (await guest.Get("/v1/board/event/")).Ok().Data.EnumerateArray().Select(e => e.GetProperty("id").GetInt32()));
    }

    /// <summary>
    /// Only a first choice of Korean gets the Korean picture. A missing header gets the English
    /// one, and so does "fr, ko;q=0.5", although Korean is its second choice.
    /// </summary>
    [Theory]
    [InlineData("ko", "event_season_draw.png")]
    [InlineData("en", "event_season_draw_en.png")]
    [InlineData(null, "event_season_draw_en.png")]
    [InlineData("fr, ko;q=0.5", "event_season_draw_en.png")]
    public async Task A_seeded_banner_is_listed_in_the_request_s_language_and_its_picture_loads(string? language, string picture)
    {
        await using var server = await ServerFixture.Start(dbPath: _db, seedEvents: true);
        var client = await server.Guest();
        client.Language = language;

        var first = (await client.Get("/v1/board/event/")).Ok().Data.EnumerateArray().First().GetProperty("banner_image").GetString()!;

        Assert.EndsWith("/board/banners/" + picture, first, StringComparison.Ordinal);
        using var http = new HttpClient();
        using var reply = await http.GetAsync(first);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }

    [Fact]
    public async Task A_banner_without_an_english_picture_is_listed_as_it_is_to_an_english_reader()
    {
        // The board holds no English picture of this one: its own name with the suffix again.
        Assert.Equal(0, EventCommand.Run(["add", "--banner", "event_collection_en.png", "--db", _db], TextWriter.Null, TextWriter.Null));
        await using var server = await ServerFixture.Start(dbPath: _db);
        var client = await server.Guest();
        client.Language = "en";

        var banner = (await client.Get("/v1/board/event/")).Ok().Data.EnumerateArray().Single().GetProperty("banner_image").GetString()!;

        Assert.EndsWith("/board/banners/event_collection_en.png", banner, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows try an escaped path out of the folder, a name that differs only in its capital
    /// letter, a file that is no picture, and a picture that does not exist. All get a plain 404.
    /// </summary>
    [Theory]
    [InlineData("..%2Fstatic%2FGoods.json")]
    [InlineData("Event_collection.png")]
    [InlineData("events.json")]
    [InlineData("missing.png")]
    public async Task Only_the_board_s_pictures_are_served(string name)
    {
        await using var server = await ServerFixture.Start();
        using var http = new HttpClient { BaseAddress = server.Host.BaseAddress };

        using var reply = await http.GetAsync("board/banners/" + name);

        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }

    [Fact]
    public async Task The_operator_adds_lists_and_removes_events_and_only_running_ones_are_listed()
    {
        var output = new StringWriter();
        // Appends the test's database to each command line, so that the command and the server
        // work on the same file.
        string[] At(params string[] args) => [.. args, "--db", _db];
        Assert.Equal(0, EventCommand.Run(At("add", "--banner", "event_collection.png", "--url", "https://example.org/spring"), output, TextWriter.Null));
        Assert.Equal(0, EventCommand.Run(At("add", "--banner", "https://cdn.example.org/b.png", "--url", "/guide/eggdraw/ko-KR/",
            "--start", "2026-03-02T08:00:00", "--end", "2026-03-02T10:00:00"), output, TextWriter.Null));
        // This event starts after the time on the server's test clock, so it is stored but must
        // not be listed to players. The second event's two-hour window has to contain that time.
        Assert.Equal(0, EventCommand.Run(At("add", "--banner", "event_season_draw.png", "--start", "2026-03-03T00:00:00"), output, TextWriter.Null));
        // A successful `add` prints the new event's id on a line of its own; the ids are kept as
        // text for comparing and for `remove`.
        var ids = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, ids.Length);

        await using (var server = await ServerFixture.Start(dbPath: _db))
        {
            var client = await server.Guest();
            var listed = (await client.Get("/v1/board/event/")).Ok().Data.EnumerateArray().ToList();
            Assert.Equal(ids[..2], listed.Select(e => e.GetProperty("id").GetInt32().ToString()));
            Assert.Equal("https://example.org/spring", listed[0].GetProperty("url").GetString());
            Assert.Equal("https://cdn.example.org/b.png", listed[1].GetProperty("banner_image").GetString());
            // A url that begins with a slash is returned as an absolute address on this server,
            // whereas the full addresses above come back as they were given.
            Assert.Equal(new Uri(server.Host.BaseAddress, "guide/eggdraw/ko-KR/").ToString(), listed[1].GetProperty("url").GetString());
            Assert.Equal("2026-03-02T10:00:00.000Z", listed[1].GetProperty("end_date").GetString());
        }

        var list = new StringWriter();
        Assert.Equal(0, EventCommand.Run(At("remove", ids[0]), TextWriter.Null, TextWriter.Null));
        Assert.Equal(0, EventCommand.Run(At("list"), list, TextWriter.Null));
        // The operator's list shows the third event too, although it has not started, so
        // `ids[1..]` holds two ids. The id is the first tab-separated column.
        Assert.Equal(ids[1..], list.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t')[0]));
    }

    /// <summary>
    /// In order: an unknown picture, a file address, a script address, an end before its start, an
    /// unreadable date, an id that is not there and an unknown verb.
    /// </summary>
    [Theory]
    [InlineData("add", "--banner", "nothing_here.png")]
    [InlineData("add", "--banner", "file:///etc/passwd")]
    [InlineData("add", "--banner", "event_collection.png", "--url", "javascript:alert(1)")]
    [InlineData("add", "--banner", "event_collection.png", "--start", "2026-03-02", "--end", "2026-03-01")]
    [InlineData("add", "--banner", "event_collection.png", "--start", "soon")]
    [InlineData("remove", "999")]
    [InlineData("rename", "1")]
    public void The_operator_command_refuses_what_it_cannot_do(params string[] args)
    {
        var error = new StringWriter();

        Assert.Equal(2, EventCommand.Run([.. args, "--db", _db], TextWriter.Null, error));
        Assert.StartsWith("[Server] ", error.ToString());
    }

    public void Dispose()
    {
        // The "-wal" and "-shm" files are SQLite's companions to the database. `File.Delete` does
        // nothing when a file is absent, so tests that never touched the database pass through
        // here too.
        foreach (var file in new[] { _db, _db + "-wal", _db + "-shm" })
            File.Delete(file);
    }
}
