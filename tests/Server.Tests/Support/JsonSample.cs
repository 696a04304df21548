using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Tests.Support;

/// <summary>
/// Instances of serialized types with every member set (texts that need escaping, odd numbers, one element in each
/// list) or with every nullable left null, to compare generated JSON readers and writers with the reflection-based ones.
/// </summary>
public static class JsonSample
{
    public static readonly JsonSerializerOptions ByReflection = new(JsonSerializerDefaults.General) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private static int _next;

    /// <summary>Each type a generated context was asked for, filled and with its nullables left null.</summary>
    public static TheoryData<Type, bool> TypesOf(Type context)
    {
        var data = new TheoryData<Type, bool>();
        foreach (var attribute in context.GetCustomAttributesData().Where(a => a.AttributeType == typeof(JsonSerializableAttribute)))
        {
            var type = (Type)attribute.ConstructorArguments[0].Value!;
            // A type only its own factory makes (the content catalogue) is checked by its own tests.
            if (!type.IsValueType && type.GetConstructors().Length == 0) continue;
            data.Add(type, true);
            data.Add(type, false);
        }
        return data;
    }

    public static object? Of(Type type, bool filled, int depth = 0)
    {
        var n = Interlocked.Increment(ref _next);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return filled ? Of(inner, filled, depth) : null;
        if (type == typeof(string))
            return $"t\u00e9xt \"{n}\" <&> \ud83d\udc38 \u200b";
        if (type == typeof(int))
            return -n * 1_000_003;
        if (type == typeof(long))
            return 9_007_199_254_740_993L + n;
        if (type == typeof(bool))
            return n % 2 == 0;
        if (type == typeof(float))
            return n + 0.1f;
        if (type == typeof(double))
            return n + 0.1;
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(0);
        if (type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type))
        {
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            if (depth < 3)
                list.Add(Of(element, filled, depth + 1));
            return list;
        }
        return Record(type, filled, depth);
    }

    private static object Record(Type type, bool filled, int depth)
    {
        var constructor = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).First();
        var nullability = new NullabilityInfoContext();
        var value = constructor.Invoke(constructor.GetParameters()
            .Select(p => Member(p.ParameterType, p.ParameterType.IsValueType ? null : nullability.Create(p), filled, depth)).ToArray());
        foreach (var property in type.GetProperties().Where(p => p.SetMethod?.IsPublic == true && p.GetIndexParameters().Length == 0 && constructor.GetParameters().All(c => c.Name != p.Name)))
            property.SetValue(value, Member(property.PropertyType, property.PropertyType.IsValueType ? null : nullability.Create(property), filled, depth));
        return value;
    }

    // A type that holds itself (a slime and its parents) is filled only a few levels down, where its nullables end it.
    private const int FilledDepth = 6;

    private static object? Member(Type type, NullabilityInfo? nullability, bool filled, int depth) =>
        (!filled || depth >= FilledDepth) && nullability?.WriteState == NullabilityState.Nullable ? null : Of(type, filled, depth + 1);
}
