using System.Text.Json;
using System.Text.Json.Serialization;
using Hatchery.Server.Requests;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Api;

/// <summary>
/// Builds the serializer metadata of every reply, request body and stored document kind, with that of the types
/// inside them, on the pool after the start: the first request of each kind then finds it built.
/// </summary>
internal static class JsonWarmUp
{
    /// <summary>Never fails: a kind that cannot be described fails its own requests, with their envelope.</summary>
    public static void Run(ILogger logger)
    {
        try
        {
            Resolve(Json.Options, typeof(ReplyJson));
            Resolve(StoredJson.Options, typeof(DocumentJson));
            Resolve(RequestJson.Default.Options, typeof(RequestJson));
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            logger.LogWarning("[Server] serializer warm-up failed: {Message}", e.Message);
        }
    }

    private static void Resolve(JsonSerializerOptions options, Type context)
    {
        var seen = new HashSet<Type>();
        var pending = new Queue<Type>(context.GetCustomAttributesData()
            .Where(a => a.AttributeType == typeof(JsonSerializableAttribute))
            .Select(a => (Type)a.ConstructorArguments[0].Value!));
        while (pending.TryDequeue(out var type))
        {
            if (!seen.Add(type)) continue;
            var info = options.GetTypeInfo(type);
            foreach (var property in info.Properties) pending.Enqueue(property.PropertyType);
            if (info.ElementType != null) pending.Enqueue(info.ElementType);
            if (info.KeyType != null) pending.Enqueue(info.KeyType);
        }
    }
}
