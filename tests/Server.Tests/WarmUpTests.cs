/*
 * Compares the whole database before and after a repeated warm-up, for an embedded host and for
 * one started for others.
 */
using Hatchery.Server.Hosting;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>The requests that warm the pipeline up at start go the whole way through it and change no stored state.</summary>
public sealed class WarmUpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the two cases never share a database file.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("hatchery-warm-up-");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_warm_up_is_answered_as_a_client_would_be_and_leaves_the_database_as_it_was(bool embedded)
    {
        await using var server = await ServerFixture.Start(Path.Combine(_folder.FullName, "server.db"), embedded: embedded);
        // The start's own warm-up must finish first, or it could overlap the snapshot.
        await server.Host.WarmedUp;
        var player = await Yard.NewPlayer(server);
        await Yard.LayEgg(server, player);
        // The player and egg give the comparison real rows to protect.
        var before = DatabaseContent.Of(server.Db);

        var statuses = await server.Host.WarmUpAsync();

        Assert.Equal([200, 200, 200, 404, 401], statuses);
        Assert.Equal(before, DatabaseContent.Of(server.Db));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
