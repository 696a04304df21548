/*
 * Pins down how SerializableDictionary behaves on overwriting, on missing keys, when empty and
 * when its key list is changed from outside.
 */
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Services.Data;

public class SerializableDictionaryTests
{
    [Fact]
    public void Writing_a_key_again_replaces_its_value_in_place()
    {
        var d = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        // The entry keeps its place: the keys stay a, b while the values become 3, 2.
        d["a"] = 3;
        Assert.Equal(["a", "b"], d.Keys);
        Assert.Equal([3, 2], d.Values);
    }

    [Fact]
    public void Reading_a_missing_key_fails_with_the_key()
    {
        var d = new SerializableDictionary<int, string> { [1] = "x" };
        var e = Assert.Throws<KeyNotFoundException>(() => d[7]);
        Assert.Equal("Key '7' not found.", e.Message);
        Assert.False(d.ContainsKey(7));
        Assert.True(d.ContainsKey(1));
    }

    [Fact]
    public void An_empty_dictionary_has_empty_lists()
    {
        var d = new SerializableDictionary<string, string>();
        Assert.Empty(d.Keys);
        Assert.Empty(d.Values);
    }

    [Fact]
    public void Keys_and_values_are_copies()
    {
        var d = new SerializableDictionary<string, int> { ["a"] = 1 };
        // Keys hands out a new list, so adding to it leaves the single stored entry in
        // keyValueList alone.
        d.Keys.Add("b");
        Assert.Single(d.keyValueList);
    }
}
