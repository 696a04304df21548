/*
 * Awake collects the pages and wires their buttons, then Run starts the controller's routine and
 * subscribes to its events. Initialization and the catalog update advance the controller by
 * themselves; after sizing it waits for the player, whose start click calls GoNext. Each report or
 * click picks a page through SetState, which swaps the page objects and lets UpdateUI fill the
 * texts from the stored sizes and progress. Success ends the controller's routine, while failure
 * leaves it running for a retry.
 */
using System.Globalization;
using Hatchery.Engine.UI;
using static Hatchery.Services.Patch.DownloadUtilities;

namespace Hatchery.Services.Patch;

/// <summary>
/// The popup of the label downloader: it runs its <see cref="DownloadController"/> when it starts, shows one page per
/// state (sizing, nothing to download, the question, the progress, done, failed) and asks the player before it
/// downloads. A failed download shows its own page with a retry.
/// </summary>
public sealed class DownloadPopup : Behaviour
{
    private const string LogTag = "DownloadPopup";
    public const string GameScene = "GameScene";
    public const string TemplatePath = "Patch/DownloadPopup.prefab";

    public enum State { None = 0, CalculatingSize = 1, PassDownload = 2, AskDownload = 3, Downloading = 4, Finished = 5, Failed = 6 }

    public sealed record Root(State state, GameObject root);

    private readonly List<Root> roots = new();
    private DownloadProgressStatus progressInfo;
    /// <summary>
    /// Chosen once from the total size and reused for the downloaded amount, so both numbers on the
    /// progress page share a unit.
    /// </summary>
    private SizeUnits sizeUnit;
    private long curSize;
    private long totalSize;
    private float _progressValue;

    /// <summary>The object whose children are the pages, each named after its state.</summary>
    public GameObject? pages { get; set; }
    public Text? textTitle { get; set; }
    public Text? textDescription { get; set; }
    public Text? textDownloadStatus { get; set; }
    public Slider? downloadProgressBar { get; set; }
    public DownloadController? downloadController { get; set; }

    public State CurrentState { get; private set; } = State.None;
    public Action? OnStartGame;

