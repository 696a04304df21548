using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>
/// The reward cells of a list row, built from the row's cell template. A row keeps its cells while it shows
/// the same rewards and builds them again for other ones (a recycled row). Rewards not yet received show the
/// most they can give.
/// </summary>
public sealed class RowRewardCells
{
    private readonly List<RewardItem> _cells = new();
    private string? _builtFor;

    public IReadOnlyList<RewardItem> Cells => _cells;

    /// <summary>Whether the cells show <paramref name="rewards"/> already.</summary>
    public bool Shows(IEnumerable<Reward>? rewards) => _builtFor == Signature(rewards);

    /// <summary>Destroys the cells made so far.</summary>
    public void Clear()
    {
        foreach (var cell in _cells) EngineObject.Destroy(cell.GameObject);
        _cells.Clear();
        _builtFor = null;
    }

    /// <summary>Makes one cell per reward, in the given order, and remembers what it shows.</summary>
    public void Build(IEnumerable<Reward>? rewards, GameObject? template, Transform? parent, Action<Reward, RewardItem>? each = null)
    {
        Clear();
        _builtFor = Signature(rewards);
        if (template == null || parent == null || rewards == null) return;
        foreach (var reward in rewards)
        {
            var cell = RewardCells.Add(template, parent, reward, reward.max_quantity);
            cell.GameObject.Name = CellName(parent);
            each?.Invoke(reward, cell);
            _cells.Add(cell);
        }
    }

    /// <summary>Cells are told apart by their place: "RewardItem1", "RewardItem2"... under their parent.</summary>
    public static string CellName(Transform parent) => "RewardItem" + parent.ChildCount;

    private static string Signature(IEnumerable<Reward>? rewards) =>
        rewards == null ? "" : string.Join(";", rewards.Select(r => $"{r.RewardCode}:{r.min_quantity}:{r.max_quantity}"));
}
