namespace Hatchery.Platform.Analytics;

/// <summary>The attribution service: events with an optional attribute, the signed-in user, completed store orders.</summary>
public interface IAttributionService
{
    /// <summary>Sends an event; <paramref name="key"/> is empty for an event without an attribute.</summary>
    void SendEvent(string eventName, string key, string value);

    void SetUser(string userId, string email);

    void SendOrderCompleted(AttributionOrder order);
}
