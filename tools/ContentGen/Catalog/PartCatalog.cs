/*
 * Generates the part list from one name table per type, with thirteen entries each. Build walks
 * the types and ratings, and Make derives the code, names and rating of each part from its place
 * in those tables. The order of entries therefore carries meaning: moving a name gives it another
 * id, and possibly another rating. CollectionCatalog relies on the same order when it turns
 * variant numbers into ids.
 */
namespace Hatchery.ContentGen.Catalog;

/// <summary>
/// Every slime part of the game. Ids are grouped by type (body 1xx, head 2xx, eye 3xx, mouth 4xx,
/// tail 5xx, colour 6xx); thirteen per type spread over the ratings, best last.
/// </summary>
public static class PartCatalog
{
    /// <summary>
    /// The position sets the hundreds digit of the ids, and card specs list their parts in this
    /// order, so reordering the types would change both.
    /// </summary>
    public static readonly string[] Types = ["body", "head", "eye", "mouth", "tail", "color"];

    // How many parts of each type a rating gets, common first.
    private static readonly int[] PerRating = [3, 3, 2, 2, 1, 1, 1];

    private static readonly (string Ko, string En)[] BodyNames =
    [
        ("말랑 몸통", "Squishy Body"), ("통통 몸통", "Chubby Body"), ("물방울 몸통", "Droplet Body"),
        ("푸딩 몸통", "Pudding Body"), ("로봇 몸통", "Robot Body"), ("구름 몸통", "Cloud Body"),
        ("화석 몸통", "Fossil Body"), ("찹쌀떡 몸통", "Mochi Body"),
        ("젤리 몸통", "Jelly Body"), ("수정 몸통", "Crystal Body"),
        ("별사탕 몸통", "Star Candy Body"), ("오로라 몸통", "Aurora Body"), ("은하 몸통", "Galaxy Body"),
    ];

    private static readonly (string Ko, string En)[] HeadNames =
    [
        ("새싹", "Sprout"), ("강아지 귀", "Puppy Ears"), ("리본", "Ribbon"),
        ("고양이 귀", "Cat Ears"), ("안테나", "Antenna"), ("연잎", "Lily Pad"),
        ("공룡 뿔", "Dino Spikes"), ("토끼 귀", "Bunny Ears"),
        ("마법 모자", "Wizard Hat"), ("왕관", "Crown"),
        ("악마 뿔", "Devil Horns"), ("천사 고리", "Halo"), ("별빛 뿔", "Starlight Horn"),
    ];

    private static readonly (string Ko, string En)[] EyeNames =
    [
        ("점 눈", "Dot Eyes"), ("동글 눈", "Round Eyes"), ("웃는 눈", "Smiling Eyes"),
        ("반짝 눈", "Sparkly Eyes"), ("강아지 눈", "Puppy Eyes"), ("졸린 눈", "Sleepy Eyes"),
        ("고양이 눈", "Cat Eyes"), ("로봇 눈", "Robot Eyes"),
        ("별 눈", "Star Eyes"), ("보석 눈", "Gem Eyes"),
        ("윙크", "Wink"), ("초롱 눈", "Twinkle Eyes"), ("은하 눈", "Galaxy Eyes"),
    ];

    // The heart-eye picture each eye shape uses: the part after "-" in the eye code.
    private static readonly string[] EyeHearts = ["h1", "h2", "h1", "h2", "h3", "h1", "h2", "h3", "h3", "h2", "h1", "h3", "h2"];

    private static readonly (string Ko, string En)[] MouthNames =
    [
        ("미소", "Smile"), ("고양이 입", "Cat Mouth"), ("동그란 입", "Round Mouth"),
        ("메롱", "Tongue Out"), ("강아지 코", "Puppy Snout"), ("함박웃음", "Big Grin"),
        ("덧니", "Snaggletooth"), ("로봇 입", "Robot Grille"),
        ("오리 부리", "Duck Bill"), ("하트 입", "Heart Mouth"),
        ("송곳니", "Fangs"), ("휘파람", "Whistle"), ("별 입", "Star Mouth"),
    ];

