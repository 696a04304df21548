using Hatchery.Game.State;

namespace Hatchery.Game.RedDot;

/// <summary>
/// Red-dot badges: one flag per status. The collection and level flags follow the game state; the others stay down
/// until their rules are built.
/// </summary>
public sealed class RedDotManager
{
    private const string Tag = "RedDotManager";

    private readonly GameManager _game;

    public RedDotManager(GameManager game) => _game = game;

    public Dictionary<Define.RedDotStatus, bool> RedDotStatus { get; } = new();

    /// <summary>Every status false.</summary>
    public void Init()
    {
        foreach (var status in Enum.GetValues<Define.RedDotStatus>()) RedDotStatus[status] = false;
    }

    /// <summary>Fetches the collection book, whose success re-evaluates its flag; <paramref name="onDone"/> runs only then.</summary>
    public void UpdateMainCollection(Action? onDone) => _game.GetCollection(onDone, null);

    /// <summary>Raised while a complete collection's reward waits to be claimed.</summary>
    public void CheckMainCollection()
    {
        var waiting = _game._collection?.data?.Any(c => c.collect_cards_count >= c.total_cards_count && !c.is_received_reward) ?? false;
        RedDotStatus[Define.RedDotStatus.Main_Collection] = waiting;
        Log.Info(Tag, "RedDotStatus[Define.RedDotStatus.Main_Collection] : " + waiting);
    }

    public void CanLevelUp() => RedDotStatus[Define.RedDotStatus.Main_LevelUP] = _game.CanLevelUp;

    public void UpdateMainMail() { }

    public void CheckMainMail() { }

    public void UpdateMainQuest(bool isCheck) { }

    public void CheckMainQuest(bool isUpdateAll) { }

    public void CheckMainStore() { }
}
