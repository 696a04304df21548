namespace Hatchery.Server.Board;

/// <summary>
/// One event of the board. <see cref="Banner"/> is a picture of content/board by file name or an http(s) address;
/// <see cref="Url"/> is the page a tap opens: empty, a path of this server or an http(s) address. Times are Unix
/// milliseconds; none is an open end.
/// </summary>
public sealed record EventBanner(int Id, string Banner, string Url, long? StartAt, long? EndAt)
{
    public bool IsRunning(long now) => (StartAt is not { } start || start <= now) && (EndAt is not { } end || now < end);
}
