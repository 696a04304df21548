/*
 * Checks how the Accept-Language header of a request selects Korean or English, using bare
 * HttpContext objects. The range with the highest weight wins, the earlier one on a tie, and
 * English is the fallback.
 */
using Hatchery.Server.Api;
using Microsoft.AspNetCore.Http;

namespace Hatchery.Server.Tests;

public sealed class MessageLanguageTests
{
    /// <summary>
    /// Only the exact primary tag ko counts, in any case and with a hyphenated region, so kor and
    /// ko_KR fall back to English. A weight of 0 rules a language out.
    /// </summary>
    [Theory]
    [InlineData(null, MessageLanguage.English)]
    [InlineData("", MessageLanguage.English)]
    [InlineData("ko", MessageLanguage.Korean)]
    [InlineData("KO", MessageLanguage.Korean)]
    [InlineData(" ko-KR ", MessageLanguage.Korean)]
    [InlineData("en", MessageLanguage.English)]
    [InlineData("kor", MessageLanguage.English)]
    [InlineData("ko_KR", MessageLanguage.English)]
    [InlineData("*", MessageLanguage.English)]
    [InlineData("ko;q=0", MessageLanguage.English)]
    [InlineData("ko, en", MessageLanguage.Korean)]
    [InlineData("en, ko;q=0.9", MessageLanguage.English)]
    [InlineData("en;q=0.5, ko", MessageLanguage.Korean)]
    [InlineData("ko-KR,ko;q=0.9,en-US;q=0.8", MessageLanguage.Korean)]
    public void The_most_preferred_range_of_the_header_decides(string? header, MessageLanguage expected)
    {
        var context = new DefaultHttpContext();
        if (header != null)
            context.Request.Headers.AcceptLanguage = header;
        Assert.Equal(expected, MessageLanguages.Of(context.Request));
    }

    [Fact]
    public void Two_header_lines_are_read_as_one_list()
    {
        var context = new DefaultHttpContext();
        // Reading just the first line would give English; joined, ko with its default weight of 1
        // beats 0.1.
        context.Request.Headers.AcceptLanguage = new(["en;q=0.1", "ko"]);
        Assert.Equal(MessageLanguage.Korean, MessageLanguages.Of(context.Request));
    }
}
