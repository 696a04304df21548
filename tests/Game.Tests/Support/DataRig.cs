/*
 * Creates a headless host, registers string tables without texts on it, then binds JSON into the
 * static data manager under addresses such as "static/Parts.json". The constructor's flag picks
 * the source: the inline constants, or the JSON files of the content/static folder. The constants
 * refer to one another by id, since cards list part ids, so an edit to one table can change what
 * another resolves to. Disposing the rig disposes its host.
 */
using Hatchery.Core.Localization;
using Hatchery.Core.StaticData;

namespace Hatchery.Game.Tests.Support;

/// <summary>A headless game whose static tables are small inline tables (or the content's own), bound as the loader binds them.</summary>
public sealed class DataRig : IDisposable
{
    /// <summary>
    /// Ids 1 and 2 both need 0 growth, so the need alone cannot tell the egg from the first stage.
    /// The codes "adult" and "Adult" differ only in case, and their needs of 140 and 999 show which
    /// row a look-up picked.
    /// </summary>
    public const string GrowthStages = """
        [
          {"id": 1, "code": "egg", "name_ko": "알", "name_en": "Egg", "need_growth_exp": 0, "growth_stage_group": 100},
          {"id": 2, "code": "growth-01", "name_ko": "성장 1단계", "name_en": "Growth Stage 1", "need_growth_exp": 0, "growth_stage_group": 200},
          {"id": 3, "code": "growth-02", "name_ko": "성장 2단계", "name_en": "Growth Stage 2", "need_growth_exp": 20, "growth_stage_group": 200},
          {"id": 4, "code": "growth-03", "name_ko": "성장 3단계", "name_en": "Growth Stage 3", "need_growth_exp": 50, "growth_stage_group": 200},
          {"id": 5, "code": "growth-04", "name_ko": "성장 4단계", "name_en": "Growth Stage 4", "need_growth_exp": 90, "growth_stage_group": 200},
          {"id": 6, "code": "adult", "name_ko": "어른", "name_en": "Adult", "need_growth_exp": 140, "growth_stage_group": 300},
          {"id": 7, "code": "Adult", "name_ko": "어른?", "name_en": "Adult?", "need_growth_exp": 999, "growth_stage_group": 300}
        ]
        """;

    // Body 1xx, head 2xx, eye 3xx, mouth 4xx, tail 5xx, colour 6xx.
    public const string Parts = """
        [
          {"id": 101, "code": "b001", "name_ko": "말랑 몸통", "name_en": "Squishy Body", "parts_rating": "common", "parts_type": "body", "color": ""},
          {"id": 201, "code": "h001", "name_ko": "새싹", "name_en": "Sprout", "parts_rating": "rare", "parts_type": "head", "color": ""},
          {"id": 301, "code": "e001", "name_ko": "동글 눈", "name_en": "Round Eyes", "parts_rating": "epic", "parts_type": "eye", "color": ""},
          {"id": 401, "code": "m001", "name_ko": "미소", "name_en": "Smile", "parts_rating": "legendary", "parts_type": "mouth", "color": ""},
          {"id": 501, "code": "t001", "name_ko": "꼬리", "name_en": "Tail", "parts_rating": "arcane", "parts_type": "tail", "color": ""},
          {"id": 601, "code": "c001", "name_ko": "민트", "name_en": "Mint", "parts_rating": "mystic", "parts_type": "color", "color": "#9BE3C9"},
          {"id": 602, "code": "c002", "name_ko": "하늘", "name_en": "Sky", "parts_rating": "common", "parts_type": "color", "color": ""},
          {"id": 699, "code": "c099", "name_ko": "외톨이", "name_en": "Loner", "parts_rating": "common", "parts_type": "color", "color": ""}
        ]
        """;

    /// <summary>
    /// Card 2 lists card 1's six parts in reverse, card 3 swaps only colour 601 for 602, and card 4
    /// names part 502, which has no row in Parts. Part 699 is on no card. Keep these relations when
    /// changing ids.
    /// </summary>
    public const string CollectionCards = """
        [
          {"id": 1, "code": "default_01", "name_ko": "말랑이", "name_en": "Mallang", "parts": [101, 201, 301, 401, 501, 601], "rating": "common"},
          {"id": 2, "code": "default_02", "name_ko": "쌍둥이", "name_en": "Twin", "parts": [601, 501, 401, 301, 201, 101], "rating": "mystic"},
          {"id": 3, "code": "default_03", "name_ko": "하늘이", "name_en": "Haneul", "parts": [101, 201, 301, 401, 501, 602], "rating": "epic"},
          {"id": 4, "code": "default_04", "name_ko": "신비", "name_en": "Mystic", "parts": [101, 201, 301, 401, 502, 602], "rating": "mystic"}
        ]
        """;

    /// <summary>
    /// The ids jump from 2 to 7, so an id is not a position in the list. Parts also uses epic,
    /// legendary and arcane, which have no row here.
    /// </summary>
    public const string EggRatings = """
        [
          {"id": 1, "code": "common", "name_ko": "일반 알", "name_en": "Common Egg"},
          {"id": 2, "code": "rare", "name_ko": "희귀 알", "name_en": "Rare Egg"},
          {"id": 7, "code": "mystic", "name_ko": "신비 알", "name_en": "Mystic Egg"}
        ]
        """;

    public DataRig(bool contentTables = false)
    {
        Host = new HeadlessHost();
        Host.Services.Register(new StringTableService(new LocalesOnlyLoader(), "ko-KR"));
        if (contentTables)
        {
            // Only the file name goes into the address, which gives the same form as the inline
            // tables use.
            foreach (var file in Directory.GetFiles(ContentStaticFolder(), "*.json")) Tables.BindStaticData("static/" + Path.GetFileName(file), File.ReadAllText(file));
            return;
        }
        Tables.BindStaticData("static/GrowthStage.json", GrowthStages);
        Tables.BindStaticData("static/Parts.json", Parts);
        Tables.BindStaticData("static/CollectionCard.json", CollectionCards);
        Tables.BindStaticData("static/EggRating.json", EggRatings);
    }

    public HeadlessHost Host { get; }
    public StaticDataManager Tables => Managers.StaticData;

    public static string ContentStaticFolder()
    {
        // Climbs from the test binaries towards the drive root, so the build folder's depth does
        // not matter: from /repo/tests/bin it reaches /repo/content/static. The nearest match
        // wins, and Parent is null above the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "static");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("content/static was not found above the test folder.");
    }

    public void Dispose() => Host.Dispose();
}
