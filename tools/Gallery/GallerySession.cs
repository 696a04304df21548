/*
 * Runs the gallery for one language by joining a local game server, an offscreen window and a
 * GalleryDirector. The constructor starts the server, and Run starts the game inside the window's
 * callback and blocks until the window closes. For each picture the director sets CaptureRequest
 * and waits, while the frame handler saves the frame and calls CaptureTaken to release it. Server
 * database, client data and content cache share one temporary directory, which Dispose deletes.
 */
using System.Text.Json;
using Hatchery.Core;
using Hatchery.Core.Startup;
using Hatchery.Engine.Logging;
using Hatchery.Engine.MonoGame.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Server.Hosting;
using Hatchery.Services.Data;

namespace Hatchery.Gallery;

/// <summary>
/// One language of the gallery: a fresh local server, the real game in an offscreen window as a new player in that
/// language, and every state's picture written from the window's frame.
/// </summary>
public sealed class GallerySession : IDisposable
{
    public static readonly IReadOnlyList<string> Locales = ["ko-KR", "en-US"];
    public const int Width = 720;
    public const int Height = 1280;

    private readonly string _locale;
    private readonly string _folder;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-gallery-").FullName;
    private readonly GameServerHost _server;

    public GallerySession(string locale, string folder)
    {
        _locale = locale;
        _folder = folder;
        Directory.CreateDirectory(folder);
        // Port 0 lets the system pick a free port, so the game must get its address from
        // BaseAddress. The constructor blocks until the server has started.
        _server = GameServerHost.StartAsync(new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DbPath = Path.Combine(_dataDir, "server.db"),
            ProviderStandIn = true,
            SeedEvents = true,
        }).GetAwaiter().GetResult();
    }

    /// <summary>Takes the pictures; returns how many were written.</summary>
    public int Run(IReadOnlyList<GalleryState> states)
    {
        using var window = new WindowHost(new WindowHostOptions
        {
            DataPath = Path.Combine(_dataDir, "client"),
            Offscreen = true,
            Width = Width,
            Height = Height,
        });
        GalleryDirector? director = null;
        var written = 0;
        var retries = 0;
        // Frames drawn before the start callback has created the director are ignored.
        window.FrameDrawn += _ =>
        {
            if (director == null) return;
            if (director.CaptureRequest is { } path)
            {
                // A frame the offscreen driver left unfinished (mostly black) is taken again from the next one.
                if (retries++ < MaxRetries && MostlyBlack(window.CaptureGameArea())) return;
                window.SaveScreenshot(path);
                written++;
                retries = 0;
                director.CaptureTaken();
            }
            if (director.IsFinished) window.Close();
        };
        window.Run(host =>
        {
            // Written before GameStartup.Start so that the game finds the language and muted sound
            // when it starts.
            host.Prefs.SetString(UserSettingStore.SettingKey, JsonSerializer.Serialize(new UserSetting(_locale) { bgm = false, sfx = false }));
            GameStartup.Start(host, new StartupSettings
            {
                Server = _server.BaseAddress,
                ContentCache = Path.Combine(_dataDir, "content-cache"),
                LocaleFolder = Path.Combine(AppContext.BaseDirectory, "content", "locale"),
            });
            var go = new GameObject("[Gallery]");
            EngineObject.DontDestroyOnLoad(go);
            director = go.AddComponent<GalleryDirector>();
            director.Begin(new GalleryContext(host, _server, _locale), states, _folder);
        });
        foreach (var failure in director?.Failed ?? []) Log.Warning(GalleryContext.Tag, _locale + " " + failure);
        return written;
    }

    private const int MaxRetries = 10;

    /// <summary>
    /// Samples every 37th pixel both ways: a 720 by 1280 frame gives 20 × 35 = 700 samples, so at
    /// least 351 must be near black.
    /// </summary>
    private static bool MostlyBlack(Engine.MonoGame.Rendering.FrameCapture frame)
    {
        int black = 0, seen = 0;
        for (var y = 0; y < frame.Height; y += 37)
        {
            for (var x = 0; x < frame.Width; x += 37)
            {
                seen++;
                var p = frame.GetPixel(x, y);
                if (p.R + p.G + p.B < 0.02f) black++;
            }
        }
        return black > seen / 2;
    }

    public void Dispose()
    {
        // The server stops first because its database lies in the directory deleted next. An
        // IOException there only leaves the directory behind.
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
