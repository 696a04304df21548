/*
 * Carries out a parsed order: finds the content folder, loads the static tables, opens the
 * database file and then sends the mail or posts the notice. Mails and notices go through Mailbox
 * and Notices, so they are stored in the form the server's own mail box reads. What went wrong in
 * a foreseeable way comes back as exit code 1 with a line; other failures are thrown to
 * OperatorCommand.
 */
using Hatchery.Server.Api;
using Hatchery.Server.Hosting;
using Hatchery.Server.Postbox;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Operator;

/// <summary>Carries out an operator's order on the database and says in one line what it did.</summary>
public static class OperatorDesk
{
    /// <summary>Runs the order; exit code 0 when done, 1 when it could not be done, with the line to print.</summary>
    public static (int ExitCode, string Line) Run(OperatorOrder order, TimeProvider clock)
    {
        // The folder and its tables are needed before the kind of order is looked at, so a notice
        // also fails without them.
        var contentRoot = ContentRootLocator.Locate(order.ContentRoot);
        if (contentRoot == null)
            return (1, "[Operator] content folder not found; pass --content DIR");
        var tables = StaticTables.Load(Path.Combine(contentRoot, "static"));
        using var db = new Database(order.DbPath);
        // Read once, so the mails of one order share the same creation time.
        var now = clock.NowMillis();
        return order switch
        {
            MailOrder mail => SendMail(db, tables, mail, now),
            NoticeOrder notice => (0, $"[Operator] notice {db.Run(s => Notices.Post(s, notice.Title.Trim(), notice.Caption, notice.Url, now))} posted"),
            _ => (1, "[Operator] unknown order"),
        };
    }

    private static (int, string) SendMail(Database db, StaticTables tables, MailOrder order, long now)
    {
        var rewards = new List<RewardData>();
        // The codes are resolved before anything is written: one unknown code ends the order with
        // no mail sent. An order without rewards passes and sends a mail with an empty list.
        foreach (var (code, amount) in order.Rewards)
        {
            var goods = tables.Goods.FirstOrDefault(g => g.Code == code);
            if (goods == null)
                return (1, $"[Operator] no goods is called {code}; the codes are {string.Join(", ", tables.Goods.Select(g => g.Code))}");
            // Minimum and maximum carry the same amount, which leaves the range a single value.
            rewards.Add(new RewardData { RewardType = RewardTypes.Goods, Goods = goods.Id, MinQuantity = amount, MaxQuantity = amount, Persentage = "100" });
        }
        var sent = db.Run(s =>
        {
            // Deleted users are left out in both queries, and a null nickname selects everyone
            // else.
            var players = order.Nickname == null
                ? s.List("SELECT id FROM users WHERE deleted_at IS NULL", r => r.GetInt64(0))
                : s.List("SELECT id FROM users WHERE deleted_at IS NULL AND nickname = $nickname", r => r.GetInt64(0), ("$nickname", order.Nickname));
            foreach (var player in players)
                Mailbox.Store(s, player, order.Type, order.Title.Trim(), rewards, now);
            return players.Count;
        });
        // No matching player is reported as a failure, not as a mail sent to 0 players.
        if (sent == 0)
            return (1, order.Nickname == null ? "[Operator] there are no players yet" : $"[Operator] no live player is called {order.Nickname}");
        return (0, $"[Operator] mail sent to {sent} player(s)");
    }
}
