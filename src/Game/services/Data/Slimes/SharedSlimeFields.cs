using System.Reflection;

namespace Hatchery.Services.Data;

/// <summary>
/// The one mapping between a slime and its parent record: every field of the parent but its growth stage,
/// found on the slime by the same name. Neither direction carries the growth, so a parent shows as a stage-0
/// slime with all six parts.
/// </summary>
internal static class SharedSlimeFields
{
    private static readonly (FieldInfo Slime, FieldInfo Parent)[] Pairs = typeof(ParentSlime)
        .GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(f => f.Name != nameof(ParentSlime.growth_stage))
        .Select(f => (typeof(Slime).GetField(f.Name) is { } s && s.FieldType == f.FieldType
            ? s
            : throw new InvalidOperationException($"A slime has no field {f.Name} of type {f.FieldType.Name}."), f))
        .ToArray();

    public static void Copy(Slime from, ParentSlime to)
    {
        foreach (var (slime, parent) in Pairs) parent.SetValue(to, slime.GetValue(from));
    }

    public static void Copy(ParentSlime from, Slime to)
    {
        foreach (var (slime, parent) in Pairs) slime.SetValue(to, parent.GetValue(from));
    }
}
