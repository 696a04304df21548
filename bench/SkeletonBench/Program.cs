/*
 * Builds a crowd of slimes once, then times host steps over that fixed scene, so loading and skin
 * composition stay outside the samples. All slimes share one SkeletonData and a cache of remapped
 * attachments, while each gets its own Skin filled with copies. The timer warms up before it
 * samples, and the last line prints its statistics.
 */
using System.Numerics;
using Hatchery.Bench.Shared;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Skeleton;
using Hatchery.Engine.Tweening;

// Whole headless frames of N world slimes drawn by the shipped slime skeleton with skins composed
// from the shipped part pictures, each playing "idle" and wandering by tweens.
var options = new BenchArgs(args);
var slimes = options.Int("--slimes", 50);
// Climbs from the working directory to the folder holding the solution file; at the filesystem
// root GetDirectoryName gives null, which ends the search with the exception.
var root = Directory.GetCurrentDirectory();
while (!File.Exists(Path.Combine(root, "Hatchery.sln"))) root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("Run from the repository.");
var label = Path.Combine(root, "content", "slime");
string FileOf(string address) => Path.Combine([label, .. address.Split('/')]);

using var host = new BenchHost();
new GameObject("Main Camera").AddComponent<Camera>();
var data = SkeletonJson.Read(File.ReadAllText(FileOf("Skeletons/slime.json")), "slime.json");
data.ResolveTextures(p => File.Exists(FileOf(p)) ? Texture.FromPng(p, File.ReadAllBytes(FileOf(p))) : null);
var template = data.FindSkin("slime")!;
var cache = new Dictionary<string, Attachment>();
string[][] partSlots = [["tail-color", "tail-line", "tail-png"], ["body-color", "body-line"], ["head-color", "head-line", "head-png"], ["eye", "eye-cheek"], ["mouth-color", "mouth-line", "mouth-png"]];
// The fixed seed repeats colours, positions and targets from run to run; an added or reordered
// draw shifts the values of everything drawn after it.
var random = new Random(7);
for (var i = 0; i < slimes; i++)
{
    var skin = new Skin($"slime_{i}");
    var shadow = data.FindSlotIndex("shadow");
    skin.SetAttachment(shadow, "shadow", template.GetAttachment(shadow, "shadow")!.Copy());
    var color = new Color((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble());
    for (var part = 0; part < partSlots.Length; part++)
    {
        var folder = Path.Combine(label, "PatchSprites", "SlimeItems", partSlots[part][0]);
        var files = Directory.GetFiles(folder).Order().ToArray();
        // The part's first slot decides the code for all its slots, so colour, line and png layers
        // match. Files are sorted and wrap around: with 3 files, slime 4 takes index 1.
        var code = Path.GetFileNameWithoutExtension(files[i % files.Length]);
        foreach (var slotName in partSlots[part])
        {
            var key = slotName + "/" + code;
            if (!cache.TryGetValue(key, out var cached))
            {
                var file = Path.Combine(label, "PatchSprites", "SlimeItems", slotName, code + ".png");
                // A layer without a picture for this code is left out of the skin.
                if (!File.Exists(file)) continue;
                var slot = data.FindSlotIndex(slotName);
                cached = template.GetAttachment(slot, slotName)!.RemapTo(new Sprite(Texture.FromPng(key, File.ReadAllBytes(file)), key));
                cache[key] = cached;
            }
            // The cached attachment is shared between slimes, so the tint goes on a copy.
            var copy = cached.Copy();
            if (slotName.Contains("-color")) copy.Color = color;
            skin.SetAttachment(data.FindSlotIndex(slotName), slotName, copy);
        }
    }
    var slime = new GameObject($"Slime{i}").AddComponent<SkeletonRenderer>();
    slime.SkeletonData = data;
    slime.Player!.SetSkin(skin);
    // Slimes 0, 3, 6 and so on jump; the others idle.
    slime.AnimationName = i % 3 == 0 ? "jump" : "idle";
    slime.Transform.Position = new Vector3(random.NextSingle() * 4 - 2, random.NextSingle() * 6 - 3, 0);
    slime.Transform.TweenPosition(new Vector3(random.NextSingle() * 4 - 2, random.NextSingle() * 6 - 3, 0), 3f).SetLoops(-1, LoopType.Yoyo);
}
var stats = options.Timer().Run(() => host.Step());
// BeginFrame zeroes the mesh count, so this is the last frame's figure, not a sum over the run.
Console.WriteLine(stats.Line($"SkeletonBench slimes={slimes} ({host.Counted.Meshes} attachments a frame)"));
return 0;
