/*
 * Checks how GameServerConnection.Open chooses between running a server in this process and using
 * a given address, and how the game ends when the database is unusable. xUnit makes a new instance
 * for each test, so each has its own data folder, removed in Dispose. The database file in that
 * folder shows whether a server was started there.
 */
using System.Net;
using Hatchery.Desktop;

namespace Hatchery.EndToEnd.Tests.Desktop;

public class GameServerConnectionTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-desktop-").FullName;

    [Fact]
    public async Task Without_a_server_address_one_runs_in_process_on_loopback_until_the_connection_closes()
    {
        using var http = new HttpClient();
        // Declared outside the using block so the same address can be tried again after the
        // connection closes.
        Uri address;
        using (var connection = GameServerConnection.Open(new DesktopOptions { DataDir = _dataDir }))
        {
            address = connection.Address;
            Assert.True(connection.IsEmbedded);
            // IPAddress.Parse throws on a host name, so the address has to carry a numeric IP.
            Assert.True(IPAddress.IsLoopback(IPAddress.Parse(address.Host)), $"{address} is not a loopback address.");
            Assert.NotEqual(0, address.Port);
            var reply = await http.GetAsync(new Uri(address, "config/"));
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            Assert.True(File.Exists(Path.Combine(_dataDir, GameServerConnection.DatabaseFile)));
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(new Uri(address, "config/")));
    }

    [Fact]
    public void A_given_server_address_is_used_as_it_is_and_nothing_starts()
    {
        var given = new Uri("http://127.0.0.1:5080/");

        using var connection = GameServerConnection.Open(new DesktopOptions { DataDir = _dataDir, Server = given });

        Assert.Equal(given, connection.Address);
        Assert.False(connection.IsEmbedded);
        Assert.False(File.Exists(Path.Combine(_dataDir, GameServerConnection.DatabaseFile)));
    }

    [Fact]
    public void A_database_the_server_cannot_use_stops_the_game_with_one_line_in_its_log_file()
    {
        var database = Path.Combine(_dataDir, GameServerConnection.DatabaseFile);
        var garbage = new byte[8192];
        // The fixed seed gives the same garbage on each run.
        new Random(1).NextBytes(garbage);
        File.WriteAllBytes(database, garbage);

        var exit = Hatchery.Desktop.Program.Main(["--headless", "--frames", "1", "--data-dir", _dataDir]);

        Assert.Equal(1, exit);
        var log = File.ReadAllLines(Path.Combine(_dataDir, "logs", "hatchery.log"));
        var line = Assert.Single(log, l => l.Contains($"The database {database} cannot be used: it is not a database file."));
        Assert.Contains("[Desktop]", line);
        // The refused file must be left byte for byte as it was, not replaced by a new database.
        Assert.Equal(garbage, File.ReadAllBytes(database));
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
