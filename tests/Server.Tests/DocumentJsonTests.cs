using System.Text.Json;
using Hatchery.Server.Storage;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>Stored documents written by the generated writers read back as before, and the bodies stored before read back whole.</summary>
public sealed class DocumentJsonTests
{
    public static TheoryData<Type, bool> DocumentTypes => JsonSample.TypesOf(typeof(DocumentJson));

    [Theory]
    [MemberData(nameof(DocumentTypes))]
    public void A_document_is_written_and_read_as_by_reflection(Type type, bool filled)
    {
        var stored = JsonSerializer.Serialize(JsonSample.Of(type, filled), type, JsonSample.ByReflection);

        var read = JsonSerializer.Deserialize(stored, type, StoredJson.Options);

        Assert.Equal(stored, JsonSerializer.Serialize(read, type, StoredJson.Options));
        Assert.Equal(stored, JsonSerializer.Serialize(read, type, JsonSample.ByReflection));
        Assert.Same(typeof(DocumentJson), StoredJson.Options.GetTypeInfo(type).OriginatingResolver?.GetType());
    }
}