    protected override void Awake()
    {
        // A child becomes a page only if its name parses as a State, with matching case; a child
        // with another name is neither hidden nor switched.
        if (pages != null)
            foreach (var child in pages.Transform.Children)
                if (Enum.TryParse<State>(child.GameObject.Name, out var state)) roots.Add(new Root(state, child.GameObject));
        // All pages start hidden, which is why the button search below has to include inactive
        // objects.
        foreach (var root in roots) root.root.SetActive(false);
        // The pages' buttons, by name: a page may carry any of them.
        foreach (var button in pages?.GetComponentsInChildren<Button>(includeInactive: true) ?? [])
        {
            Action? action = button.GameObject.Name switch
            {
                "StartButton" => OnClickStartDownload,
                "CancelButton" => OnClickCancel,
                "GameStartButton" => OnClickGameStart,
                "RetryButton" => OnClickRetry,
                _ => null,
            };
            // Buttons with other names get no listener from here.
            if (action != null) button.OnClick.AddListener(() => action());
        }
    }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        // Shown before the controller check, so the player sees a page even when the routine stops
        // there.
        SetState(State.CalculatingSize, true);
        if (downloadController == null)
        {
            Log.Error(LogTag, "The popup has no download controller");
            yield break;
        }
        // The handlers are attached during the controller's Initialize step, before any later step
        // can report.
        yield return downloadController.StartDownloadRoutine(events =>
        {
            events.SystemInitializedListener += OnInitialized;
            events.CatalogUpdatedListener += OnCatalogUpdated;
            events.SizeDownloadedListener += OnSizeDownloaded;
            events.DownloadListener += OnDownloadProgress;
            events.DownloadFinished += OnDownloadFinished;
        });
    }

    public void SetState(State newState, bool updateUI)
    {
        // The old page goes off before the new one comes on, so setting the current state again
        // leaves its page visible. A state without a page shows none.
        Page(CurrentState)?.SetActive(false);
        Page(newState)?.SetActive(true);
        CurrentState = newState;
        if (updateUI) UpdateUI();
    }

    public void UpdateUI()
    {
        switch (CurrentState)
        {
            case State.CalculatingSize:
                Show("다운로드 알림", Text("업데이트 확인"));
                break;
            case State.PassDownload:
                Show("다운로드 완료", Text("최신 버전"));
                break;
            case State.AskDownload:
                Show("다운로드 필요", Format("업데이트 용량", totalSize, sizeUnit.ToString()));
                break;
            case State.Downloading:
                if (downloadProgressBar != null) downloadProgressBar.Value = _progressValue;
                if (textDownloadStatus != null) textDownloadStatus.Value = $"{curSize}/{totalSize}{sizeUnit}";
                // Progress is a fraction: 0.5 reads as "50.00", with a point in every culture.
                Show("다운로드 중", Format("다운로드 진행", (_progressValue * 100).ToString("0.00", CultureInfo.InvariantCulture)));
                break;
            case State.Finished:
                Show("다운로드 완료", Text("다운로드 끝"));
                break;
            case State.Failed:
                Show("다운로드 실패", Text("다운로드 실패 안내"));
                break;
        }
    }

    public void OnClickStartDownload()
    {
        SetState(State.Downloading, true);
        // GoNext only sets the controller's state; the download itself starts at the routine's
        // next turn.
        downloadController?.GoNext();
    }

    public void OnClickCancel() => Host.Application.Quit();

    /// <summary>
    /// OnStartGame runs whether or not the scene was registered, and after the load has been
    /// requested.
    /// </summary>
    public void OnClickGameStart()
    {
        if (Host.Scenes.IsRegistered(GameScene)) Host.Scenes.Load(GameScene);
        else Log.Warning(LogTag, "No scene " + GameScene + " is registered");
        OnStartGame?.Invoke();
    }

    /// <summary>After a failed download: measure what is missing again and ask once more.</summary>
    public void OnClickRetry()
    {
        SetState(State.CalculatingSize, true);
        // The controller's routine is still running after a failure and measures on its next turn;
        // OnSizeDownloaded then replaces the sizing page.
        downloadController?.Retry();
    }

    private void OnInitialized() => downloadController?.GoNext();

    private void OnCatalogUpdated() => downloadController?.GoNext();

    private void OnSizeDownloaded(long size)
    {
        if (size > 0)
        {
            // The unit comes from decimal thresholds and the amount from powers of 1024, cut to a
            // whole number: 5,000,000 bytes choose MB and give 4.
            sizeUnit = GetProperByteUnit(size);
            totalSize = ConvertByteByUnit(size, sizeUnit);
            SetState(State.AskDownload, true);
        }
        else
        {
            // Without GoNext the controller stays idle, so no download begins.
            SetState(State.PassDownload, true);
        }
    }

    private void OnDownloadProgress(DownloadProgressStatus info)
    {
        // A report with an unchanged byte count is skipped. The stored report starts at zero, so
        // one of 0 bytes before any progress is skipped too.
        if (info.downloadedBytes == progressInfo.downloadedBytes) return;
        UpdateUI();
        progressInfo = info;
        _progressValue = info.totalProgress;
        curSize = ConvertByteByUnit(info.downloadedBytes, sizeUnit);
    }

    private void OnDownloadFinished(bool isSuccess)
    {
        if (!isSuccess)
        {
            Log.Warning(LogTag, "The label download failed");
            // GoNext is left out on purpose: it would finish the controller's routine, and Retry
            // would have nothing left to run it.
            SetState(State.Failed, true);
            return;
        }
        _progressValue = 1f;
        SetState(State.Finished, true);
        // Moves the controller from its download step to Finished, which ends its routine.
        downloadController?.GoNext();
    }

    private GameObject? Page(State state) => roots.FirstOrDefault(r => r.state == state)?.root;

    /// <summary>
    /// Takes a key for the title but finished text for the description, since some descriptions
    /// carry numbers. A text object that is not set is passed over.
    /// </summary>
    private void Show(string titleKey, string description)
    {
        if (textTitle != null) textTitle.Value = Text(titleKey);
        if (textDescription != null) textDescription.Value = description;
    }

    private static string Text(string key) => Managers.Localization.GetString(key, "UITable");

    private static string Format(string key, params object[] args) => string.Format(CultureInfo.InvariantCulture, Text(key), args);
}
