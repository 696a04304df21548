using System.Diagnostics;
using System.Globalization;
using Hatchery.Bench;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

// Whole headless frames (update, routines, late update, destroys, drawing into the recording renderer)
// of a scene with K behaviours, half of them with a sprite renderer and a routine.
var options = FrameBenchOptions.Parse(args);
using var host = new HeadlessHost();
new GameObject("Main Camera").AddComponent<Camera>();
var sprite = new Sprite(Texture.FromPixels("slime", 2, 2, new byte[16]));
for (var i = 0; i < options.Behaviours; i++)
{
    var go = new GameObject($"Wanderer{i}");
    var wanderer = go.AddComponent<Wanderer>();
    wanderer.Seed = i;
    if (i % 2 == 0) go.AddComponent<SpriteRenderer>().Sprite = sprite;
}
host.Step(options.Warmup);

var samples = new double[options.Frames];
var watch = new Stopwatch();
for (var f = 0; f < options.Frames; f++)
{
    watch.Restart();
    host.Step();
    samples[f] = watch.Elapsed.TotalMilliseconds;
}

Array.Sort(samples);
var mean = samples.Average();
var p99 = samples[(int)Math.Ceiling(samples.Length * 0.99) - 1];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"FrameBench K={options.Behaviours} frames={options.Frames}: mean {mean:F3} ms, p99 {p99:F3} ms, max {samples[^1]:F3} ms, {host.Rendered.Meshes.Count} sprites drawn a frame"));
return 0;
