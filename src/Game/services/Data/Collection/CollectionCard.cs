namespace Hatchery.Services.Data;

/// <summary>Whether the player has collected one card.</summary>
public sealed class CollectionCard
{
    public int card;
    public bool is_complete_collect;
}
