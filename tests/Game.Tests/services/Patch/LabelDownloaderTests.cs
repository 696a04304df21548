/*
 * Drives the download popup by clicking its buttons and stepping the rig until a wanted state is
 * reached, then checks the state together with the text on screen. A test calls Host before Open,
 * because opening the popup is what starts the measuring of the label. The byte counts are picked
 * so that the number shown exposes how a size is rounded.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Patch;
using static Hatchery.Services.Patch.DownloadUtilities;

namespace Hatchery.Game.Tests.Services.Patch;

/// <summary>
/// The label downloader's popup over a content host that serves the "store" label: it measures, asks, downloads with
/// progress and finishes; a label already in the cache needs nothing; a failed download offers a retry.
/// </summary>
public sealed class LabelDownloaderTests : IDisposable
{
    private const string Pages = "DownloadPopup/Frame/Pages/";
    private readonly string _hosted = Directory.CreateTempSubdirectory("hatchery-label-").FullName;
    private readonly ContentFolderHost _contentHost;
    private readonly KitRig _rig;

    public LabelDownloaderTests()
    {
        _contentHost = new ContentFolderHost(_hosted);
        _rig = new KitRig("en-US", _contentHost, ["global"]);
        // Open instantiates the template at once and waits for no load, so it is loaded here.
        _rig.Load(DownloadPopup.TemplatePath);
    }

    public void Dispose()
    {
        // The rig goes first, since its content host serves from the folder deleted next.
        _rig.Dispose();
        Directory.Delete(_hosted, recursive: true);
    }

    private void Host(long bytes)
    {
        Directory.CreateDirectory(Path.Combine(_hosted, "store"));
        File.WriteAllBytes(Path.Combine(_hosted, "store", "pack.bin"), new byte[bytes]);
    }

    private DownloadPopup Open()
    {
        var popup = Managers.Resource.Instantiate(DownloadPopup.TemplatePath, null)!.GetComponent<DownloadPopup>()!;
        // None and CalculatingSize both come before the measured size is known, so a test starts
        // from the popup's first real decision.
        _rig.RunUntil(() => popup.CurrentState is not (DownloadPopup.State.None or DownloadPopup.State.CalculatingSize));
        // The state has changed by now, and one more step lets the host render that state's text
        // before Shows reads it.
        _rig.Host.Step();
        return popup;
    }

    private bool Shows(string text) => _rig.Host.Rendered.Texts.Contains(text);

    /// <summary>
    /// The unit switches at 1,000 but the division uses 1,024 and drops the remainder: 1,000 bytes
    /// give 0 KB, 999,999 / 1,024 gives 976, and 5,000,000,000 / 1,073,741,824 gives 4.
    /// </summary>
    [Theory]
    [InlineData(999, SizeUnits.Byte, 999)]
    [InlineData(1_000, SizeUnits.KB, 0)]
    [InlineData(999_999, SizeUnits.KB, 976)]
    [InlineData(1_000_000, SizeUnits.MB, 0)]
    [InlineData(1_048_575, SizeUnits.MB, 0)]
    [InlineData(1_048_576, SizeUnits.MB, 1)]
    [InlineData(5_000_000_000, SizeUnits.GB, 4)]
    public void Units_are_chosen_by_decimal_thresholds_and_sizes_divided_by_powers_of_1024(long bytes, SizeUnits unit, long shown)
    {
        Assert.Equal(unit, GetProperByteUnit(bytes));
        Assert.Equal(shown, ConvertByteByUnit(bytes, unit));
    }

    [Fact]
    public void A_label_that_needs_bytes_is_asked_for_downloaded_with_progress_and_then_needs_nothing()
    {
        // One byte short of 1,024 * 1,024: large enough for the MB unit, yet it divides to 0,
        // hence the "0MB" text below.
        Host(1_048_575);
        var popup = Open();
        Assert.Equal(DownloadPopup.State.AskDownload, popup.CurrentState);
        Assert.True(Shows("Required Update"));
        Assert.True(Shows("An update requires 0MB."));

        _rig.Host.Click(Pages + "AskDownload/StartButton");
        _rig.RunUntil(() => popup.CurrentState == DownloadPopup.State.Finished);
        _rig.Host.Step();
        Assert.True(Shows("Downloaded!"));
        Assert.Equal(DownloadController.State.Finished, popup.downloadController!.CurrentState);
        Assert.Contains("store/pack.bin", _contentHost.Served);

        var again = Open();
        Assert.Equal(DownloadPopup.State.PassDownload, again.CurrentState);
        Assert.True(Shows("Latest version."));
        // The extra steps give a download time to start by itself; the controller must still be
        // idle after them.
        _rig.Host.Step(5);
        Assert.Equal(DownloadController.State.Idle, again.downloadController!.CurrentState);
    }

    [Fact]
    public void A_failed_download_shows_its_failure_and_a_retry_that_downloads()
    {
        // 2,500,000 / 1,048,576 is about 2.38, which is shown as 2.
        Host(2_500_000);
        var popup = Open();
        Assert.True(Shows("An update requires 2MB."));
        // Switched on only after the popup has measured, so it is the download that fails and not
        // the size check.
        _contentHost.FailsFiles = true;

        _rig.Host.Click(Pages + "AskDownload/StartButton");
        _rig.RunUntil(() => popup.CurrentState == DownloadPopup.State.Failed);
        _rig.Host.Step();
        Assert.True(Shows("Download failed"));
        Assert.False(Shows("Downloaded!"));

        _contentHost.FailsFiles = false;
        // Retry leads back to the question and not straight into a download, so the start button
        // has to be clicked again.
        _rig.Host.Click(Pages + "Failed/RetryButton");
        _rig.RunUntil(() => popup.CurrentState == DownloadPopup.State.AskDownload);
        _rig.Host.Click(Pages + "AskDownload/StartButton");
        _rig.RunUntil(() => popup.CurrentState == DownloadPopup.State.Finished);
        Assert.Contains("store/pack.bin", _contentHost.Served);
    }
}
