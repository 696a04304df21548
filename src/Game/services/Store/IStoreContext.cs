using Hatchery.Services.Network;

namespace Hatchery.Services.Store;

/// <summary>What the store manager uses of the rest of the game: requests, the save store, the overlay, toasts, reports and the mail red dot.</summary>
public interface IStoreContext : IPacketSender
{
    /// <summary>The save store: which game product an open store purchase pays for.</summary>
    SaveStore Prefs { get; }

    /// <summary>The device's local time, for reports without a store receipt.</summary>
    DateTime Now { get; }

    void ShowLoadingAlpha();
    void CloseLoadingUI();

    /// <summary>A toast of the "UITable" text of <paramref name="key"/>, formatted with <paramref name="args"/>.</summary>
    void ShowToast(string key, params object[] args);

    void SendEvent(string eventName, string key, string value);
    void SendOrderComplete(string productId, float price, string name);

    /// <summary>A package's contents arrive as mail: the mail red dot is due for a new look.</summary>
    void UpdateMainMail();
}
