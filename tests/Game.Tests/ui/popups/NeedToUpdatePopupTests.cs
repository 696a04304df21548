/*
 * Checks the popup that asks whether to download extra data, created from built-in content with no
 * rig or server behind it. Open registers the string tables for a locale, creates the popup, shows
 * it and initialises it; a test then sets a size or clicks an answer by path. The host is shared
 * by the methods through a field, and xunit makes a new instance for each test case, so quit flags
 * and registered tables do not carry over.
 */
using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Engine.Content;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Tests.UI.Popups;

/// <summary>The entry scene's download question from its built-in template: the size message and the two answers.</summary>
public sealed class NeedToUpdatePopupTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 1536 / 1024 gives 1.5 KB. 1048576 is exactly 1024 KB and is still written in KB, which fixes
    /// the point where the unit has not yet changed.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", 0L, "추가 데이터 0 Bytes를 내려받아야 해요.\n지금 내려받을까요?")]
    [InlineData("ko-KR", 1536L, "추가 데이터 1.5 KB를 내려받아야 해요.\n지금 내려받을까요?")]
    [InlineData("ko-KR", 1048576L, "추가 데이터 1024 KB를 내려받아야 해요.\n지금 내려받을까요?")]
    [InlineData("en-US", 1536L, "1.5 KB of additional data is needed.\nDownload it now?")]
    public void The_size_message_holds_the_formatted_size_in_the_players_language(string locale, long size, string message)
    {
        var popup = Open(locale);

        popup.SetDownloadSize(size);

        Assert.Equal(message, popup.PatchSize);
    }

    [Theory]
    [InlineData("ko-KR", "업데이트", "다운로드", "종료")]
    [InlineData("en-US", "Update", "Download", "Quit")]
    public void It_reads_its_title_and_answers_in_the_players_language(string locale, string title, string accept, string quit)
    {
        var popup = Open(locale);

        _host.Step();

        // The size message stays empty until SetDownloadSize is called.
        Assert.Equal("", popup.PatchSize);
        // Superset takes the expected subset first, so other rendered texts are allowed.
        Assert.Superset(new HashSet<string> { title, accept, quit }, _host.Rendered.Texts.ToHashSet());
    }

    [Fact]
    public void Accepting_before_the_scene_set_its_callback_does_nothing_and_after_it_runs_the_callback_once()
    {
        var popup = Open("ko-KR");
        _host.Step();

        // No callback is set yet; this click must not throw, nor be remembered and counted later.
        _host.Click(UI_NeedToUpdatePopup.AcceptPath);
        var accepted = 0;
        popup.CallbackAccept = () => accepted++;
        _host.Click(UI_NeedToUpdatePopup.AcceptPath);

        Assert.Equal(1, accepted);
        Assert.False(_host.Application.QuitRequested);
    }

    [Fact]
    public void Refusing_quits_at_once()
    {
        var popup = Open("ko-KR");
        _host.Step();

        _host.Click(UI_NeedToUpdatePopup.DenyPath);

        Assert.True(_host.Application.QuitRequested);
    }

    private UI_NeedToUpdatePopup Open(string locale)
    {
        // The tables are registered on the host before its startup texts are requested for the new
        // popup; keep that order.
        var tables = new StringTableService(new JsonStringTableLoader(Path.Combine(RepoContent.Root, "locale")), locale);
        _host.Services.Register(tables);
        var popup = UI_NeedToUpdatePopup.Create(BuiltInContent.Of(_host), StartupTexts.Of(_host));
        popup.Show();
        popup.Init();
        return popup;
    }
}
