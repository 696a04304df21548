/*
 * Drives a patch notice through a small set of states: assigning State records the value and
 * repaints the caption, buttons and bar through Show. Init must run first, because it fills the
 * component fields that the setter, the getters and SetDownloadSize use without null checks.
 * SetDownloadSize moves to the question, and accepting moves on to the download and calls
 * CallbackAccept. The class itself enters only Checked and Downloading; the other states and the
 * bar's fill are left to whoever holds the popup.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Popups;

/// <summary>
/// A self-contained patch popup with its own texts and states: checking, the size to download with accept and
/// deny, the download's bar, and the end. The entry scene asks with its own notice instead; nothing opens this one.
/// </summary>
public sealed class UI_PatchPopup : UI_Popup
{
    public const string Address = "Prefabs/UI/Popup/UI_PatchPopup.prefab";
    private const string Table = "PatchTable";

    private PatchPopupState _state;
    /// <summary>
    /// True from a click on accept until a click on deny; assigning State does not touch it.
    /// </summary>
    private bool _downloadStart;
    private Text titleText = null!;
    private Text captionText = null!;
    private Text patchSizeText = null!;
    private Button acceptButton = null!;
    private Button denyButton = null!;
    private Button okButton = null!;
    private Image progressBar = null!;
    private Image fill = null!;

    public Action? CallbackAccept;

    public string Caption => captionText.Value;
    public string PatchSize => patchSizeText.Value;
    public bool DownloadStarted => _downloadStart;
    public Button AcceptButton => acceptButton;
    public Button DenyButton => denyButton;
    public Button OkButton => okButton;
    public Image ProgressBar => progressBar;
    public Image Fill => fill;

    /// <summary>
    /// Assigning the current value again repaints as well, which drops anything appended to the
    /// caption since.
    /// </summary>
    public PatchPopupState State
    {
        get => _state;
        set
        {
            _state = value;
            switch (value)
            {
                case PatchPopupState.Init:
                    Show("업데이트를 확인중입니다.", buttons: false, ok: false, bar: false);
                    patchSizeText.Value = "";
                    break;
                case PatchPopupState.Checked:
                    Show("추가 다운로드할 리소스를 발견했어요.\n업데이트를 진행하시겠어요?", buttons: true, ok: false, bar: false);
                    break;
                case PatchPopupState.Downloading:
                    Show("업데이트 중입니다.\n앱을 종료하지마세요!", buttons: false, ok: false, bar: true);
                    break;
                case PatchPopupState.Done:
                    // A null bar keeps what the previous state set: coming from Downloading the
                    // bar stays visible, coming from Checked it stays hidden.
                    Show("업데이트가 완료되었습니다.", buttons: false, ok: true, bar: null);
                    break;
                case PatchPopupState.Skip:
                    Show("최신 버전입니다!", buttons: false, ok: true, bar: false);
                    break;
            }
        }
    }

    public override void Init()
    {
        base.Init();
        // Find throws on a missing child or component, so once Init returns no component field is
        // null.
        titleText = Find<Text>("Frame/TitleText");
        captionText = Find<Text>("Frame/CaptionText");
        patchSizeText = Find<Text>("Frame/PatchSizeText");
        acceptButton = Find<Button>("Frame/AcceptButton");
        denyButton = Find<Button>("Frame/DenyButton");
        okButton = Find<Button>("Frame/OkButton");
        progressBar = Find<Image>("Frame/ProgressBar");
        fill = Find<Image>("Frame/ProgressBar/Fill");
        var localization = Managers.Localization;
        titleText.Value = localization.GetString("업데이트", "PopupHeader");
        Label(acceptButton, Define.ButtonColor.Orange, localization.GetString("다운로드", "UITable"));
        Label(denyButton, Define.ButtonColor.Gray, localization.GetString("취소", "UITable"));
        Label(okButton, Define.ButtonColor.Orange, localization.GetString("확인", "UITable"));
    }

    /// <summary>
    /// Colour and text go through the TavrinButton on the same object as the Button, so the prefab
    /// must carry both.
    /// </summary>
    private static void Label(Button button, Define.ButtonColor color, string text)
    {
        var styled = button.GetComponent<Core.UI.Widgets.TavrinButton>()!;
        styled.SetColor(color);
        styled.SetText(text);
    }

    /// <summary>Shows the size found and listens for the answer.</summary>
    public void SetDownloadSize(long totalSize)
    {
        // The state comes first because its setter replaces the whole caption; set afterwards, it
        // would wipe the size line appended here.
        State = PatchPopupState.Checked;
        captionText.Value += "\n" + string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Managers.Localization.GetString("{0}가 필요합니다", Table), FormatBytes(totalSize));
        // Listeners are added, not replaced, so a second call would make one click run
        // CallbackAccept twice.
        acceptButton.OnClick.AddListener(() =>
        {
            // Flag and state change before the callback, so the callback sees the download as
            // started and can set a later state without having it overwritten.
            _downloadStart = true;
            State = PatchPopupState.Downloading;
            CallbackAccept?.Invoke();
        });
        denyButton.OnClick.AddListener(() => _downloadStart = false);
    }

    public static string FormatBytes(long bytes) => Utils.FormatBytes(bytes);

    /// <summary>Kept for the popup's callers; it shows nothing.</summary>
    public void OpenAlert(bool needQuit) { }

    /// <summary>
    /// The Korean wording passed as captionKey is the lookup key in the patch table.
    /// </summary>
    private void Show(string captionKey, bool buttons, bool ok, bool? bar)
    {
        captionText.Value = Managers.Localization.GetString(captionKey, Table);
        acceptButton.GameObject.SetActive(buttons);
        denyButton.GameObject.SetActive(buttons);
        okButton.GameObject.SetActive(ok);
        if (bar is { } shown) progressBar.GameObject.SetActive(shown);
    }

    private T Find<T>(string path) where T : Component =>
        Transform.Find(path)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"UI_PatchPopup has no {typeof(T).Name} at {path}.");
}
