/*
 * Funnels the calls of both services into one list, so a test sees their order relative to each
 * other and the frame of each. The prefix of a line tells which call wrote it. IsReady is only a
 * value for callers to read: recording goes on while it is false.
 */
using Hatchery.Platform.Analytics;

namespace Hatchery.Game.Tests.Support;

/// <summary>Both analytics services in one, recording "analytics:name key=value" and "attribution:..." lines with the frame.</summary>
public sealed class ScriptedAnalytics : IAnalyticsService, IAttributionService
{
    public Func<int> Frame { get; set; } = () => 0;
    public bool IsReady { get; set; } = true;
    public List<(int Frame, string Line)> Sent { get; } = new();
    public IEnumerable<string> Lines => Sent.Select(s => s.Line);

    public void LogEvent(string eventName, string key, string value) => Add($"analytics:{eventName} {key}={value}");
    public void SetUserProperty(string name, string value) => Add($"property:{name}={value}");
    public void SendEvent(string eventName, string key, string value) => Add($"attribution:{eventName} {key}={value}");
    public void SetUser(string userId, string email) => Add($"user:{userId} {email}");
    public void SendOrderCompleted(AttributionOrder order) => Add($"order:{order.ProductId} {order.Price} {order.Name} {order.Currency} x{order.Quantity}");

    /// <summary>
    /// Frame is asked at the moment of the call; until a test sets it, entries carry frame 0.
    /// </summary>
    private void Add(string line) => Sent.Add((Frame(), line));
}
