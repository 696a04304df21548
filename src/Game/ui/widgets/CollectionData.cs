using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>One tile of the collections grid: the collection, its progress and whether its reward waits or was claimed.</summary>
public sealed class CollectionData
{
    public bool IsCompleted;
    public bool ReceivedReward;
    public string Name = "";
    public int CollectCardCount;
    public int TotalCardCount;
    public int Id;
    public string Code = "";
    public bool IsClicked;
    public List<Reward> Rewards = new();
    public Action? OnClick;
    public Action? GetReward;
    public string collectionType = "";
}
