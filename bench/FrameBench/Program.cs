using Hatchery.Bench;
using Hatchery.Bench.Shared;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

// Whole frames (update, routines, late update, destroys, draw submission): "--case home --slimes N" of the real home
// scene with N wandering slimes and its full screen; otherwise of a scene with K behaviours, half of them with a sprite
// renderer and a routine.
var options = new BenchArgs(args);
if (options.String("--case") == "home")
{
    var slimes = options.Int("--slimes", 50);
    using var home = HomeScene.Build(slimes);
    var homeStats = options.Timer().Run(() => home.Step());
    Console.WriteLine(homeStats.Line($"FrameBench home slimes={slimes} ({home.Counted.Meshes} meshes, {home.Counted.TextRuns} texts a frame)"));
    return 0;
}
var behaviours = options.Int("--behaviours", 1000);
using var host = new BenchHost();
new GameObject("Main Camera").AddComponent<Camera>();
var sprite = new Sprite(Texture.FromPixels("slime", 2, 2, new byte[16]));
for (var i = 0; i < behaviours; i++)
{
    var go = new GameObject($"Wanderer{i}");
    var wanderer = go.AddComponent<Wanderer>();
    wanderer.Seed = i;
    if (i % 2 == 0) go.AddComponent<SpriteRenderer>().Sprite = sprite;
}
var stats = options.Timer().Run(() => host.Step());
Console.WriteLine(stats.Line($"FrameBench behaviours={behaviours} ({host.Counted.Meshes} sprites a frame)"));
return 0;
