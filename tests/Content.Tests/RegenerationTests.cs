/*
 * Runs generators into a temporary folder and compares each file they write, byte for byte, with
 * the committed one; a second test draws the same egg twice and compares the PNG bytes. xUnit
 * creates a new instance for each case, so each has its own folder, which Dispose removes.
 */
using Hatchery.ContentGen;
using Hatchery.ContentGen.Skeletons;

namespace Hatchery.Content.Tests;

/// <summary>The committed content is exactly what the generator writes now: deterministic and up to date.</summary>
public sealed class RegenerationTests : IDisposable
{
    private readonly string _out = Path.Combine(Path.GetTempPath(), "contentgen-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string> FastGenerators => new() { "tables", "skeletons", "sounds", "locale", "board", "story" };

    /// <summary>
    /// Single throws unless exactly one generator has the name.
    /// </summary>
    private static IGenerator ByName(string name) => GeneratorCommand.All().Single(g => g.Name == name);

    [Theory]
    [MemberData(nameof(FastGenerators))]
    public void Regenerating_gives_the_committed_bytes(string generator)
    {
        var writer = new ContentWriter(_out);
        ByName(generator).Run(writer);
        // Without this, a generator that wrote nothing would pass, as the loop would have nothing
        // to compare.
        Assert.NotEmpty(writer.Written);
        foreach (var file in writer.Written)
        {
            var fresh = File.ReadAllBytes(Path.Combine(_out, file));
            var committed = File.ReadAllBytes(Path.Combine(ContentFolder.Root, file));
            Assert.True(fresh.AsSpan().SequenceEqual(committed), file + " differs from a fresh run");
        }
    }

    [Fact]
    public void Two_runs_give_identical_pictures()
    {
        var first = EggArt.Draw("mystic");
        var second = EggArt.Draw("mystic");
        foreach (var slot in EggArt.Slots)
        {
            Assert.Equal(first[slot].ToPng(), second[slot].ToPng());
        }
        foreach (var layer in first.Values.Concat(second.Values))
        {
            layer.Dispose();
        }
    }

    public void Dispose()
    {
        // The picture test does not write to the folder, and deleting a missing one would throw.
        if (Directory.Exists(_out))
        {
            Directory.Delete(_out, recursive: true);
        }
    }
}
