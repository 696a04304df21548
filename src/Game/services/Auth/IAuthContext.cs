using Hatchery.Platform.SignIn;
using Hatchery.Services.Analytics;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Services.Auth;

/// <summary>What the session and the sign-in providers use of the rest of the game.</summary>
public interface IAuthContext : IPacketSender
{
    /// <summary>The save store: the guest code and the first-user mark.</summary>
    SaveStore Prefs { get; }
    /// <summary>Unscaled game seconds, which time the token refreshes.</summary>
    double Now { get; }
    /// <summary>Seconds a request may take before it counts as failed.</summary>
    double RequestTimeout { get; }
    /// <summary>The platform's sign-in services.</summary>
    SignInPlatform SignInPlatform { get; }

    RoutineHandle StartRoutine(IEnumerator routine);
    void StopRoutine(RoutineHandle? handle);

    /// <summary>The first user of this installation schedules the app-open notification.</summary>
    void ScheduleAppOpen();

    /// <summary>Registers this device's push token for the signed-in user.</summary>
    void SetPushTokenToServer();
    /// <summary>Withdraws the push-token registration of the signed-in user.</summary>
    void RemovePushTokenToServer();
    /// <summary>A new account starts the first-run tutorial over.</summary>
    void ResetTutorial();

    void SendEvent(string eventName, string key, string value);
    void SendEvent(AnalyticsManager.DefaultAnalytics type, string key, string value);
    void SendEventNoParameter(AnalyticsManager.DefaultAnalytics type);
    void SetAttributionUser(User user);

    void LoadScene(string sceneName);
    void ShowToast(string text);
    string GetError(string code);
}
