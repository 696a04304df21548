/*
 * Checks how LocalizationManager finds a text: in the named table, then in the others, and at last
 * by handing back the key itself. Most tests go through Started, which builds a host over
 * in-memory tables and waits for Init, because named lookups find nothing until Init has gathered
 * the tables. The rest cover message codes, the callback and direct forms of Get, and how the
 * locale is chosen at the start and changed later.
 */
using Hatchery.Core.Localization;
using Hatchery.Game.State;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.Localization;

public class LocalizationManagerTests
{
    /// <summary>
    /// The gaps are deliberate: in en-US, "확인" is in PopupHeader but not in UITable, and
    /// MessageCode is empty. The order of the Add calls matters as well, since it gives the first
    /// table and the order of the fallback.
    /// </summary>
    private static MemoryStringTables Tables() => new MemoryStringTables()
        .Add("ko-KR", "UITable", ("확인", "확인"), ("꼬리", "꼬리"))
        .Add("ko-KR", "MessageCode", ("E000000009", "잠시 후 다시 시도해 주세요."))
        .Add("ko-KR", "PopupHeader", ("재화 부족", "재화 부족"))
        .Add("ko-KR", "PatchTable", ("patch_complete", "완료"))
        .Add("en-US", "UITable", ("꼬리", "Tail"))
        .Add("en-US", "MessageCode")
        .Add("en-US", "PopupHeader", ("확인", "OK"))
        .Add("en-US", "PatchTable", ("patch_complete", "Done"));

    /// <summary>A host whose string tables start in <paramref name="locale"/>, with the tables gathered.</summary>
    private static HeadlessHost Started(string? locale, IStringTableLoader? loader = null)
    {
        var host = TestHosts.New(loader ?? Tables(), locale);
        var done = false;
        // Init reports through a callback, so frames are run until it says true; returning earlier
        // would let a test look up texts before the tables are there.
        Managers.Localization.Init(ok => done = ok);
        host.RunUntil(() => done, 1);
        return host;
    }

    /// <summary>
    /// For "확인" in en-US, UITable has no entry, MessageCode is empty and PopupHeader gives "OK". An
    /// empty table name starts at UITable, so "patch_complete" is found only in PatchTable, the
    /// last one.
    /// </summary>
    [Theory]
    [InlineData("en-US", "확인", "UITable", "OK")]              // missing in UITable, found in PopupHeader
    [InlineData("en-US", "꼬리", "UITable", "Tail")]
    [InlineData("ko-KR", "확인", "UITable", "확인")]
    [InlineData("en-US", "없는 말", "UITable", "없는 말")]        // no table holds it: the key
    [InlineData("en-US", "꼬리", "", "Tail")]                   // empty table: the first table
    [InlineData("en-US", "patch_complete", "", "Done")]         // and then the others
    [InlineData("ko-KR", "확인", "NoSuchTable", "확인")]         // unknown table: the key
    public void GetString_falls_back_over_the_tables(string locale, string key, string table, string expected)
    {
        using var host = Started(locale);
        Assert.Equal(expected, Managers.Localization.GetString(key, table));
    }

    [Fact]
    public void GetString_of_an_unknown_table_gives_the_key_and_names_the_table_for_support()
    {
        // Starts recording before the host exists, so that the log line of the lookup cannot be
        // missed.
        using var log = new LogRecorder();
        using var host = Started("ko-KR");
        Assert.Equal("확인", Managers.Localization.GetString("확인", "NoSuchTable"));
        Assert.Contains("[LocalizationManager] No Table Found: NoSuchTable", log.Lines);
    }

    [Fact]
    public void Before_Init_a_named_table_gives_the_key()
    {
        // Does not use Started: the getter sets the hub up, but the tables are gathered only by
        // the manager's own Init, which is not called here.
        using var host = TestHosts.New(Tables());
        Assert.Equal("확인", Managers.Localization.GetString("확인", "PopupHeader"));
        Assert.Empty(Managers.Localization.AvailableCollections);
    }

    /// <summary>
    /// The en-US row shows that a missing code does not fall back to the Korean text: the code
    /// itself comes back, so the player still has something to report.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "E000000009", "잠시 후 다시 시도해 주세요.")]
    [InlineData("en-US", "E000000009", "E000000009")]
    [InlineData("ko-KR", "E000000099", "E000000099")]
    public void GetError_and_GetMessageCode_read_the_message_codes(string locale, string code, string expected)
    {
        using var host = Started(locale);
        Assert.Equal(expected, Managers.Localization.GetError(code));
        Assert.Equal(expected, Managers.Localization.GetMessageCode(code));
    }

