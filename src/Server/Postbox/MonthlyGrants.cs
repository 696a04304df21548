using Hatchery.Server.Records;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Postbox;

/// <summary>
/// The term of a monthly-fee package: one mail of its daily rewards for each of the 30 days from the purchase day,
/// sent when the player's mail box is next looked at, so days the player was away still arrive, once each.
/// </summary>
public sealed class MonthlyGrants(TimeProvider clock)
{
    public const string Kind = "monthly_fee";
    public const int Days = 30;
    public const string Title = "월정액 보상";

    /// <summary>Begins a new term today; what was still due of an earlier one is sent first.</summary>
    public void Start(DbSession db, long userId, IReadOnlyList<RewardData> daily, long now)
    {
        SendDue(db, userId, now);
        UserState.Save(db, userId, Kind, new Term { StartedAt = now, Rewards = daily.ToList() });
        SendDue(db, userId, now);
    }

    /// <summary>Whether a daily mail of the running term is due and not yet sent: a pure read.</summary>
    public bool HasDue(DbSession db, long userId, long now) =>
        UserState.Load<Term>(db, userId, Kind) is { } term && DueOf(term, now) > term.Sent;

    /// <summary>Sends the daily mails of the running term that are due and not yet sent.</summary>
    public void SendDue(DbSession db, long userId, long now)
    {
        var term = UserState.Load<Term>(db, userId, Kind);
        if (term == null)
            return;
        var due = DueOf(term, now);
        if (due <= term.Sent)
            return;
        for (var day = term.Sent; day < due; day++)
            Mailbox.Store(db, userId, Mail.Monthly, $"{Title} {day + 1}/{Days}", term.Rewards, now);
        term.Sent = due;
        UserState.Save(db, userId, Kind, term);
    }

    private int DueOf(Term term, long now) => term.Sent >= Days ? term.Sent : Math.Min(Days, DaysBetween(term.StartedAt, now) + 1);

    private int DaysBetween(long from, long to)
    {
        var zone = clock.LocalTimeZone;
        var start = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(from), zone).Date;
        var end = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(to), zone).Date;
        return (int)(end - start).TotalDays;
    }

    public sealed class Term
    {
        public long StartedAt { get; set; }
        public int Sent { get; set; }
        public List<RewardData> Rewards { get; set; } = [];
    }
}
