using System.Globalization;

namespace Hatchery.Core.Localization;

/// <summary>
/// The texts of the start-up screens, looked up in the string tables the client ships: they are shown before the
/// managers hub exists, so they read the tables directly, in the locale the player chose last.
/// </summary>
public sealed class StartupTexts
{
    public static readonly TextKey GameTitle = new("UITable", "말랑말랑 슬라임 농장");
    public static readonly TextKey GameSubtitle = new("UITable", "Hatchery");
    public static readonly TextKey TouchToStart = new("UITable", "TOUCH TO START");
    public static readonly TextKey UpdateTitle = new("PopupHeader", "업데이트");
    public static readonly TextKey Download = new("UITable", "다운로드");
    public static readonly TextKey Quit = new("UITable", "종료");
    public static readonly TextKey Continue = new("UITable", "계속");
    public static readonly TextKey Confirm = new("UITable", "확인");
    public static readonly TextKey Downloading = new("PatchTable", "Data Downloading...");
    public static readonly TextKey DownloadCompleted = new("PatchTable", "Download Completed.");
    public static readonly TextKey ConnectionErrorTitle = new("PopupHeader", "연결 오류");
    public static readonly TextKey Retry = new("UITable", "다시 시도");
    public static readonly TextKey NoServer = new("UITable", "서버에 연결할 수 없어요.\n네트워크를 확인하고 다시 시도해 주세요.");
    public static readonly TextKey NicknameTitle = new("PopupHeader", "닉네임 설정");
    public static readonly TextKey NicknameHint = new("UITable", "2~5글자");
    public static readonly TextKey NicknameTaken = new("UITable", "중복된 닉네임이에요!");
    public static readonly TextKey ForcedUpdateTitle = new("PopupHeader", "업데이트 필요");
    public static readonly TextKey ForcedUpdateText = new("UITable", "업데이트가 필요합니다.");
    public static readonly TextKey GuestLostTitle = new("PopupHeader", "게스트 계정");
    public static readonly TextKey GuestLost = new("UITable", "저장된 게스트 계정을 읽을 수 없어요.\n새 게스트 계정으로 시작할게요.");

    private readonly StringTableService _tables;

    public StartupTexts(StringTableService tables)
    {
        _tables = tables;
        _tables.Initialize();
    }

    /// <summary>The texts of the host's string tables.</summary>
    public static StartupTexts Of(EngineHost host) => new(host.Services.Get<StringTableService>());

    /// <summary>The entry in the selected locale; the key itself when the tables lack it.</summary>
    public string Get(TextKey text) => _tables.TryGetEntry(text.Table, text.Key, out var found) ? found : text.Key;

    public string Format(TextKey text, params object[] args) => string.Format(CultureInfo.InvariantCulture, Get(text), args);
}
