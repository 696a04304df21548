using Hatchery.Engine.Storage;
using Hatchery.Game.State;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// The game-state holder's collaborators as a record: the requests it hands over (answered by the test),
/// what it shows and reports, and a save store in a file of its own. No hub and no host.
/// </summary>
public sealed class RecordingGameContext : IGameContext, IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hatchery-game-" + Guid.NewGuid().ToString("N"));

    public RecordingGameContext() => Prefs = new SaveStore(Path.Combine(_folder, "prefs.json"));

    public List<Packet> Packets { get; } = new();
    /// <summary>
    /// What reached the player or the reports, in order: "toast:...", "nomoney:...", "event:...", "quest", "banner:on|off",
    /// "check:mail|quest|collection", "loading:alpha", "loading:close", "reminder:...".
    /// </summary>
    public List<string> Shown { get; } = new();
    public List<IEnumerator> Routines { get; } = new();
    public List<string> LoadedLocales { get; } = new();

    public SaveStore Prefs { get; }
    public IReadOnlyList<string> Locales { get; set; } = ["ko-KR", "en-US"];
    public string SelectedLocale { get; set; } = "ko-KR";
    public bool BannerShow { get; set; }

    public void AddPacket(Packet packet) => Packets.Add(packet);
    public void StartRoutine(IEnumerator routine) => Routines.Add(routine);
    /// <summary>Texts by key; a key without one is its own text.</summary>
    public Dictionary<string, string> Strings { get; } = new();
    public string GetString(string key, string table) => Strings.GetValueOrDefault(key, key);
    /// <summary>Codes the message table has no text for: their text is the code itself.</summary>
    public HashSet<string> UntranslatedCodes { get; } = new();
    public string GetError(string code) => UntranslatedCodes.Contains(code) ? code : "error " + code;
    public void LoadLocale(string code) => LoadedLocales.Add(code);
    public void ShowToast(string text) => Shown.Add("toast:" + text);
    public void ShowNoMoneyPopup(string page) => Shown.Add("nomoney:" + page);
    public void SendEvent(string eventName, string key, string value) => Shown.Add($"event:{eventName} {key}={value}");
    public void UpdateMainQuest() => Shown.Add("quest");
    public void CheckMainMail() => Shown.Add("check:mail");
    public void CheckMainQuest() => Shown.Add("check:quest");
    public void CheckMainCollection() => Shown.Add("check:collection");
    public void ShowLoadingAlpha() => Shown.Add("loading:alpha");
    public void CloseLoadingUI() => Shown.Add("loading:close");
    public void ScheduleExplorationPush() => Shown.Add("reminder:exploration");
    public void ScheduleKitchenPush() => Shown.Add("reminder:kitchen");
    public void ReloadItemProducts() => Shown.Add("items");
    public void ShowBanner(bool show) => Shown.Add(show ? "banner:on" : "banner:off");

    /// <summary>Answers the oldest unanswered request with success or failure and returns it.</summary>
    public Packet Answer(string path, string reply, bool success = true)
    {
        var packet = Packets.First(p => p.Endpoint == path);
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
