namespace Hatchery.Services.Data;

/// <summary>Table codes that name an enumeration member, spelled exactly, case included.</summary>
public static class EnumName
{
    /// <summary>The member named <paramref name="name"/>, or <paramref name="fallback"/> when none is named so.</summary>
    public static T Parse<T>(string? name, T fallback) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(name) || !Enum.GetNames<T>().Contains(name)) return fallback;
        return Enum.Parse<T>(name);
    }
}
