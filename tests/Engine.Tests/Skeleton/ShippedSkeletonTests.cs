using System.Runtime.CompilerServices;
using Hatchery.Engine.Skeleton;

namespace Hatchery.Engine.Tests.Skeleton;

/// <summary>The skeletons the content ships read with the runtime and carry what the game plays.</summary>
public class ShippedSkeletonTests
{
    public static TheoryData<string, string[], string[]> Skeletons => new()
    {
        { "slime/Skeletons/slime.json", ["slime"], ["book", "care", "idle", "jump", "play", "sleep", "baby_book", "baby_idle", "baby_jump", "baby_play"] },
        { "slime/Skeletons/egg.json", ["common", "rare", "epic", "legendary", "arcane", "celestial", "mystic"], ["stop", "idle", "tap", "hatch"] },
        { "global/Skeletons/eggdraw_door.json", ["basic", "forest"], ["stop", "rotate", "opening"] },
    };

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Shipped_skeleton_reads_with_its_skins_and_animations(string file, string[] skins, string[] animations)
    {
        var path = ContentFile(file);
        if (!File.Exists(path)) return;
        var data = SkeletonJson.Read(File.ReadAllText(path), file);
        Assert.All(skins, s => Assert.NotNull(data.FindSkin(s)));
        Assert.All(animations, a => Assert.NotNull(data.FindAnimation(a)));
        var root = Path.GetDirectoryName(path)!;
        var label = Path.GetDirectoryName(root)!;
        Assert.All(data.PicturePaths, p => Assert.True(File.Exists(Path.Combine([label, .. p.Split('/')])), $"{file} names the missing picture {p}."));
        var state = new AnimationState(data);
        var skeleton = new Hatchery.Engine.Skeleton.Skeleton(data);
        foreach (var a in animations)
        {
            state.SetAnimation(0, a, loop: true);
            state.Update(0.37f);
            state.Apply(skeleton);
        }
    }

    private static string ContentFile(string file, [CallerFilePath] string here = "") =>
        Path.Combine([Path.GetDirectoryName(here)!, "..", "..", "..", "content", .. file.Split('/')]);
}
