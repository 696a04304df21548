/*
 * Turns a slime's raw record into what screens show: ids are looked up in the static tables, and
 * StageGroup then decides which parts, ratings and experience apply. The mana getters scale the
 * stored part mana by a factor taken from the time-reduced Happiness, some of them adding a bonus
 * when the parts match a collection card. That match runs from PartsIdList to CollectionCardInfo
 * and is kept per object, so the part ids must be set and the card table loaded before the first
 * read.
 */
using System.Text.Json.Serialization;
using Hatchery.Core.StaticData;

namespace Hatchery.Services.Data;

/// <summary>
/// One slime as the server sends it, or a display slime the client builds. Its computed properties are the one
/// place where growth, part, rating, happiness, mana and collection rules live; screens read them.
/// </summary>
public sealed class Slime
{
    /// <summary>
    /// SharedSlimeFields finds fields here by reflection: each public ParentSlime field except
    /// growth_stage needs one with the same name and exact type, or the first copy throws. Rename
    /// or retype both sides together.
    /// </summary>
    public int id;
    public string? name;
    public int color_parts;
    public int eye_parts;
    public int mouth_parts;
    public int head_parts;
    public int body_parts;
    public int tail_parts;
    public List<ParentSlime>? parents;
    public int growth_stage;
    public int growth_exp;
    public bool is_pinned;
    public bool is_stored;
    public bool is_exploration;
    public string? hatching_at;
    /// <summary>
    /// The value as of happiness_updated_at; read Happiness for the present one, which takes the
    /// reduction schedule into account.
    /// </summary>
    public int happiness;
    public string? happiness_updated_at;
    public string? happiness_reduce_schedule;
    public int color_parts_mana;
    public int eye_parts_mana;
    public int mouth_parts_mana;
    public int head_parts_mana;
    public int body_parts_mana;
    public int tail_parts_mana;
    public int? character;
    public string? lastest_care_at;
    public int care_time;
    public int? egg_rating;
    public int remain_shorten_count;
    public string? lastest_ad_watched_at;
    public bool is_color_parts_mutation;
    public bool is_eye_parts_mutation;
    public bool is_mouth_parts_mutation;
    public bool is_head_parts_mutation;
    public bool is_body_parts_mutation;
    public bool is_tail_parts_mutation;

    /// <summary>Where the world slime last stood; the slime controller puts it back there when x is not 0.</summary>
    [JsonIgnore] public Vector3 Position;
    // The baby rows are not table rows and never change, so every slime shares them.
    [JsonIgnore] public readonly S_Parts BabyBodyParts = SharedBabyBody;
    [JsonIgnore] public readonly S_Parts BabyEyesParts = SharedBabyEyes;
    [JsonIgnore] public readonly S_Parts BabyMouthParts = SharedBabyMouth;

    /// <summary>
    /// Built in code with id 0 and rating common. One instance serves every slime, so changing a
    /// field on it would change all babies.
    /// </summary>
    private static readonly S_Parts SharedBabyBody = Baby("baby", "body");
    private static readonly S_Parts SharedBabyEyes = Baby("baby_eye-h2", "eye");
    private static readonly S_Parts SharedBabyMouth = Baby("baby", "mouth");

    public const int AdShortenWaitSeconds = 180;

    private List<int>? _partsIdList;
    private List<S_Parts>? _partsList;
    /// <summary>
    /// Tells a finished search without a match from no search yet, since _collectionCardInfo is
    /// null in both cases.
    /// </summary>
    private bool _isCollectionCardFinded;
    private S_CollectionCard? _collectionCardInfo;

    // ---- look-ups ----

    public S_GrowthStage? GrowthStage => Managers.StaticData.GrowthStages.RowOf(growth_stage);
    /// <summary>
    /// A slime without an egg rating is treated as having row 1.
    /// </summary>
    public S_EggRating? EggRating => Managers.StaticData.EggRatings.RowOf(egg_rating ?? 1);
    public S_Character? Character => Managers.StaticData.Characters.RowOf(character);
    public S_Parts? ColorParts => FindPart(color_parts);
    public S_Parts? EyesParts => FindPart(eye_parts);
    public S_Parts? MouthParts => FindPart(mouth_parts);
    public S_Parts? BodyParts => FindPart(body_parts);
    public S_Parts? TailParts => FindPart(tail_parts);
    public S_Parts? HeadParts => FindPart(head_parts);
    public DateTime HatchingDateTime => TimeText.ParseOrMin(hatching_at);
    public Define.Particles ParticleType => Define.Particles.Win_FX_White;

