namespace Hatchery.Services.Data;

/// <summary>An egg rating as the server describes it; no request reads it.</summary>
public sealed class SlimeEggRating
{
    public string? name;
    public string? code;
    public int hatching_time;
    public string? image;
    public bool is_deleted;
    public string? created_at;
}