    private static readonly (string Ko, string En)[] TailNames =
    [
        ("동글 꼬리", "Round Tail"), ("강아지 꼬리", "Puppy Tail"), ("잎사귀 꼬리", "Leaf Tail"),
        ("고양이 꼬리", "Cat Tail"), ("태엽 꼬리", "Wind-up Key"), ("물고기 꼬리", "Fish Tail"),
        ("공룡 꼬리", "Dino Tail"), ("여우 꼬리", "Fox Tail"),
        ("번개 꼬리", "Lightning Tail"), ("용 꼬리", "Dragon Tail"),
        ("악마 꼬리", "Devil Tail"), ("깃털 꼬리", "Feather Tail"), ("별똥별 꼬리", "Comet Tail"),
    ];

    private static readonly (string Ko, string En, string Hex)[] ColorNames =
    [
        ("민트", "Mint", "#9BE3C9"), ("하늘", "Sky", "#9CCFF5"), ("레몬", "Lemon", "#FFE37E"),
        ("복숭아", "Peach", "#FFBE94"), ("라일락", "Lilac", "#CDB2F2"), ("딸기", "Strawberry", "#FFA3BE"),
        ("라임", "Lime", "#BDEB78"), ("산호", "Coral", "#FF9483"),
        ("황금", "Gold", "#FFD451"), ("바다", "Ocean", "#6FB1EC"),
        ("보라", "Violet", "#A487EC"), ("진주", "Pearl", "#F3EEFF"), ("밤하늘", "Night Sky", "#6F7BE0"),
    ];

    /// <summary>
    /// Must come after the tables above, because static fields are initialised in textual order and
    /// Build reads them.
    /// </summary>
    public static readonly IReadOnlyList<PartDef> All = Build();

    /// <summary>The baby parts every slime shows before its real parts have grown; not table rows.</summary>
    public static readonly IReadOnlyList<PartDef> Baby =
    [
        new PartDef(0, "baby", "body", "common", "", "", -1),
        new PartDef(0, "baby_eye-h2", "eye", "common", "", "", -1),
        new PartDef(0, "baby", "mouth", "common", "", "", -1),
    ];

    /// <summary>
    /// Keeps the order of All, so the element at index n is variant n + 1 of the type.
    /// </summary>
    public static IEnumerable<PartDef> OfType(string type) => All.Where(p => p.Type == type);

    /// <summary>
    /// Throws when the id is missing or occurs twice, so a wrong part id stops the run instead of
    /// passing unnoticed.
    /// </summary>
    public static PartDef ById(int id) => All.Single(p => p.Id == id);

    public static PartDef ByCode(string type, string code) => All.Single(p => p.Type == type && p.Code == code);

    private static List<PartDef> Build()
    {
        var parts = new List<PartDef>();
        for (var t = 0; t < Types.Length; t++)
        {
            var type = Types[t];
            var variant = 0;
            for (var r = 0; r < PerRating.Length; r++)
            {
                // The variant counts on across ratings and restarts only with the next type, while
                // k counts within one rating.
                for (var k = 0; k < PerRating[r]; k++, variant++)
                {
                    // The fourth eye has t = 2 and variant = 3, which gives 3 * 100 + 3 + 1 = 304
                    // and the second rating.
                    parts.Add(Make(type, (t + 1) * 100 + variant + 1, Ratings.Names[r], variant));
                }
            }
        }
        return parts;
    }

    private static PartDef Make(string type, int id, string rating, int v)
    {
        // Codes count from 001 although v starts at 0: the fourth eye becomes e004-h2, with its
        // suffix from EyeHearts[3].
        var n = (v + 1).ToString("000");
        // A type not named in the arms is treated as a colour, so a new type needs its own arm.
        // Colours alone pass a hex value.
        return type switch
        {
            "body" => new PartDef(id, "b" + n, type, rating, BodyNames[v].Ko, BodyNames[v].En, v),
            "head" => new PartDef(id, "h" + n, type, rating, HeadNames[v].Ko, HeadNames[v].En, v),
            "eye" => new PartDef(id, "e" + n + "-" + EyeHearts[v], type, rating, EyeNames[v].Ko, EyeNames[v].En, v),
            "mouth" => new PartDef(id, "m" + n, type, rating, MouthNames[v].Ko, MouthNames[v].En, v),
            "tail" => new PartDef(id, "t" + n, type, rating, TailNames[v].Ko, TailNames[v].En, v),
            _ => new PartDef(id, "c" + n, type, rating, ColorNames[v].Ko, ColorNames[v].En, v, ColorNames[v].Hex),
        };
    }
}