    /// <summary>The stage named by the growth-stage row's code; <c>Egg</c> when there is no row.</summary>
    public Define.GrowthStage StageGroup => GrowthStage?.GrowthStageGroup ?? Define.GrowthStage.Egg;

    // ---- growth and display ----

    public int SlimeLevel => StageGroup is >= Define.GrowthStage.Child2 and <= Define.GrowthStage.Adult ? (int)StageGroup : 1;

    /// <summary>
    /// The Korean texts are themselves the UITable keys, so they must change together with the
    /// table. Egg, Child1 and a missing row share the first-stage name.
    /// </summary>
    public string SlimeLevelName => Managers.Localization.GetString(StageGroup switch
    {
        Define.GrowthStage.Child2 => "성장 2단계",
        Define.GrowthStage.Child3 => "성장 3단계",
        Define.GrowthStage.Child4 => "성장 4단계",
        Define.GrowthStage.Adult => "어른",
        _ => "성장 1단계",
    }, "UITable");

    /// <summary>The experience the next stage needs: the first row of the next stage in table order; an adult's own row.</summary>
    public int NeedGrowthExp
    {
        get
        {
            var group = StageGroup;
            if (group == Define.GrowthStage.Adult) return GrowthStage?.need_growth_exp ?? 0;
            // Egg and Child1 both aim at Child2; later stages rely on consecutive enum values, so
            // that Child3 + 1 is Child4 and Child4 + 1 is Adult.
            var next = group <= Define.GrowthStage.Child1 ? Define.GrowthStage.Child2 : group + 1;
            var stages = Managers.StaticData.GrowthStages;
            if (stages == null) return 0;
            foreach (var row in stages.Values)
            {
                if (row.GrowthStageGroup == next) return row.need_growth_exp;
            }
            return 0;
        }
    }

    public string ColorPartsRating => RatingText(ColorParts);
    /// <summary>
    /// A part reads "baby" until the stage at which PartsList starts to show the real one: eyes and
    /// mouth at Child2, body at Child3, tail at Child4, head at Adult. Keep both in step. Colour
    /// has no baby form, so it needs no stage test.
    /// </summary>
    public string EyesPartsRating => StageGroup < Define.GrowthStage.Child2 ? "baby" : RatingText(EyesParts);
    public string MouthPartsRating => StageGroup < Define.GrowthStage.Child2 ? "baby" : RatingText(MouthParts);
    public string BodyPartsRating => StageGroup < Define.GrowthStage.Child3 ? "baby" : RatingText(BodyParts);
    public string TailPartsRating => StageGroup < Define.GrowthStage.Child4 ? "baby" : RatingText(TailParts);
    public string HeadPartsRating => StageGroup < Define.GrowthStage.Adult ? "baby" : RatingText(HeadParts);

    /// <summary>The parts the graphic shows, in drawing order; the same list object, refilled on every read.</summary>
    public List<S_Parts> PartsList
    {
        get
        {
            _partsList ??= new List<S_Parts>(6);
            _partsList.Clear();
            // Stage 0 marks a slime without growth of its own, such as a card's display slime. It
            // is shown as an adult before the table is asked, because a missing row would mean Egg
            // and an empty list.
            var group = growth_stage == 0 ? Define.GrowthStage.Adult : StageGroup;
            if (group == Define.GrowthStage.Egg) return _partsList;
            AddPart(ColorParts);
            if (group == Define.GrowthStage.Child1)
            {
                _partsList.Add(BabyBodyParts);
                _partsList.Add(BabyEyesParts);
                _partsList.Add(BabyMouthParts);
                return _partsList;
            }
            AddPart(EyesParts);
            AddPart(MouthParts);
            if (group == Define.GrowthStage.Child2)
            {
                // The baby body follows the real eyes and mouth, in the place the real body takes
                // from Child3 on.
                _partsList.Add(BabyBodyParts);
                return _partsList;
            }
            AddPart(BodyParts);
            if (group >= Define.GrowthStage.Child4) AddPart(TailParts);
            if (group == Define.GrowthStage.Adult) AddPart(HeadParts);
            return _partsList;
        }
    }

