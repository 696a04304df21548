namespace Hatchery.Services.Data;

public sealed class S_CollectionCard : StaticDefaultData
{
    /// <summary>Six part ids in the order body, head, eye, mouth, tail, colour.</summary>
    public List<int>? parts;
    public string? rating;

    public Define.ItemRating PartsRating => EnumName.Parse(rating, Define.ItemRating.none);

    /// <summary>The part ids in ascending order, joined with ","; the card's own list keeps its order.</summary>
    public string PartsString => parts == null ? "" : string.Join(",", parts.Order());

    /// <summary>A display slime of this card: all six parts shown, the egg rating of the card's rating.</summary>
    public Slime GetSlime()
    {
        if (parts is not { Count: 6 }) throw new InvalidOperationException($"Collection card {id} does not list six parts.");
        var slime = new Slime
        {
            id = id,
            body_parts = parts[0],
            head_parts = parts[1],
            eye_parts = parts[2],
            mouth_parts = parts[3],
            tail_parts = parts[4],
            color_parts = parts[5],
            name = Name,
        };
        var ratings = Managers.StaticData.EggRatings;
        if (ratings != null)
        {
            foreach (var row in ratings.Values)
            {
                if (row.Rating.ToString() != rating) continue;
                slime.egg_rating = row.id;
                break;
            }
        }
        return slime;
    }
}
