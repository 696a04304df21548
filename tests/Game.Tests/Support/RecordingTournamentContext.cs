/*
 * Holds requests in a list instead of sending them, until a test calls Answer with a path and a
 * reply, which runs the packet's own callback. Toasts, popups and quest updates that follow join
 * one ordered list. Saves go to a uniquely named temporary folder, which Dispose deletes.
 */
using Hatchery.Engine.Storage;
using Hatchery.Game.Tournament;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Support;

/// <summary>The tournament run's collaborators as a record: its requests (answered by the test), what it shows, a save store of its own.</summary>
public sealed class RecordingTournamentContext : ITournamentContext, IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hatchery-tournament-" + Guid.NewGuid().ToString("N"));

    public RecordingTournamentContext() => Prefs = new SaveStore(Path.Combine(_folder, "prefs.json"));

    public List<Packet> Packets { get; } = new();
    /// <summary>"toast:...", "nomoney:...", "quest", in order.</summary>
    public List<string> Shown { get; } = new();
    public SaveStore Prefs { get; }

    public void AddPacket(Packet packet) => Packets.Add(packet);
    public string GetString(string key, string table) => key;
    public void ShowToast(string text) => Shown.Add("toast:" + text);
    public void ShowNoMoneyPopup(string page) => Shown.Add("nomoney:" + page);
    public void UpdateQuestRedDot() => Shown.Add("quest");

    public Packet Answer(string path, string reply, bool success = true)
    {
        // With several requests to one path the oldest is taken; with none, First throws.
        var packet = Packets.First(p => p.Endpoint == path);
        // Taken out before the callback runs, so a new request the callback adds for the same path
        // stays waiting for its own answer.
        Packets.Remove(packet);
        if (success) packet.CallbackSucceed!(reply);
        else packet.CallbackFail!(reply);
        return packet;
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