    /// <summary>The six part ids in ascending order; built once.</summary>
    public List<int> PartsIdList
    {
        get
        {
            _partsIdList ??= new List<int>(6);
            // Repeated ids are kept, so a count of 6 proves the list was filled. Part ids changed
            // after that are not picked up.
            if (_partsIdList.Count == 6) return _partsIdList;
            _partsIdList.Clear();
            _partsIdList.AddRange([color_parts, eye_parts, mouth_parts, body_parts, tail_parts, head_parts]);
            _partsIdList.Sort();
            return _partsIdList;
        }
    }

    public Color Color => ColorParts?.Color ?? Color.White;

    // ---- time ----

    public int CareRemainTime => string.IsNullOrEmpty(lastest_care_at) ? 0 : Utils.GetRemainTime(lastest_care_at, care_time);

    /// <summary>
    /// 0 when no ad was watched yet, so the first one needs no wait; after that the three minutes
    /// of AdShortenWaitSeconds count from the last ad.
    /// </summary>
    public int ShortenRemainTime => string.IsNullOrEmpty(lastest_ad_watched_at) ? 0 : Utils.GetRemainTime(lastest_ad_watched_at, AdShortenWaitSeconds);

    public bool CanWatchAds => remain_shorten_count > 0 && ShortenRemainTime <= 0;

    // ---- happiness and mana ----

    public int Happiness => Utils.GetReducedHappiness(happiness_updated_at ?? "", happiness, happiness_reduce_schedule ?? "");

    public float HappinessFactor => FactorOf(Happiness);

    public float GetCollectionBuffAmount()
    {
        if (!IsCollectionSlime) return 0f;
        return CollectionCardInfo!.PartsRating switch
        {
            Define.ItemRating.common => 0.05f,
            Define.ItemRating.rare => 0.07f,
            Define.ItemRating.legendary => 0.1f,
            Define.ItemRating.arcane => 0.12f,
            Define.ItemRating.celestial => 0.15f,
            Define.ItemRating.mystic => 0.2f,
            _ => 0f,
        };
    }

    /// <summary>
    /// The two are added, not multiplied: an adult with a rare card at happiness 70 gets 0.07 + 1.1
    /// = 1.17.
    /// </summary>
    public float GetBuffAmount() => GetCollectionBuffAmount() + HappinessFactor;

    /// <summary>
    /// With isBuff the part's mana is scaled by happiness alone; the collection bonus is left out.
    /// An unlisted part type gives 0.
    /// </summary>
    public int GetPartsMana(Define.SlimePartsType partsType, bool isBuff = false)
    {
        var mana = partsType switch
        {
            Define.SlimePartsType.tail => tail_parts_mana,
            Define.SlimePartsType.body => body_parts_mana,
            Define.SlimePartsType.head => head_parts_mana,
            Define.SlimePartsType.eye => eye_parts_mana,
            Define.SlimePartsType.mouth => mouth_parts_mana,
            Define.SlimePartsType.color => color_parts_mana,
            _ => 0,
        };
        if (!isBuff) return mana;
        var current = Happiness;
        // This band has factor 1.0, so the mana needs no scaling; if the bands in FactorOf move,
        // this range must move too.
        if (current is >= 41 and <= 60) return mana;
        return RoundToEven((float)(mana * FactorOf(current)));
    }

    /// <summary>
    /// Adults are recognised by the row's growth_stage_group column, not by its code; any other
    /// stage, or no row, gives 0.
    /// </summary>
    public int GetTotalMana() => GrowthStage?.growth_stage_group == Define.RawGrowthStage.Adult ? ManaSum : 0;

    /// <summary>
    /// Applies no stage test, so a younger slime gets a value too. An adult with a mana sum of 600,
    /// an arcane card and happiness 50 gets 1.12 × 600 = 672.
    /// </summary>
    public int GetBuffedTotalMana() => RoundToEven((float)(GetBuffAmount() * ManaSum));

