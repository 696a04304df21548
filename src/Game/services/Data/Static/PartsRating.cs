namespace Hatchery.Services.Data;

/// <summary>A parts rating as the server describes it; no request reads it.</summary>
public sealed class PartsRating
{
    public string? code;
    public string? name;
    public int min_mana;
    public int max_mana;
    public string? created_at;
}