    [Fact]
    public void GetMessageCode_tries_no_other_table()
    {
        using var host = Started("ko-KR");
        Assert.Equal("재화 부족", Managers.Localization.GetError("재화 부족"));
        Assert.Equal("재화 부족", Managers.Localization.GetMessageCode("재화 부족"));
        // The telling case: PatchTable holds "완료" for this key, so getting the key back proves
        // that the other tables were not searched.
        Assert.Equal("patch_complete", Managers.Localization.GetMessageCode("patch_complete"));
    }

    [Theory]
    [InlineData("en-US", "patch_complete", "Done")]
    [InlineData("en-US", "patch_missing", "patch_missing")]
    public void Get_calls_back_a_frame_later_with_the_text_or_the_key(string locale, string key, string expected)
    {
        using var host = Started(locale);
        string? answer = null;
        Managers.Localization.Get("PatchTable", key, t => answer = t);
        // The answer must not arrive inside the call, even though the text is already in memory;
        // callers may rely on their own code finishing first.
        Assert.Null(answer);
        host.Step();
        Assert.Equal(expected, answer);
    }

    [Fact]
    public void Get_calls_back_even_without_any_locale()
    {
        // With no locale there is no table to ask, yet the callback must come, or whoever waits
        // for the text would wait forever.
        using var host = Started(null, new EmptyStringTableLoader());
        string? answer = null;
        Managers.Localization.Get("PatchTable", "patch_complete", t => answer = t);
        host.Step();
        Assert.Equal("patch_complete", answer);
    }

    [Fact]
    public void The_synchronous_Get_gives_a_text_only_when_it_is_there()
    {
        using var host = Started("en-US");
        Assert.Equal("Done", Managers.Localization.Get("PatchTable", "patch_complete"));
        // Unlike the callback form, which answers with the key, this overload returns null, so the
        // caller can tell a missing text from a found one.
        Assert.Null(Managers.Localization.Get("PatchTable", "nothing"));
    }

    [Fact]
    public void LoadLocale_of_an_unknown_code_keeps_the_selection()
    {
        using var host = Started("en-US");
        // There are no tables for "ja-JP", so the call is ignored and the current locale stays.
        // The later switch to "ko-KR" shows that a known code still works afterwards.
        Managers.Localization.LoadLocale("ja-JP");
        Assert.Equal("en-US", Managers.Localization.GetLocale());
        Assert.False(Managers.Localization.IsKorean);
        Managers.Localization.LoadLocale("ko-KR");
        Assert.True(Managers.Localization.IsKorean);
    }

    [Fact]
    public void Without_a_preferred_locale_the_service_starts_in_korean()
    {
        // "fr-FR" is not among the tables, so it counts as no preference and the start falls to
        // "ko-KR".
        using var host = Started("fr-FR");
        Assert.Equal("ko-KR", Managers.Localization.GetLocale());
        Assert.Equal(["UITable", "MessageCode", "PopupHeader", "PatchTable"], Managers.Localization.AvailableCollections);
    }

    [Fact]
    public void The_saved_language_is_selected_when_the_hub_is_set_up()
    {
        using var host = TestHosts.New(Tables());
        // Must be written before the first use of Managers: the GetLocale line below triggers the
        // set-up, and that is when the saved setting is read.
        host.Prefs.SetString(GameManager.SettingKey, """{"alarm":true,"bgm":true,"sfx":true,"language":"en-US"}""");
        Assert.Equal("en-US", Managers.Localization.GetLocale());
    }

    [Fact]
    public void Part_names_come_from_the_ui_table()
    {
        using var host = Started("en-US");
        Assert.Equal("Tail", Utils.GetPartsText(Define.SlimePartsType.tail));
        // No table holds "머리", so the key comes back, whereas "꼬리" is translated to "Tail". Zero
        // is not a real part and gives an empty text instead of a key.
        Assert.Equal("머리", Utils.GetPartsText(Define.SlimePartsType.head));
        Assert.Equal("", Utils.GetPartsText(Define.SlimePartsType.Zero));
    }
}
