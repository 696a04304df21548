/*
 * Holds a mail's content as Mailbox stores and lists it; its place, unreceived or received, is
 * kept outside the object.
 */
using Hatchery.Server.Records;

namespace Hatchery.Server.Postbox;

/// <summary>A reward mail; stored unreceived (place 0) or received (place 1).</summary>
public sealed class Mail
{
    public const int Package = 500;
    public const int General = 600;
    public const int Monthly = 700;
    public const int Tutorial = 800;
    public const int TournamentRanking = 900;

    /// <summary>
    /// Set through the callback Mailbox gives its table, not by Mailbox.Store.
    /// </summary>
    public long Id { get; set; }
    public int Type { get; set; }
    public string Title { get; set; } = "";
    public List<RewardData> Rewards { get; set; } = [];
    /// <summary>
    /// Unix milliseconds; Mailbox measures the 30 days from here.
    /// </summary>
    public long CreatedAt { get; set; }
}
