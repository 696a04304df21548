namespace Hatchery;

/// <summary>Pools of template copies by template name. Minimal until pools are built.</summary>
public sealed class PoolManager
{
}
