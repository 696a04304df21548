/*
 * Runs a real window loop and checks a few pixels of what it draws. The setup callback registers
 * the services and a ShotDirector, whose routine loads the templates, opens the screens and leaves
 * a request when one is ready. The FrameDrawn handler takes that request after a frame is drawn
 * and captures it, so director and handler share just the request field. The second capture closes
 * the window, which lets Run return and the assertions begin.
 */
using Hatchery.Core.Localization;
using Hatchery.Core.UI.Loading;
using Hatchery.Engine.Content;
using Hatchery.Engine.MonoGame.Hosting;
using Hatchery.Engine.MonoGame.Rendering;
using Hatchery.Engine.Templates;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;

namespace Hatchery.Game.Tests.Core.UI;

/// <summary>
/// Draws the shipped screens through the window back end offscreen: a title frame popup hosting a
/// panel with a toast over it, then the main loading screen. The pictures are kept for review.
/// </summary>
[Collection(WindowShotCollection.Name)]
public class ScreenShotTests : IDisposable
{
    /// <summary>
    /// A new folder for each test instance, removed in Dispose, so that no run sees the cache of
    /// another.
    /// </summary>
    private readonly string _dataPath = Directory.CreateTempSubdirectory("hatchery-appui-").FullName;

    /// <summary>Where the pictures are kept for a look: the system's temporary folder.</summary>
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "hatchery-screens");

    [Fact]
    public void A_title_frame_with_a_panel_and_a_toast_then_the_main_loading_screen_draw_offscreen()
    {
        Directory.CreateDirectory(ShotFolder);
        var popupShot = Path.Combine(ShotFolder, "title-popup-toast.png");
        var loadingShot = Path.Combine(ShotFolder, "loading-main.png");
        // The frame limit ends a run whose director never reaches its last request. The captures
        // then stay null and the NotNull checks report it.
        using var window = new WindowHost(new WindowHostOptions { DataPath = _dataPath, Offscreen = true, Width = 540, Height = 960, MaxFrames = 900 });
        FrameCapture? popup = null, loading = null;
        ShotDirector? director = null;
        window.FrameDrawn += _ =>
        {
            // director is null until the setup callback has run. A null or None request matches no
            // case, so ordinary frames are not captured.
            switch (director?.TakeRequest())
            {
                case ShotDirector.Shot.Popup:
                    // The capture holds the pixels for the assertions, while the saved file is for
                    // people to look at.
                    popup = window.CaptureGameArea();
                    window.SaveScreenshot(popupShot);
                    break;
                case ShotDirector.Shot.Loading:
                    loading = window.CaptureGameArea();
                    window.SaveScreenshot(loadingShot);
                    window.Close();
                    break;
            }
        };

        window.Run(host =>
        {
            host.Services.Register(new StringTableService(new JsonStringTableLoader(Path.Combine(RepoContent.Root, "locale")), "ko-KR"));
            var content = new ContentService(host, new ContentServiceOptions
            {
                CacheRoot = Path.Combine(_dataPath, "cache"),
                BundledRoot = RepoContent.Root,
                BundledLabels = ["global"],
            });
            var loader = ScreenTemplateLoader.Create();
            // The decoder has to be in place before the director asks for its first template.
            content.RegisterDecoder(ContentTypes.Template, (e, bytes) => loader.Load(System.Text.Encoding.UTF8.GetString(bytes), e.Address));
            host.Services.Register(content);
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            // The corner of the popup picture is compared with this green, which the dimmed
            // backdrop must have changed.
            camera.BackgroundColor = Color.ParseHex("#8FD3A8");
            director = new GameObject("Director").AddComponent<ShotDirector>();
            // Set after AddComponent but before Start runs, since the routine uses Content in its
            // first statement.
            director.Content = content;
        });

        Assert.NotNull(popup);
        Assert.NotNull(loading);
        // The dimmed backdrop at a corner, the cream frame in the middle of the popup.
        AssertNear(Color.ParseHex("#8FD3A8"), popup.GetPixel(8, 8), expectDifferent: true);
        Assert.True(popup.GetPixel(270, 700).R > 0.9f, $"The frame is not drawn: {popup.GetPixel(270, 700)}");
        // The loading screen covers everything with its sky.
        AssertNear(Color.ParseHex("#BFE6F7"), loading.GetPixel(20, 300), expectDifferent: false);
    }

    private static void AssertNear(Color expected, Color actual, bool expectDifferent)
    {
        // Channels run from 0 to 1, so 0.05 is about 13 steps of 255. A difference in one channel
        // is enough to make the colors count as different.
        var near = MathF.Abs(expected.R - actual.R) < 0.05f && MathF.Abs(expected.G - actual.G) < 0.05f && MathF.Abs(expected.B - actual.B) < 0.05f;
        // With expectDifferent true the assertion passes when the colors are not near, and with
        // false when they are.
        Assert.True(near != expectDifferent, $"{actual} against {expected}");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataPath, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    /// <summary>Loads the screen templates, opens the screens and asks for a picture of each stage.</summary>
    private sealed class ShotDirector : Behaviour
    {
        public enum Shot { None, Popup, Loading }

        private Shot _request;
        public ContentService? Content;

        /// <summary>
        /// Reading clears the request, so one request gives one picture although the handler asks
        /// after every drawn frame.
        /// </summary>
        public Shot TakeRequest()
        {
            var r = _request;
            _request = Shot.None;
            return r;
        }

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            var init = Content!.Initialize();
            yield return init;
            var texts = false;
            Managers.Localization.Init(_ => texts = true);
            // The callback merely sets a flag, and the routine waits for it here, so no screen
            // opens before the texts are in.
            yield return new WaitUntil(() => texts);
            var pending = 0;
            foreach (var address in RepoContent.ScreenTemplates)
            {
                // Counts the loads still out. The wait after the loop ends once the callbacks have
                // brought it back to zero, so the screens open from loaded templates.
                pending++;
                Managers.Resource.LoadAsync<Template>(address, Define.LoadType.Global, _ => pending--);
            }
            yield return new WaitUntil(() => pending == 0);

            Managers.UI.ShowStorePopup(3);
            Managers.Toast.Toast("알을 따뜻하게 품고 있어요!");
            // Gives the popup and the toast time to appear before the picture is asked for.
            yield return new WaitSeconds(0.8f);
            _request = Shot.Popup;
            // The request is met when a frame is drawn, so the popup must stay open for the next
            // frames. Closing it at once could leave it out of the picture.
            yield return null;
            yield return null;

            Managers.UI.CloseAllPopupUI();
            // Waits until the toast count is back at zero, so that no toast lies over the loading
            // screen.
            yield return new WaitUntil(() => Managers.Toast.order == 0);
            Managers.UI.ShowLoadingUI<UI_LoadingMain>();
            // The main loading screen fades in within a fifth of a second, so after 0.6 it is
            // opaque and its sky color can be compared directly.
            yield return new WaitSeconds(0.6f);
            _request = Shot.Loading;
        }
    }
}
