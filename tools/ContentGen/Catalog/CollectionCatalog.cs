/*
 * Defines the collections and turns the compact card specs into CardDef entries with real part
 * ids. BuildCards runs once, when the class is initialised, and looks the parts up in PartCatalog.
 * Card ids and codes come from the order of the specs, so adding a card anywhere but at the end
 * shifts the ids after it.
 */
namespace Hatchery.ContentGen.Catalog;

/// <summary>The collection book: six collections and the cards each holds.</summary>
public static class CollectionCatalog
{
    public static readonly IReadOnlyList<CollectionDef> Collections =
    [
        new(1, "default", "기본 슬라임", "Basic Slimes", "#CFEFFF", "#BFE8A6"),
        new(2, "puppy", "강아지 슬라임", "Puppy Slimes", "#FFE9D6", "#F7CFA0"),
        new(3, "fossil", "화석 슬라임", "Fossil Slimes", "#F6E7C8", "#D9B98A"),
        new(4, "robot", "로봇 슬라임", "Robot Slimes", "#DDE6F2", "#AFC0D6"),
        new(5, "magic_pond", "마법 연못", "Magic Pond", "#D8F4F0", "#8FD8D0"),
        new(6, "developer", "개발자 슬라임", "Developer Slimes", "#E7DDFF", "#B9A6F0"),
    ];

    // Parts as variant numbers (1-based) of body, head, eye, mouth, tail, colour.
    private static readonly (string Collection, string Ko, string En, int[] Variants)[] CardSpecs =
    [
        ("default", "말랑이", "Mallang", [1, 1, 1, 1, 1, 1]),
        ("default", "통통이", "Tongtong", [2, 3, 2, 3, 3, 2]),
        ("default", "방울이", "Bangul", [3, 1, 3, 2, 1, 3]),
        ("default", "푸딩이", "Pudding", [4, 4, 4, 6, 4, 4]),
        ("default", "구름이", "Gureum", [6, 3, 6, 4, 1, 5]),
        ("default", "떡이", "Mochi", [8, 8, 7, 10, 8, 6]),
        ("puppy", "멍멍이", "Woofy", [1, 2, 5, 5, 2, 3]),
        ("puppy", "바둑이", "Baduk", [2, 2, 5, 5, 2, 4]),
        ("puppy", "솜뭉치", "Cotton", [8, 2, 2, 5, 2, 8]),
        ("puppy", "황금견", "Goldie", [9, 2, 5, 4, 8, 9]),
        ("fossil", "아기 공룡", "Baby Dino", [7, 7, 1, 7, 7, 7]),
        ("fossil", "티라노", "Tyranno", [7, 7, 3, 11, 7, 3]),
        ("fossil", "트리케라", "Tricera", [2, 7, 2, 7, 10, 10]),
        ("fossil", "호박석", "Amber", [10, 7, 9, 11, 10, 11]),
        ("robot", "볼트", "Bolt", [5, 5, 8, 8, 5, 2]),
        ("robot", "너트", "Nut", [5, 5, 8, 8, 5, 12]),
        ("robot", "스파크", "Spark", [5, 5, 4, 1, 9, 10]),
        ("robot", "메가봇", "Megabot", [10, 5, 8, 8, 9, 13]),
        ("magic_pond", "개굴", "Froggy", [3, 6, 2, 9, 6, 2]),
        ("magic_pond", "연꽃", "Lotus", [6, 6, 4, 3, 6, 1]),
        ("magic_pond", "물요정", "Sprite", [9, 6, 10, 9, 6, 10]),
        ("magic_pond", "달빛 연못", "Moon Pond", [12, 12, 12, 12, 12, 1]),
        ("developer", "별이", "Byeol", [13, 13, 13, 13, 13, 13]),
        ("developer", "빛이", "Bichi", [12, 12, 12, 12, 12, 12]),
        ("developer", "밤이", "Bami", [11, 11, 11, 11, 11, 11]),
    ];

    /// <summary>
    /// Has to stay below CardSpecs: static fields are initialised in textual order, and BuildCards
    /// reads that array.
    /// </summary>
    public static readonly IReadOnlyList<CardDef> Cards = BuildCards();

    /// <summary>
    /// Matches on the collection's code, such as "puppy", and yields nothing for an unknown one.
    /// </summary>
    public static IEnumerable<CardDef> CardsOf(string collection) => Cards.Where(c => c.Collection == collection);

    private static List<CardDef> BuildCards()
    {
        var cards = new List<CardDef>();
        var perCollection = new Dictionary<string, int>();
        foreach (var (collection, ko, en, variants) in CardSpecs)
        {
            // Numbering restarts in each collection while card ids run on: the first puppy card
            // has the code puppy_01 but the id 7.
            perCollection[collection] = perCollection.GetValueOrDefault(collection) + 1;
            // The position picks the type and the number picks the part within it. Tongtong's [2,
            // 3, 2, 3, 3, 2] becomes 102, 203, 302, 403, 503, 602. A number above 13 throws, since
            // each type has 13 parts.
            var parts = variants.Select((v, i) => PartCatalog.OfType(PartCatalog.Types[i]).ElementAt(v - 1).Id).ToArray();
            var code = collection + "_" + perCollection[collection].ToString("00");
            cards.Add(new CardDef(cards.Count + 1, code, collection, ko, en, parts));
        }
        return cards;
    }
}
