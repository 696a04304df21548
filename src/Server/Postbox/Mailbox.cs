using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Postbox;

/// <summary>Sends reward mails and hands out their rewards once. Mails older than 30 days are no longer listed.</summary>
public sealed class Mailbox(RewardGranter rewards, MonthlyGrants grants)
{
    public const int Unreceived = 0;
    public const int Received = 1;
    public static readonly TimeSpan Retention = TimeSpan.FromDays(30);

    private static readonly Documents<Mail> Table = new("mails", (m, id) => m.Id = id);

    public Mail Send(DbSession db, long userId, int type, string title, IEnumerable<RewardData> items, long now) =>
        Store(db, userId, type, title, items, now);

    /// <summary>Puts a new unreceived mail into the player's box; the operator's command uses it without a running server.</summary>
    public static Mail Store(DbSession db, long userId, int type, string title, IEnumerable<RewardData> items, long now) =>
        Table.Insert(db, userId, Unreceived, new Mail { Type = type, Title = title, Rewards = items.ToList(), CreatedAt = now });

    /// <summary>The unreceived mails still kept, after sending the monthly-fee mails that fell due: a write.</summary>
    public List<Mail> Waiting(DbSession db, long userId, long now)
    {
        grants.SendDue(db, userId, now);
        return Kept(db, userId, now);
    }

    /// <summary>Whether looking at the box would send monthly-fee mails; when not, <see cref="Kept"/> reads what it shows.</summary>
    public bool HasDue(DbSession db, long userId, long now) => grants.HasDue(db, userId, now);

    /// <summary>The unreceived mails still kept: a pure read.</summary>
    public List<Mail> Kept(DbSession db, long userId, long now) =>
        Table.List(db, userId, Unreceived).Where(m => now - m.CreatedAt < (long)Retention.TotalMilliseconds).ToList();

    /// <summary>Grants the mails' rewards and marks them received; returns what was granted.</summary>
    public List<RewardData> Receive(DbSession db, long userId, IReadOnlyList<Mail> mails)
    {
        var wallet = WalletStore.Load(db, userId);
        var granted = new List<RewardData>();
        foreach (var mail in mails)
        {
            granted.AddRange(rewards.Grant(db, userId, wallet, mail.Rewards));
            Table.Save(db, userId, mail.Id, Received, mail);
        }
        WalletStore.Save(db, userId, wallet);
        return granted;
    }

    public Mail WaitingOne(DbSession db, long userId, long id, long now) =>
        Waiting(db, userId, now).FirstOrDefault(m => m.Id == id) ?? throw ApiError.NotFound($"no mail {id} to receive");

    public static RewardMailData View(Mail mail) =>
        new(mail.Id, mail.Title, mail.Type, false, TimeText.OfMillis(mail.CreatedAt), mail.Rewards);
}
