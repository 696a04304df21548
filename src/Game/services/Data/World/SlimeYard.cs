/*
 * Carries the yard's slimes and nests; either list may be null.
 */
namespace Hatchery.Services.Data;

/// <summary>The home yard.</summary>
public sealed class SlimeYard
{
    public List<Slime>? slimes;
    public List<SlimeNest>? nests;
}
