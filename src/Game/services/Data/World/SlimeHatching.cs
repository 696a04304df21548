namespace Hatchery.Services.Data;

/// <summary>The hatching reply: the new slime and the nest after hatching.</summary>
public sealed class SlimeHatching
{
    public Slime? slime;
    public SlimeNest? nest;
}
