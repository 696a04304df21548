using Hatchery.Services.Data;

namespace Hatchery.Services.Network;

/// <summary>What the packet manager reads from and reports to the rest of the game.</summary>
public interface IPacketContext
{
    /// <summary>The platform's identifier of this device.</summary>
    string DeviceId { get; }
    /// <summary>The session's access token; null or empty before sign-in.</summary>
    string? AccessToken { get; }
    /// <summary>The locale of the user's settings, such as "ko-KR".</summary>
    string Language { get; }
    /// <summary>The remote configuration says this build is under store review.</summary>
    bool IsReviewing { get; }

    void SetUser(User user);
    void SetServerTime(DateTime serverTime);

    string GetString(string key, string table);
    void ShowToast(string text);
    void LoadScene(string sceneName);
    /// <summary>Blocks the game with the quit-only maintenance notice.</summary>
    void ShowMaintenancePopup(string message);
}
