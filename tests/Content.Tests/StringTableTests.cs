/*
 * Checks the Korean and English locale files against each other and against the keys and pictures
 * the game needs. Locale reads a file and Table turns one of its string tables into a dictionary,
 * parsing the file again on each call. Because one fact proves that both locales have the same
 * keys, other tests can look at Korean alone.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Hatchery.Content.Tests;

public partial class StringTableTests
{
    private static readonly string[] Tables = ["UITable", "PopupHeader", "MessageCode", "ToastTable", "PatchTable", "ScrollViewCodeTable"];

    private static JsonElement Locale(string code) => ContentFolder.ReadJson("locale", code + ".json");

    /// <summary>
    /// A table missing from the file throws, and so does a key written twice, since ToDictionary
    /// rejects duplicates.
    /// </summary>
    private static Dictionary<string, string> Table(string locale, string table) =>
        Locale(locale).GetProperty("tables").GetProperty(table).EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);

    /// <summary>
    /// Matches bare numbered arguments such as {0} or {12}; forms like {0:N0} or {name} are not
    /// matched.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Theory]
    [InlineData("ko-KR")]
    [InlineData("en-US")]
    public void Locale_file_names_its_locale_and_holds_every_table(string code)
    {
        var root = Locale(code);
        Assert.Equal(code, root.GetProperty("locale").GetString());
        Assert.All(Tables, t => Assert.NotEmpty(Table(code, t)));
    }

    [Fact]
    public void Both_locales_have_the_same_keys_non_empty_texts_and_the_same_placeholders()
    {
        foreach (var table in Tables)
        {
            var ko = Table("ko-KR", table);
            var en = Table("en-US", table);
            // Must come before the loop, which reads the English texts by Korean keys and would
            // throw on a missing one.
            Assert.Equal(ko.Keys.Order(), en.Keys.Order());
            foreach (var key in ko.Keys)
            {
                Assert.False(string.IsNullOrWhiteSpace(ko[key]), $"{table}/{key} ko");
                Assert.False(string.IsNullOrWhiteSpace(en[key]), $"{table}/{key} en");
                // Order and repetition are dropped, so a translation may move or repeat an
                // argument: "{1} of {0}, {1}" and "{0}: {1}" both reduce to {0} and {1}.
                var koArgs = Placeholder().Matches(ko[key]).Select(m => m.Value).Distinct().Order();
                var enArgs = Placeholder().Matches(en[key]).Select(m => m.Value).Distinct().Order();
                Assert.True(koArgs.SequenceEqual(enArgs), $"{table}/{key} placeholders differ");
            }
        }
    }

    [Theory]
    [InlineData("UITable", "확인")]
    [InlineData("UITable", "루비가 부족합니다.")]
    [InlineData("UITable", "loadingTip_5")]
    [InlineData("PopupHeader", "부화하기")]
    [InlineData("ToastTable", "아직 토너먼트가 시작되지 않았어요!")]
    [InlineData("MessageCode", "E000000009")]
    [InlineData("PatchTable", "patch_info_text")]
    [InlineData("PatchTable", "patch_data_downloading")]
    [InlineData("PatchTable", "patch_complete")]
    [InlineData("ScrollViewCodeTable", "SUCCESSLOADALL")]
    public void Keys_the_game_looks_up_are_present(string table, string key)
    {
        Assert.Contains(key, Table("ko-KR", table).Keys);
        Assert.Contains(key, Table("en-US", table).Keys);
    }

    [Fact]
    public void Korean_keys_that_are_wording_map_to_themselves()
    {
        // Here the key is itself the Korean wording, so the Korean text must equal it exactly,
        // punctuation included.
        Assert.Equal("확인", Table("ko-KR", "UITable")["확인"]);
        Assert.Equal("부화완료!", Table("ko-KR", "UITable")["부화완료!"]);
        Assert.Equal("재화 부족", Table("ko-KR", "PopupHeader")["재화 부족"]);
    }

    [Fact]
    public void Every_code_the_server_answers_has_a_message()
    {
        // Korean is enough here, since the key comparison above carries the result over to
        // English.
        var messages = Table("ko-KR", "MessageCode");
        foreach (var code in new[] { "E000000002", "E000000007", "E000000008", "E000000025", "E030000002", "E030000004", "E080000000", "E100123200", "E900000500" })
        {
            Assert.Contains(code, messages.Keys);
        }
    }

    [Theory]
    [InlineData("ko-KR")]
    [InlineData("en-US")]
    public void Asset_table_points_at_existing_pictures_for_every_goods_code(string code)
    {
        var assets = Locale(code).GetProperty("assets").GetProperty("AssetTable").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
        foreach (var goods in ContentFolder.Table("Goods"))
        {
            Assert.Contains(goods.GetProperty("code").GetString()!, assets.Keys);
        }
        var labels = new[] { "global", "slime", "store" };
        // An address passes when any one of the three labels holds it, as the table does not say
        // which label a picture belongs to.
        Assert.All(assets.Values, address => Assert.True(labels.Any(l => ContentFolder.Exists(l, address)), "missing " + address));
    }
}
