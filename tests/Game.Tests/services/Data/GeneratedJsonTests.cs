using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Hatchery.Game.Tests.Support;
using Hatchery.Platform;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Services.Data;

/// <summary>
/// The generated readers must read and write exactly what reflection reads and writes with the same settings: a member
/// the generator skips or names otherwise would only show as a value silently left at its default.
/// </summary>
public class GeneratedJsonTests
{
    private static readonly (string Name, JsonSerializerOptions Options, Type Context)[] Contexts =
    [
        ("replies and tables", DataJson.Options, typeof(DataJsonContext)),
        ("saved values", SavedJson.Options, typeof(SavedJsonContext)),
        ("platform files", PlatformJson.Options, typeof(PlatformJsonContext)),
    ];

    public static TheoryData<string, Type> ListedTypes()
    {
        var data = new TheoryData<string, Type>();
        foreach (var (name, _, context) in Contexts)
        {
            foreach (var type in JsonMetadata.TypesOf(context)) data.Add(name, type);
        }
        return data;
    }

    /// <summary>Each table file of the content that the game binds, with the list type its rows are read as.</summary>
    public static TheoryData<string, Type> StaticTables()
    {
        var data = new TheoryData<string, Type>();
        var lists = JsonMetadata.TypesOf(typeof(DataJsonContext))
            .Where(t => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            .ToDictionary(t => t.GetGenericArguments()[0].Name);
        foreach (var file in Directory.GetFiles(Path.Combine(RepoContent.Root, "static"), "*.json").Order(StringComparer.Ordinal))
        {
            if (lists.TryGetValue("S_" + Path.GetFileNameWithoutExtension(file), out var list)) data.Add(Path.GetFileName(file), list);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ListedTypes))]
    public void Every_listed_type_and_its_members_have_the_readers_reflection_builds(string context, Type type)
    {
        var generated = Contexts.Single(c => c.Name == context).Options;
        var reflection = ReflectionTwin(generated);
        foreach (var info in JsonMetadata.ReadersOf(generated, type))
            Assert.Equal(Describe(reflection.GetTypeInfo(info.Type)), Describe(info));
    }

    [Theory]
    [MemberData(nameof(ReplyPacketTests.Cases), MemberType = typeof(ReplyPacketTests))]
    public void Every_reply_reads_as_reflection_reads_it(Type packetType, string data, Func<object, object?> probe, object? expected)
    {
        _ = (probe, expected);
        var text = $$"""{"message": "ok", "message_code": "S000000000", "detail": "", "error": {}, "server_time": "2025-01-31T09:15:00.000Z", "data": {{data}}}""";
        AssertReadAlike(text, packetType);
    }

    [Theory]
    [MemberData(nameof(StaticTables))]
    public void Every_static_table_of_the_content_reads_as_reflection_reads_it(string file, Type rows) =>
        AssertReadAlike(File.ReadAllText(Path.Combine(RepoContent.Root, "static", file)), rows);

    [Fact]
    public void Preparing_the_readers_knows_every_listed_type() => JsonMetadata.Prepare();

    // Both reads are written back through their read members only: what is computed from them may need a running game.
    private static void AssertReadAlike(string text, Type type)
    {
        var reflection = ReflectionTwin(DataJson.Options);
        var writer = new JsonSerializerOptions(DataJson.Options)
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OnlyReadMembers } },
        };
        var byReflection = JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, reflection), type, writer);
        Assert.Equal(byReflection, JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, DataJson.Options), type, writer));
    }

    private static void OnlyReadMembers(JsonTypeInfo info)
    {
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].Set == null) info.Properties.RemoveAt(i);
        }
    }

    private static JsonSerializerOptions ReflectionTwin(JsonSerializerOptions options) =>
        new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    // The generator keeps an ignored member as one that is neither read nor written; reflection leaves it out.
    private static IEnumerable<JsonPropertyInfo> Members(JsonTypeInfo info) => info.Properties.Where(p => p.Get != null || p.Set != null);

    private static string Describe(JsonTypeInfo info) =>
        $"{info.Type}: {info.Kind}, {info.NumberHandling}, {info.UnmappedMemberHandling}, created {info.CreateObject != null}; " +
        string.Join("; ", Members(info).OrderBy(p => p.Name, StringComparer.Ordinal).Select(p =>
            $"{p.Name} {p.PropertyType} get {p.Get != null} set {p.Set != null} {p.CustomConverter?.GetType().Name} {p.NumberHandling} {p.IsRequired} {p.IsExtensionData} {p.Order} {p.ObjectCreationHandling}"));
}
