/*
 * Describes one collection by its card ids and rewards, and resolves those ids into card rows
 * through the static card table.
 */
namespace Hatchery.Services.Data;

public sealed class S_Collection : StaticDefaultData
{
    public List<int>? cards;
    public List<Reward>? reward_items;
    private List<S_CollectionCard> _collectionCards = new();

    /// <summary>This collection's cards in card-table order; kept once found, searched again while none is found.</summary>
    public List<S_CollectionCard> CollectionCards
    {
        get
        {
            if (_collectionCards.Count > 0) return _collectionCards;
            var found = new List<S_CollectionCard>();
            var table = Managers.StaticData.CollectionCards;
            if (table != null && cards != null)
            {
                foreach (var card in table.Values)
                {
                    if (cards.Contains(card.id)) found.Add(card);
                }
            }
            // An empty result is not stored, so a read made before the card table is there does
            // not fix the list at empty.
            if (found.Count > 0) _collectionCards = found;
            return found;
        }
    }
}
