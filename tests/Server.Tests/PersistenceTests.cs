/*
 * Starts a server twice on one database file and checks that what a player had in the first run is
 * still valid in the second: the guest login, the nickname, the refresh token and the slimes.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class PersistenceTests
{
    [Fact]
    public async Task Accounts_and_tokens_survive_a_restart_on_the_same_file()
    {
        var folder = Directory.CreateTempSubdirectory("hatchery-db-");
        var db = Path.Combine(folder.FullName, "server.db");
        try
        {
            // Declared outside the block because only these two strings are carried over; the
            // first server is disposed of before the second opens the file.
            string uuid, refresh;
            await using (var server = await ServerFixture.Start(db))
            {
                var client = await Yard.NewPlayer(server);
                (await client.Post("/v1/user/nickname/", ("nickname", "기억해"))).Ok();
                Assert.All((await Yard.Load(client)).GetProperty("slimes").EnumerateArray(), x => Assert.NotEqual("", x.GetProperty("name").GetString()));
                (uuid, refresh) = (client.Uuid!, client.RefreshToken!);
            }

            await using (var server = await ServerFixture.Start(db))
            {
                var client = server.Client();
                var login = (await client.Post("/v1/auth/guest/login/", ("uuid", uuid))).Ok();
                Assert.Equal("기억해", login.Data.GetProperty("user").GetProperty("nickname").GetString());
                (await client.Post("/v1/auth/token/refresh/", ("refresh", refresh))).Ok();
                // The new client knows nothing of the player until it takes over the login's
                // credentials, which loading the yard needs.
                client.Keep(login);
                Assert.Equal(2, (await Yard.Load(client)).GetProperty("slimes").GetArrayLength());
            }

            // The file holds account data, so on Unix only its owner may read or write it. Windows
            // has no such mode bits.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(db));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