    /// <summary>
    /// Divides by six at any stage and drops the remainder: a sum of 100 gives 16.
    /// </summary>
    public int GetAverageMana() => ManaSum / 6;

    public float BuffedColorPartsMana => (float)(GetBuffAmount() * color_parts_mana) + GetCollectionBuffAmount();

    private int ManaSum => color_parts_mana + eye_parts_mana + mouth_parts_mana + head_parts_mana + body_parts_mana + tail_parts_mana;

    // ---- collection ----

    /// <summary>The first card, in table order, made of exactly this slime's parts; searched once.</summary>
    public S_CollectionCard? CollectionCardInfo
    {
        get
        {
            if (_isCollectionCardFinded) return _collectionCardInfo;
            // Both sides are sorted ascending and joined with commas, so part order does not
            // matter: ids 12, 3, 7, 20, 9, 15 become "3,7,9,12,15,20", which must equal a card's
            // PartsString in full.
            var key = string.Join(",", PartsIdList);
            var cards = Managers.StaticData.CollectionCards;
            if (cards != null)
            {
                foreach (var card in cards.Values)
                {
                    if (card.PartsString != key) continue;
                    _collectionCardInfo = card;
                    break;
                }
            }
            _isCollectionCardFinded = true;
            return _collectionCardInfo;
        }
    }

    public bool IsCollectionSlime
    {
        get
        {
            if (CollectionCardInfo == null) return false;
            var stage = GrowthStage;
            // A slime whose stage has no row counts as grown; one with a row must be an adult.
            return stage == null || stage.GrowthStageGroup == Define.GrowthStage.Adult;
        }
    }

    // ---- comparison and conversion ----

    /// <summary>Whether a shown slime must be redrawn for the newer record; part ids, happiness value and places are not compared.</summary>
    public bool IsNeedUpdate(Slime? targetSlime)
    {
        if (targetSlime == null) return false;
        if (name != targetSlime.name) return true;
        return SlimeLevel != targetSlime.SlimeLevel
            || happiness_updated_at != targetSlime.happiness_updated_at
            || happiness_reduce_schedule != targetSlime.happiness_reduce_schedule
            || lastest_care_at != targetSlime.lastest_care_at
            || care_time != targetSlime.care_time
            || growth_exp != targetSlime.growth_exp
            || growth_stage != targetSlime.growth_stage
            || hatching_at != targetSlime.hatching_at
            || is_pinned != targetSlime.is_pinned
            || eye_parts_mana != targetSlime.eye_parts_mana
            || color_parts_mana != targetSlime.color_parts_mana
            || mouth_parts_mana != targetSlime.mouth_parts_mana
            || head_parts_mana != targetSlime.head_parts_mana
            || body_parts_mana != targetSlime.body_parts_mana
            || tail_parts_mana != targetSlime.tail_parts_mana;
    }

    public ParentSlime ToParentSlime()
    {
        var parent = new ParentSlime();
        SharedSlimeFields.Copy(this, parent);
        return parent;
    }

    /// <summary>
    /// Each bound belongs to the lower band: 20 gives 0.8 and 21 gives 0.9, 80 gives 1.1 and 81
    /// gives 1.2.
    /// </summary>
    internal static float FactorOf(int happiness) => happiness switch
    {
        <= 20 => 0.8f,
        <= 40 => 0.9f,
        <= 60 => 1.0f,
        <= 80 => 1.1f,
        _ => 1.2f,
    };

    /// <summary>
    /// Halves go to the even neighbour: 15 mana × 1.1 = 16.5 becomes 16, while 25 × 1.1 = 27.5
    /// becomes 28.
    /// </summary>
    private static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static string RatingText(S_Parts? part) => part?.parts_rating is { } rating ? Managers.Localization.GetString(rating, "UITable") : "";

    private void AddPart(S_Parts? part)
    {
        if (part != null) _partsList!.Add(part);
    }

    private static S_Parts? FindPart(int partId) => Managers.StaticData.Parts.RowOf(partId);

    private static S_Parts Baby(string code, string partsType) => new() { code = code, parts_type = partsType, parts_rating = "common" };
}
