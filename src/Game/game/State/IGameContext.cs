using Hatchery.Services.Network;

namespace Hatchery.Game.State;

/// <summary>What the game-state holder uses of the rest of the game: requests, texts, notices, reports and the banner.</summary>
public interface IGameContext : IPacketSender
{
    /// <summary>The save store: the banners not to show again today.</summary>
    SaveStore Prefs { get; }

    /// <summary>Runs a timed routine that outlives scene changes.</summary>
    void StartRoutine(IEnumerator routine);

    string GetString(string key, string table);
    string GetError(string code);
    /// <summary>The locales the string tables offer.</summary>
    IReadOnlyList<string> Locales { get; }
    /// <summary>The selected locale's code (empty when none is selected).</summary>
    string SelectedLocale { get; }
    void LoadLocale(string code);

    void ShowToast(string text);
    void ShowNoMoneyPopup(string page);
    void SendEvent(string eventName, string key, string value);
    /// <summary>The quest red dots are due for a new look.</summary>
    void UpdateMainQuest();
    /// <summary>The red dots of mail, quests and the collection book, from what the holder now keeps.</summary>
    void CheckMainMail();
    void CheckMainQuest();
    void CheckMainCollection();
    /// <summary>The dimmed overlay over everything while a purchase or draw is on its way, and its close.</summary>
    void ShowLoadingAlpha();
    void CloseLoadingUI();
    /// <summary>The reminders of a running exploration and of the kitchen follow their state.</summary>
    void ScheduleExplorationPush();
    void ScheduleKitchenPush();
    /// <summary>The store's item list is read again (a bought garden changes its offers).</summary>
    void ReloadItemProducts();

    /// <summary>The signed-in player's wallet allows the banner.</summary>
    bool BannerShow { get; set; }
    void ShowBanner(bool show);
}
