using System.Text.Json;
using Hatchery.Server.Api;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>The generated reply writers must write exactly what the reflection-based writer wrote: the client reads these bytes.</summary>
public sealed class ReplyJsonTests
{
    public static TheoryData<Type, bool> ReplyTypes => JsonSample.TypesOf(typeof(ReplyJson));

    [Theory]
    [MemberData(nameof(ReplyTypes))]
    public void A_reply_record_is_written_byte_for_byte_as_by_reflection(Type type, bool filled)
    {
        var value = JsonSample.Of(type, filled);

        var generated = JsonSerializer.Serialize(value, type, Json.Options);

        Assert.Equal(JsonSerializer.Serialize(value, type, JsonSample.ByReflection), generated);
        Assert.Same(typeof(ReplyJson), Json.Options.GetTypeInfo(type).OriginatingResolver?.GetType());
    }
}
