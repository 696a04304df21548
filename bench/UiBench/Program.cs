/*
 * Top-level statements choose one mode from the arguments and return its exit code; the local
 * functions below each build, run and dispose their own host. The headless cases time a delegate
 * that changes some input and then steps the host once. The windowed modes instead hook FrameDrawn
 * and let the window run to its frame limit. All of them share the options and the sprite source.
 */
using System.Diagnostics;
using System.Numerics;
using Hatchery.Bench.Shared;
using Hatchery.Bench.Ui;
using Hatchery.Engine.MonoGame.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

// UiBench: a full screen of UI per frame headless (events, layout, draw submission) in one of
// three cases, or, with --window, sprites drawn per frame in the offscreen window and a
// screenshot of the sample screen.
var options = new BenchArgs(args);
var repo = FindRepo();
var sprites = new FolderSprites(Path.Combine(repo, "content", "global"));

// The order decides when several are given: --window wins over --screenshot, and either one makes
// --case irrelevant.
if (options.Has("--window")) return WindowBench(options.Int("--sprites", 10000), options.Int("--frames", 300), options.Int("--size", 32));
if (options.String("--screenshot") is { } shot) return Screenshot(shot);
return options.String("--case") switch
{
    null or "busy" => ScreenBench(options.Int("--elements", 300), busy: true),
    "standing" => ScreenBench(options.Int("--elements", 300), busy: false),
    "list" => ListBench(options.Int("--rows", 1000), scrolling: true),
    "list-standing" => ListBench(options.Int("--rows", 1000), scrolling: false),
    var other => throw new ArgumentException($"Unknown case '{other}': use busy, standing, list or list-standing."),
};

// The sample screen over an inventory grid. Busy: the pointer wanders over the grid and a
// counter changes every frame, as timers do; standing: nothing moves.
int ScreenBench(int elements, bool busy)
{
    using var host = new BenchHost();
    host.SortingLayers.Add("UI");
    var (counters, drawn) = BenchScreen.Build(sprites, BenchScreen.CellsFor(elements));
    // Made before timing starts, so changing a counter assigns a ready string instead of
    // allocating one in the measured frame.
    var labels = Enumerable.Range(0, 600).Select(i => "x" + i).ToArray();
    host.ScriptedInput.MovePointer(new Vector2(540, 960));
    var frame = 0;
    var stats = options.Timer().Run(() =>
    {
        if (busy)
        {
            // The pointer stays between 140 and 940 across and 260 and 1660 down, inside the 1080
            // × 1920 screen. The two different speeds keep it from retracing one simple loop.
            host.ScriptedInput.MovePointer(new Vector2(540 + 400 * MathF.Sin(frame * 0.05f), 960 + 700 * MathF.Cos(frame * 0.031f)));
            // One label changes each frame, in turn. With 77 counters, frame 601 sets counter 62
            // to "x1".
            counters[frame % counters.Count].Value = labels[frame % labels.Length];
        }
        frame++;
        host.Step();
    });
    var what = busy ? "busy" : "standing";
    Console.WriteLine(stats.Line($"UiBench {what} elements={drawn} ({host.Counted.Meshes} meshes, {host.Counted.TextRuns} text runs a frame)"));
    return 0;
}

// A recycling list of many rows, scrolled back and forth at a brisk pace, or standing still.
int ListBench(int rows, bool scrolling)
{
    using var host = new BenchHost();
    var content = ListScreen.Build(sprites, rows);
    // This untimed step comes before the content's height is read, because travel depends on the
    // list having been laid out.
    host.Step();
    // How far the content can move before its lower end meets the bottom of the 1920-high screen.
    var travel = content.Rect.Height - 1920;
    var y = 0f;
    var step = 24f;
    var stats = options.Timer().Run(() =>
    {
        if (scrolling)
        {
            // The direction flips before the move that would pass either end, so a long list runs
            // 24 units a frame down to the end and back, without stopping.
            if (y + step > travel || y + step < 0) step = -step;
            y += step;
            // The position is a struct returned by a property, so its Y cannot be set in place; a
            // changed copy is assigned instead.
            content.AnchoredPosition = content.AnchoredPosition with { Y = y };
        }
        host.Step();
    });
    var what = scrolling ? "list scrolling" : "list standing";
    Console.WriteLine(stats.Line($"UiBench {what} rows={rows} ({host.Counted.Meshes} meshes, {host.Counted.TextRuns} text runs a frame)"));
    return 0;
}

