namespace Hatchery.Game.RedDot;

/// <summary>Red-dot badges. Minimal until they are built: one flag per status, none raised.</summary>
public sealed class RedDotManager
{
    public Dictionary<Define.RedDotStatus, bool> RedDotStatus { get; } = new();

    /// <summary>Every status false.</summary>
    public void Init()
    {
        foreach (var status in Enum.GetValues<Define.RedDotStatus>()) RedDotStatus[status] = false;
    }

    public void UpdateMainCollection(Action? onDone) => onDone?.Invoke();

    public void UpdateMainMail() { }

    public void UpdateMainQuest(bool isCheck) { }

    public void CheckMainStore() { }
}
