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
        Uri address;
        using (var connection = GameServerConnection.Open(new DesktopOptions { DataDir = _dataDir }))
        {
            address = connection.Address;
            Assert.True(connection.IsEmbedded);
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

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
