using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>One collection card as a card widget shows it: collected or not, its display slime, rating and collection.</summary>
public sealed class CollectionDetailData
{
    /// <summary>The collection code of a card that no collection holds.</summary>
    public const string NoCollection = "developer";

    public int ID;
    public bool IsCollected;
    public string Name = "";
    public Slime Slime = new();
    public Action? OnClick;
    public string Rating = "";
    public string CollectionCode = "";
    public bool ShowItemRating = true;

    public CollectionDetailData()
    {
    }

    /// <summary>The card as the player holds it: collected when it is among the cards the player may show as profile picture.</summary>
    public CollectionDetailData(S_CollectionCard collectionCard)
    {
        ID = collectionCard.id;
        IsCollected = Managers.Game.AvailableProfileIds?.Contains(collectionCard.id) ?? false;
        Name = collectionCard.Name ?? "";
        Slime = SlimeOf(collectionCard);
        Rating = collectionCard.rating ?? "";
        CollectionCode = CollectionCodeOf(collectionCard.id);
    }

    /// <summary>A display slime with the card's six parts (body, head, eye, mouth, tail, colour), drawn as an adult.</summary>
    public static Slime SlimeOf(S_CollectionCard card)
    {
        var parts = card.parts ?? new List<int>();
        int Part(int index) => index < parts.Count ? parts[index] : 0;
        return new Slime
        {
            id = card.id,
            body_parts = Part(0),
            head_parts = Part(1),
            eye_parts = Part(2),
            mouth_parts = Part(3),
            tail_parts = Part(4),
            color_parts = Part(5),
        };
    }

    /// <summary>The code of the first collection, in table order, that holds the card.</summary>
    public static string CollectionCodeOf(int cardId) =>
        Managers.StaticData.Collections?.Values.FirstOrDefault(c => c.cards?.Contains(cardId) ?? false)?.code ?? NoCollection;
}
