/*
 * StartDownloadRoutine creates the downloader and calls OnExecute once a frame until the state is
 * Finished. A step that waits for a report parks CurrentState in Idle, where OnExecute does
 * nothing, while LastValidState remembers the step. The listener of that report, or the player's
 * answer, calls GoNext, which picks the next step from LastValidState.
 */
using Hatchery.Engine.Content;

namespace Hatchery.Services.Patch;

/// <summary>Steps a <see cref="LabelDownloader"/> one step a frame, each step started by the popup's <see cref="GoNext"/>.</summary>
public sealed class DownloadController : Behaviour
{
    private const string LogTag = "DownloadController";

    public enum State { Idle = 0, Initialize = 1, UpdateCatalog = 2, DownloadSize = 3, DownloadDependencies = 4, Downloading = 5, Finished = 6 }

    private LabelDownloader? downloader;
    private Action<DownloadEvents>? onEventObtained;

    /// <summary>
    /// Read with downloadURL in the Initialize step, so both must be set before the routine's first
    /// turn.
    /// </summary>
    public string labalName { get; set; } = "";
    public string downloadURL { get; set; } = "";
    public State CurrentState { get; private set; } = State.Idle;
    public State LastValidState { get; private set; } = State.Idle;

    public IEnumerator StartDownloadRoutine(Action<DownloadEvents> onEventObtained)
    {
        downloader = new LabelDownloader(Host.Services.Get<ContentService>());
        this.onEventObtained = onEventObtained;
        CurrentState = LastValidState = State.Initialize;
        while (CurrentState != State.Finished)
        {
            OnExecute();
            yield return null;
        }
    }

    /// <summary>Runs the step of <see cref="CurrentState"/>. The next state is set first: a step may report (and be advanced) at once.</summary>
    public void OnExecute()
    {
        // The downloader exists only once the routine has had its first turn.
        if (downloader == null) return;
        switch (CurrentState)
        {
            case State.Initialize:
                CurrentState = State.Idle;
                var events = downloader.InitializeSystem(labalName, downloadURL);
                Log.Info(LogTag, "다운로더 초기화");
                onEventObtained?.Invoke(events);
                break;
            case State.UpdateCatalog:
                CurrentState = State.Idle;
                Log.Info(LogTag, "카탈로그를 업데이트 합니다.");
                downloader.UpdateCatelog();
                break;
            case State.DownloadSize:
                CurrentState = State.Idle;
                Log.Info(LogTag, "다운 받을 사이즈를 계산합니다.");
                downloader.DownloadSize();
                break;
            case State.DownloadDependencies:
                // Downloading is not parked: it calls Update on each later frame. LastValidState
                // stays at DownloadDependencies meanwhile.
                CurrentState = State.Downloading;
                Log.Info(LogTag, "다운로드를 진행합니다.");
                downloader.StartDownload();
                break;
            case State.Downloading:
                downloader.Update();
                break;
        }
    }

    /// <summary>
    /// Call it once per finished step. After sizing, one call gives DownloadDependencies; a second
    /// before the next frame would give Finished and end the routine with no download started.
    /// Before the start and after the end it changes nothing.
    /// </summary>
    public void GoNext()
    {
        CurrentState = LastValidState switch
        {
            State.Initialize => State.UpdateCatalog,
            State.UpdateCatalog => State.DownloadSize,
            State.DownloadSize => State.DownloadDependencies,
            State.DownloadDependencies or State.Downloading => State.Finished,
            _ => CurrentState,
        };
        LastValidState = CurrentState;
    }

    /// <summary>After a failed download: measures what is still missing again, so the player can start it once more.</summary>
    public void Retry()
    {
        // This works only while the routine still runs, so a failed download must not be followed
        // by GoNext. Setting both states lets the next GoNext lead to DownloadDependencies again.
        CurrentState = LastValidState = State.DownloadSize;
    }
}