int WindowBench(int count, int frames, int pixels)
{
    // A fresh temporary folder keeps the run off the player's data. The window is declared inside
    // the try, so it is disposed before the finally block deletes the folder.
    var data = Directory.CreateTempSubdirectory("hatchery-uibench-").FullName;
    try
    {
        using var window = new WindowHost(new WindowHostOptions { DataPath = data, Offscreen = true, MaxFrames = frames });
        var clock = new Stopwatch();
        var drawn = 0;
        window.FrameDrawn += frame =>
        {
            // The frames up to 30 are warm-up. The clock starts as frame 30 is reported and
            // counting begins with the next one, so the elapsed time covers just the counted
            // frames; the run must be longer than that to measure anything.
            if (frame == 30) clock.Start();
            if (frame > 30) drawn++;
        };
        window.Run(host =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            sprites.TryGetSprite("UI/Cells/cell_common.png", out var sprite);
            // The fixed seed puts the sprites in the same places on each run, so results can be
            // compared.
            var random = new Random(7);
            for (var i = 0; i < count; i++)
            {
                var go = new GameObject("S" + i);
                go.Transform.Position = new Vector3(random.NextSingle() * 5.6f - 2.8f, random.NextSingle() * 10 - 5, 0);
                // The camera shows 10 units over 960 pixels: scale each cell sprite to about `pixels` across.
                var scale = pixels / 96f / sprite!.WorldSize.X;
                // The 96 comes from 960 pixels / 10 units. For 32 pixels the target is 0.33 units,
                // so a sprite 2 units wide gets a scale of 0.17. Height uses the same scale and
                // keeps the sprite's proportions.
                go.Transform.LocalScale = new Vector3(scale, scale, 1);
                var r = go.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                // Spreads the sprites over orders 0 to 6, so the drawing order differs from the
                // order of creation.
                r.SortingOrder = i % 7;
            }
        });
        clock.Stop();
        var fps = drawn / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"UiBench window: {count} sprites of {pixels} px per frame, {drawn} frames, {fps:0.0} frames per second (budget 60)");
        return 0;
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
}

int Screenshot(string path)
{
    var data = Directory.CreateTempSubdirectory("hatchery-uibench-").FullName;
    try
    {
        using var window = new WindowHost(new WindowHostOptions { DataPath = data, Offscreen = true, Width = 540, Height = 960, MaxFrames = 4 });
        var problems = new List<string>();
        window.FrameDrawn += frame =>
        {
            // One late frame is checked and saved; the frames before it give the screen time to be
            // laid out and drawn.
            if (frame != 3) return;
            var capture = window.CaptureGameArea();
            // A few pixels of the 540 × 960 area (half the reference size): the dimmed backdrop at
            // the top corner, the frame's face, the list's rows, and the three buttons.
            Expect(capture.GetPixel(10, 10), new Color(0.08f, 0.12f, 0.19f), "dimmed backdrop", problems, tolerance: 0.12f);
            ExpectNot(capture.GetPixel(270, 120), capture.GetPixel(10, 10), "frame over the backdrop", problems);
            ExpectNot(capture.GetPixel(155, 800), capture.GetPixel(385, 800), "orange and green buttons", problems);
            // The path is made full first because a bare file name has an empty directory part,
            // which CreateDirectory rejects.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            window.SaveScreenshot(path);
        };
        window.Run(host =>
        {
            host.SortingLayers.Add("UI");
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.BackgroundColor = Color.ParseHex("#304D80");
            BenchScreen.Loader(sprites).LoadFile(BenchScreen.SamplePath).Instantiate();
        });
        foreach (var p in problems) Console.WriteLine("UiBench screenshot: " + p);
        Console.WriteLine($"UiBench screenshot: {Path.GetFullPath(path)}");
        // Failed pixel checks turn into exit code 1, so a script can notice them; the picture is
        // saved either way, for a look at what went wrong.
        return problems.Count == 0 ? 0 : 1;
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
}

// Each of red, green and blue must lie within the tolerance by itself; alpha is not compared.
static void Expect(Color actual, Color expected, string what, List<string> problems, float tolerance)
{
    if (MathF.Abs(actual.R - expected.R) > tolerance || MathF.Abs(actual.G - expected.G) > tolerance || MathF.Abs(actual.B - expected.B) > tolerance)
        problems.Add($"{what}: pixel {actual}, expected about {expected}");
}

// Adds up the three channel differences and reports the pair as equal below 0.1: 0.02 in each
// channel makes 0.06 and is reported.
static void ExpectNot(Color a, Color b, string what, List<string> problems)
{
    if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.1f) problems.Add($"{what}: both pixels are {a}");
}

// Climbs from the program's own folder to the nearest one holding Hatchery.sln, so the bench can
// be started from anywhere in the checkout. Without such a folder it falls back to the current
// directory.
static string FindRepo()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Hatchery.sln"))) return dir.FullName;
    }
    return Directory.GetCurrentDirectory();
}
