using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>Fades, disables or lets the pointer through a whole subtree of elements.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    public float Alpha { get => _alpha; set => Set(ref _alpha, Math.Clamp(value, 0f, 1f)); }
    /// <summary>False makes buttons and fields below it ignore the player.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>False lets the pointer pass through the elements below it.</summary>
    public bool BlocksRaycasts { get => _blocksRaycasts; set => Set(ref _blocksRaycasts, value); }
    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get => _ignoreParentGroups; set => Set(ref _ignoreParentGroups, value); }
}
