using System.Text.Json;
using System.Text.Json.Serialization;
using Hatchery.Server.Api;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Board;

/// <summary>
/// The event banners an operator runs, kept in the database. A server told to seed them starts a database once with
/// the default events of content/board/events.json; the operator command adds and removes events after that.
/// </summary>
public sealed class EventBoard(Database db, string boardFolder)
{
    public const string DefaultsFile = "events.json";
    /// <summary>What an English picture adds to its banner's name.</summary>
    public const string EnglishSuffix = "_en";
    private const string SeededKey = "event_banners_seeded";

    /// <summary>The folder of the banner pictures and the default events.</summary>
    public string Folder => boardFolder;

    public IReadOnlyList<EventBanner> All() => db.Read(s =>
        s.List("SELECT id, banner, url, start_at, end_at FROM event_banners ORDER BY id", r => new EventBanner(
            r.GetInt32(0), r.GetString(1), r.GetString(2), r.IsDBNull(3) ? null : r.GetInt64(3), r.IsDBNull(4) ? null : r.GetInt64(4))));

    public IReadOnlyList<EventBanner> Running(long now) => All().Where(e => e.IsRunning(now)).ToList();

    public int Add(string banner, string url, long? startAt, long? endAt)
    {
        if (!IsBannerName(banner) && !IsWebAddress(banner))
            throw new ArgumentException("the banner is a picture of the board folder (name.png) or an http(s) address", nameof(banner));
        if (url.Length > 0 && !url.StartsWith('/') && !IsWebAddress(url))
            throw new ArgumentException("the page is empty, a path of this server or an http(s) address", nameof(url));
        if (startAt is { } start && endAt is { } end && end <= start)
            throw new ArgumentException("the event ends before it starts", nameof(endAt));
        return (int)db.Run(s => s.Insert("INSERT INTO event_banners (banner, url, start_at, end_at) VALUES ($banner, $url, $start, $end)",
            ("$banner", banner), ("$url", url), ("$start", startAt), ("$end", endAt)));
    }

    public bool Remove(int id) => db.Run(s => s.Execute("DELETE FROM event_banners WHERE id = $id", ("$id", id))) > 0;

    /// <summary>Adds the default events the first time a database is seeded; removed defaults stay removed.</summary>
    public void SeedDefaults()
    {
        var path = Path.Combine(boardFolder, DefaultsFile);
        if (!File.Exists(path))
            return;
        var defaults = JsonSerializer.Deserialize<List<DefaultEvent>>(File.ReadAllText(path), Json.Options) ?? [];
        db.Run(s =>
        {
            if (s.Scalar<long>("SELECT COUNT(*) FROM server_state WHERE key = $key", ("$key", SeededKey)) > 0)
                return;
            foreach (var e in defaults)
                s.Execute("INSERT INTO event_banners (banner, url) VALUES ($banner, $url)", ("$banner", e.Banner), ("$url", e.Url ?? ""));
            s.Execute("INSERT INTO server_state (key, value) VALUES ($key, '1')", ("$key", SeededKey));
        });
    }

    /// <summary>The picture file of a banner name, only for a plain name of a file in the board folder.</summary>
    public string? PicturePath(string name)
    {
        if (!IsBannerName(name))
            return null;
        var path = Path.Combine(boardFolder, name);
        return File.Exists(path) ? path : null;
    }

    /// <summary>
    /// The board's picture of a banner for a reader of <paramref name="language"/>: the banner names the Korean picture,
    /// and its English one, where the board has it, carries <see cref="EnglishSuffix"/>.
    /// </summary>
    public string BannerIn(string name, MessageLanguage language)
    {
        if (language != MessageLanguage.English || !IsBannerName(name))
            return name;
        var english = name[..^4] + EnglishSuffix + ".png";
        return PicturePath(english) != null ? english : name;
    }

    public static bool IsBannerName(string name) =>
        name.Length is > 4 and <= 64 && name.EndsWith(".png", StringComparison.Ordinal)
        && name[..^4].All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_' or '-');

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private sealed record DefaultEvent([property: JsonPropertyName("banner")] string Banner, [property: JsonPropertyName("url")] string? Url);
}
