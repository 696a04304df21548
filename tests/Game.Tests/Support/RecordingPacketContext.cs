/*
 * Stands behind a packet manager in tests: it keeps the latest user and server time and appends a
 * line for each report to one list. PacketRig's callbacks write to the same list, so its order
 * shows whether a report came before or after a reply.
 */
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Support;

/// <summary>A packet context that records what the packet manager reported, in order.</summary>
public sealed class RecordingPacketContext : IPacketContext
{
    public List<string> Events { get; } = new();
    public string DeviceId { get; set; } = "device-under-test";
    public string? AccessToken { get; set; }
    public string Language { get; set; } = "ko-KR";
    public bool IsReviewing { get; set; }
    public User? User { get; private set; }
    public DateTime? ServerTime { get; private set; }

    public void SetUser(User user)
    {
        User = user;
        Events.Add("user:" + user.nickname);
    }

    public void SetServerTime(DateTime serverTime)
    {
        ServerTime = serverTime;
        Events.Add("server_time");
    }

    /// <summary>
    /// Keeps both parts visible, so table "a" with key "b" gives "a/b" and a lookup in the wrong
    /// table shows up in the text.
    /// </summary>
    public string GetString(string key, string table) => $"{table}/{key}";
    public void ShowToast(string text) => Events.Add("toast:" + text);
    public void LoadScene(string sceneName) => Events.Add("scene:" + sceneName);
    public void ShowMaintenancePopup(string message) => Events.Add("maintenance:" + message);
}
