namespace Hatchery.Services.Data;

/// <summary>The columns every static table row shares (all but the level table).</summary>
public class StaticDefaultData
{
    public int id;
    public string? code;
    public string? name_ko;
    public string? name_en;

    /// <summary>The name in the game's language, chosen on each read.</summary>
    public string? Name => Managers.Localization.IsKorean ? name_ko : name_en;
}
