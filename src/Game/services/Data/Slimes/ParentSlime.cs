using Hatchery.Core.StaticData;

namespace Hatchery.Services.Data;

/// <summary>A parent in a slime's family line; also the form in which a tournament run saves its slimes.</summary>
public sealed class ParentSlime
{
    public int id;
    public string? name;
    public int growth_stage;
    public int color_parts;
    public int eye_parts;
    public int mouth_parts;
    public int head_parts;
    public int body_parts;
    public int tail_parts;
    public int happiness;
    public string? happiness_updated_at;
    public string? happiness_reduce_schedule;
    public int color_parts_mana;
    public int eye_parts_mana;
    public int mouth_parts_mana;
    public int head_parts_mana;
    public int body_parts_mana;
    public int tail_parts_mana;

    [System.Text.Json.Serialization.JsonIgnore]
    public S_GrowthStage? GrowthStage =>
        Managers.StaticData.GrowthStages.RowOf(growth_stage);

    /// <summary>A display slime of this parent: stage 0, so all six parts show.</summary>
    public Slime ToSlime()
    {
        var slime = new Slime { parents = new List<ParentSlime>(), hatching_at = "", lastest_care_at = "", egg_rating = 1 };
        SharedSlimeFields.Copy(this, slime);
        return slime;
    }
}
