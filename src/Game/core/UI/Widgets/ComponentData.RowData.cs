using Hatchery.Services.Data;

namespace Hatchery.Core.UI.Widgets;

public static partial class ComponentData
{
    /// <summary>A daily quest row: title, progress as decimal text, rewards, state and its claim button.</summary>
    public sealed class DailyData
    {
        public string? topText;
        public string? currentValueText;
        public string? totalValueText;
        public List<Reward>? rewards;
        public bool isComplete;
        public bool isReceived;
        public ButtonData? buttonData;
    }

    /// <summary>An achievement row: its three tiers in goal order, a claim action per tier, and whether to rebuild the cells.</summary>
    public sealed class AchievementData
    {
        public List<Acheivement>? acheivements;
        public List<Action>? onClicks;
        public bool update;
    }

    /// <summary>A reward mail row: title, date, text, whether received, its place, rewards and its receive button.</summary>
    public sealed class RewardData
    {
        public string? topText;
        public string? dateText;
        public string? rewardText;
        public bool isReceived;
        public int index;
        public List<Reward>? rewardList;
        public ButtonData? buttonData;
    }

    /// <summary>A notice mail row: title, date, text and the notice it opens.</summary>
    public sealed class NotificationData
    {
        public string? topText;
        public string? dateText;
        public string? mainText;
        public string? url;
        public Action? clickAction;
    }
}
