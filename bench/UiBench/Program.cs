using System.Diagnostics;
using System.Numerics;
using Hatchery.Bench.Ui;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.MonoGame.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

// UiBench: a full screen of UI per frame headless (layout + events + draw submission), or, with
// --window, sprites drawn per frame in the offscreen window and a screenshot of the sample screen.
var options = args.Select((a, i) => (a, i)).Where(x => x.a.StartsWith("--")).ToDictionary(x => x.a, x => x.i + 1 < args.Length ? args[x.i + 1] : "");
int Int(string name, int fallback) => options.TryGetValue(name, out var v) && int.TryParse(v, out var n) ? n : fallback;
var repo = FindRepo();
var sprites = new FolderSprites(Path.Combine(repo, "content", "global"));

if (options.ContainsKey("--window")) return WindowBench(Int("--sprites", 10000), Int("--frames", 300), Int("--size", 32));
if (options.ContainsKey("--screenshot")) return Screenshot(options["--screenshot"]);
return HeadlessBench(Int("--cells", 78), Int("--frames", 3000));

int HeadlessBench(int cells, int frames)
{
    using var host = new HeadlessHost();
    host.SortingLayers.Add("UI");
    var (counters, elements) = BenchScreen.Build(sprites, cells);
    var times = new double[frames];
    var clock = Stopwatch.StartNew();
    for (var f = -300; f < frames; f++)
    {
        // The pointer wanders over the grid, and a counter changes every frame, as timers do.
        host.ScriptedInput.MovePointer(new Vector2(540 + 400 * MathF.Sin(f * 0.05f), 960 + 700 * MathF.Cos(f * 0.031f)));
        counters[Math.Abs(f) % counters.Count].Value = "x" + f;
        var start = clock.Elapsed.TotalMilliseconds;
        host.Step();
        if (f >= 0) times[f] = clock.Elapsed.TotalMilliseconds - start;
    }
    Array.Sort(times);
    var meshes = host.Rendered.Meshes.Count;
    var texts = host.Rendered.TextDraws.Count;
    Console.WriteLine($"UiBench headless: {elements} drawn elements ({meshes} meshes, {texts} text runs per frame), {frames} frames");
    Console.WriteLine($"  per frame: mean {times.Average():0.000} ms, median {times[frames / 2]:0.000} ms, p99 {times[(int)(frames * 0.99)]:0.000} ms (budget 1 ms)");
    return 0;
}

int WindowBench(int count, int frames, int pixels)
{
    var data = Directory.CreateTempSubdirectory("hatchery-uibench-").FullName;
    try
    {
        using var window = new WindowHost(new WindowHostOptions { DataPath = data, Offscreen = true, MaxFrames = frames });
        var clock = new Stopwatch();
        var drawn = 0;
        window.FrameDrawn += frame =>
        {
            if (frame == 30) clock.Start();
            if (frame > 30) drawn++;
        };
        window.Run(host =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            sprites.TryGetSprite("UI/Cells/cell_common.png", out var sprite);
            var random = new Random(7);
            for (var i = 0; i < count; i++)
            {
                var go = new GameObject("S" + i);
                go.Transform.Position = new Vector3(random.NextSingle() * 5.6f - 2.8f, random.NextSingle() * 10 - 5, 0);
                // The camera shows 10 units over 960 pixels: scale each cell sprite to about `pixels` across.
                var scale = pixels / 96f / sprite!.WorldSize.X;
                go.Transform.LocalScale = new Vector3(scale, scale, 1);
                var r = go.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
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
            if (frame != 3) return;
            var capture = window.CaptureGameArea();
            // A few pixels of the 540 × 960 area (half the reference size): the dimmed backdrop at
            // the top corner, the frame's face, the list's rows, and the three buttons.
            Expect(capture.GetPixel(10, 10), new Color(0.08f, 0.12f, 0.19f), "dimmed backdrop", problems, tolerance: 0.12f);
            ExpectNot(capture.GetPixel(270, 120), capture.GetPixel(10, 10), "frame over the backdrop", problems);
            ExpectNot(capture.GetPixel(155, 800), capture.GetPixel(385, 800), "orange and green buttons", problems);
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
        return problems.Count == 0 ? 0 : 1;
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
}

static void Expect(Color actual, Color expected, string what, List<string> problems, float tolerance)
{
    if (MathF.Abs(actual.R - expected.R) > tolerance || MathF.Abs(actual.G - expected.G) > tolerance || MathF.Abs(actual.B - expected.B) > tolerance)
        problems.Add($"{what}: pixel {actual}, expected about {expected}");
}

static void ExpectNot(Color a, Color b, string what, List<string> problems)
{
    if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.1f) problems.Add($"{what}: both pixels are {a}");
}

static string FindRepo()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Hatchery.sln"))) return dir.FullName;
    }
    return Directory.GetCurrentDirectory();
}
