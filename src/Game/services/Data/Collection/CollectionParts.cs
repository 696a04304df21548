namespace Hatchery.Services.Data;

/// <summary>The part ids the player has collected.</summary>
public sealed class CollectionParts
{
    public List<int>? parts;
}
