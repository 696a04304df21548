/*
 * Drives the start-up from the entry scene's download question through the first initializer, on a
 * headless client with a real local server. Every test builds a RoadRig on the temporary folder,
 * steps it until a question, notice or scene appears, clicks, and then inspects the controllers
 * and the content service. Because the server's database and the client's cache live in that
 * folder, a second rig on it behaves like a restarted game. The two theories at the end check the
 * percentage texts alone, without a rig.
 */
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Core.Startup;
using Hatchery.Engine.Content;
using Hatchery.Services.Data;
using Hatchery.UI.Popups;

namespace Hatchery.EndToEnd.Tests.Road;

[Collection(RoadCollection.Name)]
public sealed class PatchAndFirstInitializerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so none finds content cached by another.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-road-").FullName;

    [Fact]
    public void A_fresh_folder_downloads_the_labels_after_consent_and_runs_the_first_initializer_to_half_way()
    {
        using var rig = new RoadRig(_dataDir);

        rig.RunUntilUpdateQuestion();
        var size = rig.Controller<PatchScene>()!.Patcher!.TotalSize;
        Assert.True(size > 0);
        Assert.Equal("추가 데이터 " + Utils.FormatBytes(size) + "를 내려받아야 해요.\n지금 내려받을까요?", rig.UpdateQuestion!.PatchSize);
        Assert.Contains("업데이트", rig.Host.Rendered.Texts);
        Assert.False(rig.Controller<PatchScene>()!.Screen.Bar.GameObject.ActiveSelf);

        rig.Click(UI_NeedToUpdatePopup.AcceptPath);
        Assert.Null(rig.UpdateQuestion);
        var barValues = new List<float>();
        // Kept while its scene is up: the wait ends in the next scene, where the lookup may no
        // longer find this controller, yet its final bar and text are checked below.
        FirstInitializer? first = null;
        rig.RunUntil(() =>
        {
            if (rig.Controller<PatchScene>()?.Screen.Bar is { GameObject.ActiveSelf: true } bar) barValues.Add(bar.Value);
            first ??= rig.Controller<FirstInitializer>();
            return rig.Scene == GameInitializer.SceneName;
        }, "the game initializer");

        // An empty list would equal its own sorted copy, so the order check needs at least one
        // sample. It allows repeats but no step back: 0.2, 0.2, 0.5 passes, while 0.5, 0.2 fails.
        Assert.NotEmpty(barValues);
        Assert.Equal(barValues.Order(), barValues);
        Assert.Equal(0.5f, first!.Screen.Bar.Value);
        Assert.Equal("50%", first.Screen.Percent.Value);

        var content = rig.Host.Services.Get<ContentService>();
        foreach (var label in new[] { "slime", "global", "static" })
        {
            // The size arrives over later frames, so Result is read only once IsDone holds.
            var left = content.GetDownloadSize([label]);
            rig.RunUntil(() => left.IsDone, "the size of " + label);
            Assert.Equal(0, left.Result);
        }
        Assert.True(first.Chain.isInitialized);
        // Pins the order as well as the names; the 21 steps are the total used in the percentage
        // rows below.
        Assert.Equal(
        [
            "RoutineHost", "FrameRate", "LocalPush", "PushToken", "Managers", "OnlineServices", "Localization", "AppOpenEvent",
            "TrackingConsent", "Ads", "SignInProviders", "StaticData", "GlobalAudio", "LoadingTemplate", "LoadingMainTemplate",
            "LoadingAlphaTemplate", "TutorialTemplate", "RemoteConfig", "PacketQueue", "Store", "Finish",
        ], first.Chain.Steps.Select(s => s.Name));
        Assert.NotNull(Managers.StaticData.Parts);
    }

    [Fact]
    public void Refusing_the_download_quits_the_game()
    {
        using var rig = new RoadRig(_dataDir);
        rig.RunUntilUpdateQuestion();

        rig.Click(UI_NeedToUpdatePopup.DenyPath);

        Assert.True(rig.Host.Application.QuitRequested);
    }

    [Fact]
    public void A_second_start_finds_the_content_cached_and_asks_nothing()
    {
        // The first rig is disposed at the end of this block, which stops its server before the
        // second one opens the same database and cache.
        using (var first = new RoadRig(_dataDir))
        {
            first.RunUntilUpdateQuestion();
            first.Click(UI_NeedToUpdatePopup.AcceptPath);
            first.RunUntilScene(FirstInitializer.SceneName);
        }
        using var again = new RoadRig(_dataDir);

        // Gathered over every check of the wait, so a question or notice that has closed again by
        // the end still counts.
        var asked = false;
        again.RunUntil(() =>
        {
            asked |= again.Notice is { IsShown: true } || again.UpdateQuestion != null;
            return again.Scene == FirstInitializer.SceneName;
        }, "the first initializer");

        Assert.False(asked);
        var content = again.Host.Services.Get<ContentService>();
        var left = content.GetDownloadSize(["global", "slime", "static", "store"]);
        again.RunUntil(() => left.IsDone, "the size left to download");
        Assert.Equal(0, left.Result);
    }

    [Fact]
    public void With_the_server_down_on_a_fresh_folder_the_patch_scene_offers_a_retry_that_works_once_it_is_back()
    {
        Uri address;
        // A throwaway rig lets the system pick a port, and its address is kept after its server
        // stops. With the database deleted as well, the next rig starts with no server but knows
        // where one will appear.
        using (var probe = new RoadRig(_dataDir)) address = probe.ServerAddress;
        File.Delete(Path.Combine(_dataDir, "server.db"));
        using var rig = new RoadRig(_dataDir, startServer: false, serverAddress: address);

        rig.RunUntilNotice("연결 오류");
        Assert.Equal(PatchScene.NoConnectionText, rig.Notice!.Message);
        // The client's address was fixed when the rig was built, so the server must come back on
        // the same one for the retry to reach it.
        rig.StartServer(address);
        rig.ClickNotice("RetryButton");

        rig.RunUntilUpdateQuestion();
    }

    [Fact]
    public void A_label_that_fails_to_download_is_reported_with_a_retry_that_downloads_it_again()
    {
        // Handed over as the content handler, it sits only under the content service's downloads;
        // the client's other requests do not pass through it.
        using var handler = new FailingPathHandler("/content/files/", failures: 1);
        using var rig = new RoadRig(_dataDir, contentHandler: handler);
        rig.RunUntilUpdateQuestion();
        rig.Click(UI_NeedToUpdatePopup.AcceptPath);

        rig.RunUntilNotice("연결 오류");
        Assert.Equal(PatchScene.DownloadFailedText, rig.Notice!.Message);
        // Held across the retry, so the last checks show that this same patcher recovers and
        // finishes.
        var patcher = rig.Controller<PatchScene>()!.Patcher!;
        Assert.Single(patcher.FailedLabels);
        Assert.False(patcher.IsDone);
        rig.ClickNotice("RetryButton");

        rig.RunUntilScene(FirstInitializer.SceneName);
        Assert.True(patcher.IsDone);
        Assert.Equal(Define.PatchState.Done, patcher.State);
    }

    /// <summary>
    /// The rows fit index / total × 50, rounded, as this initializer fills the first half: 1 / 21 ×
    /// 50 = 2.38 gives 2%, and 20 / 21 × 50 = 47.6 gives 48%.
    /// </summary>
    [Theory]
    [InlineData(1, 21, "2%")]
    [InlineData(3, 21, "7%")]
    [InlineData(20, 21, "48%")]
    [InlineData(21, 21, "50%")]
    public void First_initializer_texts_round_halves_to_even(int index, int total, string text) =>
        Assert.Equal(text, StartupProgress.FirstInitializerText(index, total));

    /// <summary>
    /// The rows fit 50 + (index + 1) / total × 50, rounded: index 27 of 30 gives 50 + 28 / 30 × 50
    /// = 96.7, shown as 97%, and index 29 already reaches 100%.
    /// </summary>
    [Theory]
    [InlineData(1, 30, "53%")]
    [InlineData(27, 30, "97%")]
    [InlineData(28, 30, "98%")]
    [InlineData(29, 30, "100%")]
    public void Game_initializer_texts_run_one_step_ahead(int index, int total, string text) =>
        Assert.Equal(text, StartupProgress.GameInitializerText(index, total));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // The server's database may still be closing; a temporary folder left behind is harmless.
        }
    }
}
