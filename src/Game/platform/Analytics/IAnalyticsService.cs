namespace Hatchery.Platform.Analytics;

/// <summary>The analytics service: named events with at most one text parameter, its standard events, user properties.</summary>
public interface IAnalyticsService
{
    /// <summary>The service has started; nothing is logged before.</summary>
    bool IsReady { get; }

    /// <summary>Logs an event; <paramref name="key"/> is empty for an event without a parameter.</summary>
    void LogEvent(string eventName, string key, string value);

    void SetUserProperty(string name, string value);
}
