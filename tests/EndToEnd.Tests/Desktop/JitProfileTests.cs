/*
 * Checks that the game still runs and exits with 0 when the JIT profile in its data folder is
 * empty, random or foreign text. Each row gets a new instance and so a fresh folder, which Dispose
 * deletes.
 */
using System.Text;
using Hatchery.Desktop;

namespace Hatchery.EndToEnd.Tests.Desktop;

public class JitProfileTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-jit-profile-").FullName;

    public static TheoryData<string, byte[]> DamagedProfiles()
    {
        var random = new byte[4096];
        // Seeded, so a failing row can be repeated with the same bytes.
        new Random(7).NextBytes(random);
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "random bytes", random },
            { "another program's text", Encoding.UTF8.GetBytes("{\"profile\": \"not this one\"}\n") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedProfiles))]
    public void A_damaged_profile_in_the_data_folder_does_not_stop_the_game(string kind, byte[] profile)
    {
        File.WriteAllBytes(Path.Combine(_dataDir, JitProfile.FileName), profile);

        // Runs the whole program without a window for two frames, so it ends by itself.
        var exit = Hatchery.Desktop.Program.Main(["--headless", "--frames", "2", "--data-dir", _dataDir]);

        Assert.True(exit == 0, $"The game ended with {exit} on a {kind} profile.");
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
