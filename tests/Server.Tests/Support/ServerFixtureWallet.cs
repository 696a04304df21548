/*
 * Reads and writes a player's wallet through the server's own store, bypassing the routes, so a
 * test can set one balance or check what was really saved.
 */
using Hatchery.Server.Accounts;

namespace Hatchery.Server.Tests.Support;

/// <summary>Direct wallet changes for setting up a test's starting state.</summary>
public static class ServerFixtureWallet
{
    public static void SetWallet(this ServerFixture server, GameClient client, string field, int value)
    {
        var userId = long.Parse(client.UserId!, System.Globalization.CultureInfo.InvariantCulture);
        server.Db.Run(s =>
        {
            var wallet = WalletStore.Load(s, userId);
            // Single throws when no property, or more than one, matches, so a misspelt field fails
            // the test at once.
            var property = typeof(Wallet).GetProperties().Single(p => Snake(p.Name) == field);
            property.SetValue(wallet, value);
            WalletStore.Save(s, userId, wallet);
        });
    }

    /// <summary>The player's wallet as the server holds it.</summary>
    public static Wallet Wallet(this ServerFixture server, GameClient client)
    {
        var userId = long.Parse(client.UserId!, System.Globalization.CultureInfo.InvariantCulture);
        return server.Db.Run(s => WalletStore.Load(s, userId));
    }

    /// <summary>
    /// Each capital after the first letter gains an underscore: "EggCount" becomes "egg_count", and
    /// "AB" becomes "a_b".
    /// </summary>
    private static string Snake(string name) =>
        string.Concat(name.Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}
