/*
 * Describes one slime part, parsing its rating, type and colour from text on each read, and finds
 * the collection cards that use it.
 */
namespace Hatchery.Services.Data;

public sealed class S_Parts : StaticDefaultData
{
    public string? parts_rating;
    public string? parts_type;
    public string? color;
    private bool _isSearchedCollectionCard;
    private List<S_CollectionCard>? _collectionCards;

    public Define.ItemRating PartsRating => EnumName.Parse(parts_rating, Define.ItemRating.none);
    public Define.SlimePartsType PartsType => EnumName.Parse(parts_type, Define.SlimePartsType.Zero);
    /// <summary>
    /// A part without a colour text is white, so callers need no null check.
    /// </summary>
    public Color Color => string.IsNullOrEmpty(color) ? Color.White : Utils.HexToColorConversion(color, -1);

    /// <summary>Every collection card, in table order, that holds this part; searched once.</summary>
    public List<S_CollectionCard> CollectionCards
    {
        get
        {
            // The list is assigned before the flag is set, which is why it cannot be null here.
            if (_isSearchedCollectionCard) return _collectionCards!;
            _collectionCards = new List<S_CollectionCard>();
            var cards = Managers.StaticData.CollectionCards;
            if (cards != null)
            {
                foreach (var card in cards.Values)
                {
                    if (card.parts != null && card.parts.Contains(id)) _collectionCards.Add(card);
                }
            }
            // Set even when nothing was found or the table was null, so the empty list is kept;
            // read this after the card table is loaded.
            _isSearchedCollectionCard = true;
            return _collectionCards;
        }
    }
}
