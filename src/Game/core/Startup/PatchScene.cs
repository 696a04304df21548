/*
 * Start queues five steps on a StartupChain and runs them; each reports done through the chain,
 * and the last report leads into OnInit. The order matters: the first step creates the patch
 * system that the later ones call, and the size check decides which way OnInit goes. OnInit either
 * loads the next scene or shows the download popup. Once the player accepts, the patch system's
 * two events drive the screen, while Update polls it to move the bar.
 */
using Hatchery.Engine.Content;
using Hatchery.Engine.UI;
using Hatchery.Services.Patch;
using Hatchery.UI.Popups;
using Hatchery.Core.Localization;
using Hatchery.Core.Resources;

namespace Hatchery.Core.Startup;

/// <summary>
/// The entry scene "PatchScene": asks the content patcher whether the content labels are up to
/// date, moves on to the first initializer when they are, and otherwise asks the player to
/// download them, showing the bytes as they arrive.
/// </summary>
public sealed class PatchScene : StartupController
{
    private const string LogTag = "PatchScene";
    public const string SceneName = "PatchScene";
    /// <summary>The keys, and the ko-KR texts, of the retry notices.</summary>
    public const string NoConnectionText = "콘텐츠 서버에 연결할 수 없어요.\n네트워크를 확인하고 다시 시도해 주세요.";
    public const string DownloadFailedText = "다운로드하지 못한 데이터가 있어요.\n다시 시도해 주세요.";

    private readonly StartupChain _chain = new(LogTag);
    private PatchSystem? _patchSystem;
    private string downloadingMsgFormat = "";
    /// <summary>
    /// Set by the DownloadSize step and read in OnInit, which runs only after that step has
    /// reported.
    /// </summary>
    private bool _need_patch_update;
    private UI_NeedToUpdatePopup? _updatePopup;

    public override StartupChain Chain => _chain;
    public PatchSystem? Patcher => _patchSystem;
    /// <summary>The download question; none until content is found missing.</summary>
    public UI_NeedToUpdatePopup? UpdatePopup => _updatePopup;
    private Text notiText => Screen.Status;
    private Slider loadingBar => Screen.Bar;
    private StartupTexts Texts => Screen.Texts;

    protected override void Start()
    {
        loadingBar.GameObject.SetActive(false);
        Screen.Percent.GameObject.SetActive(false);
        Init();
        _chain.StartInitialize();
    }

    private void Init()
    {
        Step("PatchSystem", () =>
        {
            _patchSystem = new GameObject(PatchSystem.ObjectName).AddComponent<PatchSystem>();
            // InitDone captures the current step index and attempt, so it is taken before the
            // service call; taken inside the callback, a late report would pass as the current
            // one.
            var done = _chain.InitDone();
            _patchSystem.Initialize(_ => done());
        });
        Step("ContentSystem", () =>
        {
            var done = _chain.InitDone();
            _patchSystem!.InitializeSystem(_ => done());
        });
        Step("Catalogue", UpdateCatalogue);
        Step("DownloadSize", () =>
        {
            var done = _chain.InitDone();
            _patchSystem!.CheckDownloadSize(size =>
            {
                Log.Info(LogTag, "다운로드할 데이터 사이즈 : " + Utils.FormatBytes(size));
                _need_patch_update = size > 0;
                done();
            });
        });
        Step("PatchEvents", () =>
        {
            downloadingMsgFormat = Texts.Get(StartupTexts.Downloading);
            // Takes the component found by object name, or keeps the one from the first step when
            // the search gives none.
            _patchSystem = GameObject.Find(PatchSystem.ObjectName)?.GetComponent<PatchSystem>() ?? _patchSystem;
            _patchSystem!.CallbackStateChanged += OnStateChanged;
            _patchSystem.CallbackDownloadFailed += OnDownloadFailed;
            // Nothing to wait for here, so the step reports at once; as it is the last one, OnInit
            // runs inside this call.
            _chain.Done();
        });
        _chain.Completed = OnInit;
    }

    private void Step(string name, Action action) => _chain.Add(new StartupStep(name, action));

    // The game goes on with the content it has cached; with nothing cached it cannot, so the player is offered a retry.
    private void UpdateCatalogue()
    {
        var done = _chain.InitDone();
        _patchSystem!.UpdateCatelog(ok =>
        {
            if (ok || Host.Services.Get<ContentService>().Catalogue.Entries.Count > 0)
            {
                done();
                return;
            }
            // Retry reruns this method with a new report. If the first try was attempt 3, the
            // rerun is attempt 4, and a late report still holding 3 is ignored.
            Screen.ShowRetry(Texts.Get(new TextKey("UITable", NoConnectionText)), _chain.Retry);
        });
    }

    private void OnInit()
    {
        if (!_need_patch_update)
        {
            Host.Scenes.Load(FirstInitializer.SceneName);
            return;
        }
        var popup = UI_NeedToUpdatePopup.Create(BuiltInContent.Of(Host), Texts);
        _updatePopup = popup;
        popup.Show();
        popup.Init();
        popup.SetDownloadSize(_patchSystem!.TotalSize);
        popup.CallbackAccept = () =>
        {
            popup.Hide();
            _patchSystem.DownloadBundle();
        };
    }

    private void OnStateChanged(string message, Define.PatchState state)
    {
        notiText.Value = message;
        loadingBar.GameObject.SetActive(state == Define.PatchState.Download);
        // Other states only change the text and the bar; Done replaces the message just set and
        // leaves the scene.
        if (state != Define.PatchState.Done) return;
        notiText.Value = Texts.Get(StartupTexts.DownloadCompleted);
        Host.Scenes.Load(FirstInitializer.SceneName);
    }

    private void OnDownloadFailed(IReadOnlyList<string> labels)
    {
        Log.Warning(LogTag, "Labels not downloaded: " + string.Join(", ", labels));
        // The chain has completed by the time a download runs, and its Retry would then return at
        // once, so the patch system itself retries.
        Screen.ShowRetry(Texts.Get(new TextKey("UITable", DownloadFailedText)), () => _patchSystem!.RetryFailedDownloads());
    }

    protected override void Update()
    {
        // The chain counts as initialized only after OnInit has returned; the pattern also rejects
        // a null patch system.
        if (!_chain.isInitialized || _patchSystem is not { State: Define.PatchState.Download }) return;
        if (_patchSystem.CurrentHandle is not { IsDone: false }) return;
        var total = _patchSystem.TotalSize;
        // The cast keeps the fraction: 30 of 120 gives 0.25. A zero total gives an empty bar
        // instead of a division by zero.
        loadingBar.Value = total > 0 ? (float)_patchSystem.DownloadSize / total : 0f;
        notiText.Value = downloadingMsgFormat;
    }

    protected override void OnDestroy()
    {
        // Null when the scene goes before the first step ran. Removing handlers that were not yet
        // added does nothing.
        if (_patchSystem == null) return;
        _patchSystem.CallbackStateChanged -= OnStateChanged;
        _patchSystem.CallbackDownloadFailed -= OnDownloadFailed;
    }
}
