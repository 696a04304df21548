using Hatchery.Services.Network;

namespace Hatchery.Game.Tournament;

/// <summary>What the tournament run uses of the rest of the game: requests, the save store, texts, notices and red dots.</summary>
public interface ITournamentContext : IPacketSender
{
    SaveStore Prefs { get; }
    string GetString(string key, string table);
    void ShowToast(string text);
    void ShowNoMoneyPopup(string page);
    /// <summary>A finished battle may have completed a quest.</summary>
    void UpdateQuestRedDot();
}
