namespace Hatchery.Services.Data;

/// <summary>A parts type as the server describes it; no request reads it.</summary>
public sealed class PartsType
{
    public string? code;
    public string? name;
    public string? created_at;
}
