using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Hatchery.Server.Api;

namespace Hatchery.Server.Tests;

/// <summary>The generated reply writers must write exactly what the reflection-based writer wrote: the client reads these bytes.</summary>
public sealed class ReplyJsonTests
{
    private static readonly JsonSerializerOptions ByReflection = new(JsonSerializerDefaults.General) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public static TheoryData<Type, bool> ReplyTypes
    {
        get
        {
            var data = new TheoryData<Type, bool>();
            foreach (var attribute in typeof(ReplyJson).GetCustomAttributesData().Where(a => a.AttributeType == typeof(JsonSerializableAttribute)))
            {
                var type = (Type)attribute.ConstructorArguments[0].Value!;
                data.Add(type, true);
                data.Add(type, false);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ReplyTypes))]
    public void A_reply_record_is_written_byte_for_byte_as_by_reflection(Type type, bool filled)
    {
        var value = Sample.Of(type, filled, depth: 0);

        var generated = JsonSerializer.Serialize(value, type, Json.Options);

        Assert.Equal(JsonSerializer.Serialize(value, type, ByReflection), generated);
        Assert.Same(typeof(ReplyJson), Json.Options.GetTypeInfo(type).OriginatingResolver?.GetType());
    }

    /// <summary>An instance with every member set: texts that need escaping, odd numbers, one element in each list; or with every nullable left null.</summary>
    private static class Sample
    {
        private static int _next;

        public static object? Of(Type type, bool filled, int depth)
        {
            var n = ++_next;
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
            var value = constructor.Invoke(constructor.GetParameters().Select(p => Member(p.ParameterType, p.ParameterType.IsValueType ? null : new NullabilityInfoContext().Create(p), filled, depth)).ToArray());
            foreach (var property in type.GetProperties().Where(p => p.SetMethod?.IsPublic == true && constructor.GetParameters().All(c => c.Name != p.Name)))
                property.SetValue(value, Member(property.PropertyType, property.PropertyType.IsValueType ? null : new NullabilityInfoContext().Create(property), filled, depth));
            return value;
        }

        private static object? Member(Type type, NullabilityInfo? nullability, bool filled, int depth) =>
            !filled && nullability?.WriteState == NullabilityState.Nullable ? null : Of(type, filled, depth + 1);
    }
}
