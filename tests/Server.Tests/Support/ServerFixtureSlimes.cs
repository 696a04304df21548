/*
 * Breeds adults with the server's own breeder and stores them under the client's user id,
 * returning the new ids so tests can name the slimes in requests.
 */
using System.Globalization;
using Hatchery.Server.Slimes;

namespace Hatchery.Server.Tests.Support;

/// <summary>Puts slimes straight into a player's records for a test's starting state.</summary>
public static class ServerFixtureSlimes
{
    public static List<long> AddAdults(this ServerFixture server, GameClient client, int count)
    {
        var breeder = (SlimeBreeder)server.Host.Services.GetService(typeof(SlimeBreeder))!;
        var userId = long.Parse(client.UserId!, CultureInfo.InvariantCulture);
        var now = server.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // ToList runs the lazy query here, while the store handed to the callback is still in use.
        return server.Db.Run(s => Enumerable.Range(0, count).Select(_ =>
        {
            var adult = breeder.StartingAdults(now).First();
            return SlimeStore.Add(s, userId, SlimeStore.Owned, adult).Id;
        }).ToList());
    }

    public static string Ids(IEnumerable<long> ids) => string.Join(",", ids);
}
