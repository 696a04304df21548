/*
 * Stores notices once for all players and reads back those young enough to show.
 */
using Hatchery.Server.Api;
using Hatchery.Server.Records;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Postbox;

/// <summary>Notices every player sees in the mail box, newest first, for as long as mails are kept.</summary>
public static class Notices
{
    /// <summary>
    /// Returns the new row's id, which the operator's command prints.
    /// </summary>
    public static long Post(DbSession db, string title, string caption, string url, long now) =>
        db.Insert("INSERT INTO notices (title, caption, url, created_at) VALUES ($title, $caption, $url, $now)",
            ("$title", title), ("$caption", caption), ("$url", url), ("$now", now));

    /// <summary>
    /// Uses the mails' retention, so a notice exactly 30 days old is already gone. The id settles
    /// the order of notices posted in the same millisecond.
    /// </summary>
    public static List<NoticeData> Current(DbSession db, long now) =>
        db.List("SELECT id, title, caption, url, created_at FROM notices WHERE created_at > $since ORDER BY created_at DESC, id DESC",
            r => new NoticeData(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), TimeText.OfMillis(r.GetInt64(4))),
            ("$since", now - (long)Mailbox.Retention.TotalMilliseconds));
}
