/*
 * Tests SaveStore against real files in a temporary folder. A new store on the same path stands
 * for a restart of the program: it loads what the previous one left on disk. Ordinary values reach
 * the main file through Save, while a key registered with KeepApart goes straight to a file of its
 * own. The later tests damage or block these files and check which values survive, which file is
 * set aside and whether a key is reported as lost.
 */
using System.Runtime.Versioning;
using Hatchery.Engine.Storage;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case gets a folder of its
    /// own and cases cannot see one another's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hatchery-save-" + Guid.NewGuid().ToString("N"));

    public SaveStoreTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Also removes what the tests leave behind, such as temporary files and the copies of corrupt
    /// ones.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, "prefs.json");

    [Fact]
    public void Values_survive_a_round_trip_including_awkward_text()
    {
        var store = new SaveStore(FilePath);
        // Quotes, a backslash, a line break and Korean letters check both the JSON escaping and
        // the encoding.
        store.SetString("nick", "말랑 \"slime\"\\\n");
        store.SetInt("coins", int.MaxValue);
        store.SetFloat("volume", 0.25f);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var reloaded = new SaveStore(FilePath);
        Assert.Equal("말랑 \"slime\"\\\n", reloaded.GetString("nick"));
        Assert.Equal(int.MaxValue, reloaded.GetInt("coins"));
        Assert.Equal(0.25f, reloaded.GetFloat("volume"));
        Assert.False(reloaded.HasKey("gone"));
        Assert.Equal(7, reloaded.GetInt("missing", 7));
        // Loading values from disk does not count as a change.
        Assert.False(reloaded.IsDirty);
    }

    /// <summary>
    /// The last column says whether setting the value must lead to a write. A single trailing space
    /// makes a text different, while an equal number does not count as a change.
    /// </summary>
    [Theory]
    [InlineData("nick", "말랑", false)]
    [InlineData("nick", "말랑 ", true)]
    [InlineData("coins", "12", false)]
    [InlineData("coins", "13", true)]
    [InlineData("volume", "0.25", false)]
    [InlineData("volume", "0.5", true)]
    [InlineData("token", "kept apart", false)]
    [InlineData("token", "new", true)]
    public void A_value_set_again_as_it_was_leaves_the_store_unchanged_and_any_other_is_written(string key, string value, bool changes)
    {
        var store = new SaveStore(FilePath);
        store.SetString("nick", "말랑");
        store.SetInt("coins", 12);
        store.SetFloat("volume", 0.25f);
        // The key is registered before it is set, so its value goes to token.json and not to the
        // main file.
        store.KeepApart("token", "token.json");
        store.SetString("token", "kept apart");
        Assert.True(store.Save());

        var again = new SaveStore(FilePath);
        // The registration is not stored on disk, so a new store has to be told again before the
        // key is read.
        again.KeepApart("token", "token.json");
        switch (key)
        {
            case "coins": again.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case "volume": again.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            default: again.SetString(key, value); break;
        }
        // A key kept apart is written at once and need not mark the store dirty, so for the token
        // the file itself is searched for the new value. In the rows that change nothing, the file
        // still holds "kept apart" and both sides are false.
        Assert.Equal(changes, again.IsDirty || File.ReadAllText(Path.Combine(_folder, "token.json")).Contains("new"));
        // Save reports success even when there was nothing to write.
        Assert.True(again.Save());
        var reloaded = new SaveStore(FilePath);
        reloaded.KeepApart("token", "token.json");
        // Numbers are turned back into text with the invariant culture, so 0.25 does not become
        // "0,25" on a machine with other settings.
        var read = key switch
        {
            "coins" => reloaded.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "volume" => reloaded.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => reloaded.GetString(key),
        };
        Assert.Equal(value, read);
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void The_file_is_readable_by_its_owner_only_after_every_write()
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var store = new SaveStore(FilePath);
        store.SetString("guest", "secret");
        Assert.True(store.Save());
        Assert.Equal(ownerOnly, File.GetUnixFileMode(FilePath));

        // A file left readable by others (an older build, a copy) is made private again by the next write.
        File.SetUnixFileMode(FilePath, ownerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // The value has to differ from the saved one, since setting the same value again would
        // leave nothing to write.
        store.SetString("guest", "changed");
        Assert.True(store.Save());
        Assert.Equal(ownerOnly, File.GetUnixFileMode(FilePath));
        Assert.Equal("changed", new SaveStore(FilePath).GetString("guest"));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file()
    {
        var store = new SaveStore(FilePath);
        store.SetString("key", "first");
        store.Save();

        // A folder where the temporary file must go makes the next write fail half-way.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetString("key", "second");
        Assert.False(store.Save());
        // The store stays dirty after a failed write, which is why the later Save can succeed
        // without the value being set again.
        Assert.True(store.IsDirty);
        Assert.Equal("first", new SaveStore(FilePath).GetString("key"));

        Directory.Delete(FilePath + ".tmp");
        Assert.True(store.Save());
        Assert.Equal("second", new SaveStore(FilePath).GetString("key"));
    }

    [Fact]
    public void A_stale_temporary_file_from_an_interrupted_write_is_ignored()
    {
        var store = new SaveStore(FilePath);
        store.SetString("key", "good");
        store.Save();
        // The main file is complete, so the half-written text beside it must be neither loaded nor
        // mixed in.
        File.WriteAllText(FilePath + ".tmp", "{\"key\": \"half");

        Assert.Equal("good", new SaveStore(FilePath).GetString("key"));
    }

    /// <summary>
    /// Covers a text cut short, valid JSON whose root is not an object, an empty file and plain
    /// binary. They are handled alike.
    /// </summary>
    [Theory]
    [InlineData("{\"key\": \"unterminated")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("\u0000\u0001binary")]
    public void A_corrupt_file_gives_an_empty_store_and_is_kept_aside(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = new SaveStore(FilePath);

        Assert.False(store.HasKey("key"));
        // The bad file is moved rather than copied, which leaves the path free for the next Save
        // and keeps the old content for inspection.
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        store.SetString("key", "fresh");
        Assert.True(store.Save());
        Assert.Equal("fresh", new SaveStore(FilePath).GetString("key"));
    }

    [Fact]
    public void Values_of_other_kinds_in_a_valid_file_are_skipped()
    {
        // Text and numbers are loaded; the list and the flag are left out without the whole file
        // being treated as corrupt.
        File.WriteAllText(FilePath, "{\"text\":\"a\",\"number\":3,\"list\":[1],\"flag\":true}");
        var store = new SaveStore(FilePath);
        Assert.Equal("a", store.GetString("text"));
        Assert.Equal(3, store.GetInt("number"));
        Assert.False(store.HasKey("list"));
        Assert.False(store.HasKey("flag"));
    }

    private string GuestFile => Path.Combine(_folder, "guest.json");

    /// <summary>
    /// Calling this again acts as a restart. The file name given to KeepApart is taken relative to
    /// the main file's folder, which is where GuestFile looks for it.
    /// </summary>
    private SaveStore WithGuestApart()
    {
        var store = new SaveStore(FilePath);
        store.KeepApart("GuestCode", "guest.json");
        return store;
    }

    [Fact]
    public void A_key_kept_apart_is_written_at_once_to_its_own_file_and_a_corrupt_main_file_cannot_take_it()
    {
        var store = WithGuestApart();
        store.SetString("GuestCode", "guest-1");
        store.SetString("setting", "on");
        Assert.True(store.Save());
        Assert.DoesNotContain("guest-1", File.ReadAllText(FilePath));

        // Cuts the main file off in the middle of a value. The setting goes with it, but the guest
        // code was never in that file.
        File.WriteAllText(FilePath, "{\"setting\": \"o");
        var again = WithGuestApart();

        Assert.Equal("guest-1", again.GetString("GuestCode"));
        Assert.False(again.HasKey("setting"));
        // A damaged main file does not make the key lost as long as its own file can be read.
        Assert.False(again.IsLost("GuestCode"));

        again.DeleteKey("GuestCode");
        // Deleting the key removes its file at once, without a Save, so a restart cannot bring it
        // back.
        Assert.False(File.Exists(GuestFile));
        Assert.False(WithGuestApart().HasKey("GuestCode"));
    }

    /// <summary>
    /// In the second row the closing brace is missing, but the GuestCode pair is whole, so it is
    /// recovered with its escaped quote decoded to guest-"3. The third and fourth are damaged with
    /// no such pair to find, so the key counts as lost. The last is a sound file that simply lacks
    /// the key, which is no loss.
    /// </summary>
    public static TheoryData<string, string?, bool> Leftovers => new()
    {
        // what the old main file held, what is read back, whether the key counts as lost
        { "{\"GuestCode\": \"guest-2\", \"setting\": \"on\"}", "guest-2", false },
        { "{\"setting\": \"on\", \"GuestCode\": \"guest-\\\"3\", \"Tutorial\": 4", "guest-\"3", false },
        { "{\"setting\": \"on\", \"Tuto", null, true },
        { "\u0000\u0001binary", null, true },
        { "{\"setting\": \"on\"}", null, false },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void A_key_still_in_the_main_file_moves_out_and_one_left_in_a_damaged_file_is_read_back(string main, string? expected, bool lost)
    {
        File.WriteAllText(FilePath, main);

        var store = WithGuestApart();

        // HasKey is asked first, so that an absent key shows as null and not as whatever default
        // GetString returns.
        Assert.Equal(expected, store.HasKey("GuestCode") ? store.GetString("GuestCode") : null);
        Assert.Equal(lost, store.IsLost("GuestCode"));
        // Registering the key is enough to move a recovered value into its own file; no Save is
        // called. With nothing recovered, no file is made.
        Assert.Equal(expected != null, File.Exists(GuestFile));
        if (expected != null) Assert.Equal(expected, WithGuestApart().GetString("GuestCode"));
        // Clears the mark once the loss has been dealt with. Calling it for a key that was not
        // lost does no harm.
        store.ForgetLoss("GuestCode");
        Assert.False(store.IsLost("GuestCode"));
    }

    [Fact]
    public void An_unreadable_own_file_is_kept_aside_and_counts_as_lost()
    {
        // No main file exists here, so the damaged own file is the one sign that a value was once
        // stored.
        File.WriteAllText(GuestFile, "{\"GuestCo");

        var store = WithGuestApart();

        Assert.False(store.HasKey("GuestCode"));
        Assert.True(store.IsLost("GuestCode"));
        Assert.Single(Directory.GetFiles(_folder, "guest.json.corrupt-*"));
    }
}
