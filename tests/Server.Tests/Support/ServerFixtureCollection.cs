/*
 * Writes card rows straight into the database under the signed-in client's user id, so a test can
 * begin with cards it never drew.
 */
using System.Globalization;

namespace Hatchery.Server.Tests.Support;

/// <summary>Marks collection cards as collected for a test's starting state.</summary>
public static class ServerFixtureCollection
{
    public static void Collect(this ServerFixture server, GameClient client, params int[] cards)
    {
        var userId = long.Parse(client.UserId!, CultureInfo.InvariantCulture);
        server.Db.Run(s =>
        {
            // Cards already recorded are skipped, not thrown on.
            foreach (var card in cards)
                s.Execute("INSERT OR IGNORE INTO collected_cards (user_id, card_id, collected_at) VALUES ($u, $c, 0)", ("$u", userId), ("$c", card));
        });
    }
}
