using Hatchery.Bench;
using Hatchery.Bench.Shared;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

// Whole frames (update, routines, late update, destroys, draw submission) of a scene with K
// behaviours, half of them with a sprite renderer and a routine.
var options = new BenchArgs(args);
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
