using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Hatchery.Platform;

namespace Hatchery.Services.Data;

/// <summary>
/// Builds the readers of every type the generated contexts list before the first reply needs them: the JIT work of
/// each member type is then done on the pool, not in a frame of the start-up.
/// </summary>
public static class JsonMetadata
{
    public static void Prepare()
    {
        Resolve(DataJson.Options, typeof(DataJsonContext));
        Resolve(SavedJson.Options, typeof(SavedJsonContext));
        Resolve(PlatformJson.Options, typeof(PlatformJsonContext));
    }

    /// <summary>The types a generated context was asked to read and write.</summary>
    public static IEnumerable<Type> TypesOf(Type context) =>
        context.GetCustomAttributesData()
            .Where(a => a.AttributeType == typeof(JsonSerializableAttribute))
            .Select(a => (Type)a.ConstructorArguments[0].Value!);

    /// <summary>
    /// The readers of a type and of every type read inside it, once each. A member's own reader is otherwise built
    /// only when a text first holds that member.
    /// </summary>
    public static IEnumerable<JsonTypeInfo> ReadersOf(JsonSerializerOptions options, Type type)
    {
        var seen = new HashSet<Type>();
        var pending = new Queue<Type>([type]);
        while (pending.TryDequeue(out var next))
        {
            if (!seen.Add(next)) continue;
            var info = options.GetTypeInfo(next);
            yield return info;
            foreach (var property in info.Properties.Where(p => p.Set != null)) pending.Enqueue(property.PropertyType);
            if (info.ElementType != null) pending.Enqueue(info.ElementType);
            if (info.KeyType != null) pending.Enqueue(info.KeyType);
        }
    }

    private static void Resolve(JsonSerializerOptions options, Type context)
    {
        foreach (var type in TypesOf(context))
        {
            foreach (var _ in ReadersOf(options, type)) { }
        }
    }
}
