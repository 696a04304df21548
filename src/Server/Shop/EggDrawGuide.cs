/*
 * Builds the odds page as one HTML string on each request, so it shows the tables and season as
 * they stand at that moment. The route hands its language segment to Page, which appends to a
 * single StringBuilder in document order. Heading and Rows write into that same builder, so the
 * order of their calls is the order on the page. Both encode the names and prices they are given,
 * so a "&" or "<" in a table name shows as plain text.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Hatchery.Server.Auth;
using Hatchery.Server.Static;

namespace Hatchery.Server.Shop;

/// <summary>
/// The probability guide of the egg draws, the page the draw screen opens in the browser: the price and the chance of
/// each egg rating of the normal and premium draws, read from the same table the draws use, and the season's slimes.
/// </summary>
public static class EggDrawGuide
{
    public const string Path = "/guide/eggdraw/";

    public static void MapEggDrawGuide(this IEndpointRouteBuilder app) =>
        app.MapGet(Path + "{language}/", (string language, StaticTables tables, SeasonDraw season) =>
            Results.Content(Page(language, tables, season), "text/html; charset=utf-8")).Public(PublicRoute.Page);

    public static string Page(string language, StaticTables tables, SeasonDraw season)
    {
        // "ko", "KO" and "ko-KR" all give Korean captions and prices; any other value gives
        // English ones. Table names don't use this flag: they get the raw language through NameIn.
        var korean = language.StartsWith("ko", StringComparison.OrdinalIgnoreCase);
        var html = new StringBuilder()
            .Append("<!DOCTYPE html><html lang=\"").Append(korean ? "ko" : "en").Append("\"><head><meta charset=\"utf-8\"><title>")
            .Append(korean ? "뽑기 확률 안내" : "Egg Draw Odds").Append("</title></head><body>")
            .Append("<h1>").Append(korean ? "뽑기 확률 안내" : "Egg Draw Odds").Append("</h1>");
        foreach (var draw in tables.EggDrawRate)
        {
            Heading(html, draw.NameIn(language), korean ? $"루비 {draw.Price}개" : $"{draw.Price} rubies");
            // The cast makes this a fractional division: a weight of 25 out of 1000 gives 0.025,
            // shown as 2.5%.
            Rows(html, draw.Rates.Select(r => (Name(tables.EggRating, r.EggRating, language), (double)r.Weight / draw.TotalWeight)));
        }
        // The season section is left out when no season runs or when its collection isn't in the
        // table.
        if (season.Current() is { } offer && tables.Collection.FirstOrDefault(c => c.Id == offer.Collection) is { } collection)
        {
            var price = korean
                ? $"슬라임 보석 {offer.FirstPrice}개 (부족하면 루비 {offer.SecondPrice}개)"
                : $"{offer.FirstPrice} slime jewels (or {offer.SecondPrice} rubies)";
            Heading(html, (korean ? "시즌 뽑기: " : "Season draw: ") + collection.NameIn(language), price);
            var cards = tables.CollectionCard.Where(c => collection.Cards.Contains(c.Id)).ToList();
            // Each card gets the same share: 8 cards show 12.5% each. An empty collection gives a
            // table without rows.
            Rows(html, cards.Select(c => (c.NameIn(language), 1.0 / cards.Count)));
        }
        return html.Append("</body></html>").ToString();
    }

    private static void Heading(StringBuilder html, string title, string price) =>
        html.Append("<h2>").Append(WebUtility.HtmlEncode(title)).Append("</h2><p>").Append(WebUtility.HtmlEncode(price)).Append("</p>");

    /// <summary>
    /// Chances are fractions of 1, not percentages. At most two decimals are kept, so 1/3 shows as
    /// 33.33% and anything under 0.005% shows as 0%.
    /// </summary>
    private static void Rows(StringBuilder html, IEnumerable<(string Name, double Chance)> rows)
    {
        html.Append("<table>");
        foreach (var (name, chance) in rows)
            html.Append("<tr><td>").Append(WebUtility.HtmlEncode(name)).Append("</td><td>")
                .Append((chance * 100).ToString("0.##", CultureInfo.InvariantCulture)).Append("%</td></tr>");
        html.Append("</table>");
    }

    /// <summary>
    /// An id without a row is shown as its number, so a gap in the table doesn't break the page.
    /// </summary>
    private static string Name(IReadOnlyList<CodeRow> rows, int id, string language) =>
        rows.FirstOrDefault(r => r.Id == id)?.NameIn(language) ?? id.ToString(CultureInfo.InvariantCulture);
}
