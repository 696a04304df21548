using System.Text.Json.Serialization;

namespace Hatchery.Data;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(BasePacket))]
internal sealed partial class DataJsonContext : JsonSerializerContext
{
}
