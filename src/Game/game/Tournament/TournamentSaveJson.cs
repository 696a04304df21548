using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hatchery.Game.Tournament;

/// <summary>The generated reader and writer of the saved run.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(TournamentSaveClass))]
internal sealed partial class TournamentSaveJson : JsonSerializerContext
{
    public static readonly JsonSerializerOptions SaveOptions = new() { IncludeFields = true, TypeInfoResolver = Default };
}
