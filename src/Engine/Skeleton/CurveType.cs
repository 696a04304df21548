namespace Hatchery.Engine.Skeleton;

/// <summary>How a key moves to the next one.</summary>
public enum CurveType
{
    Linear,
    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,
    /// <summary>Ease in-out: (1 − cos(π t)) / 2.</summary>
    Smooth,
}
