using System.Text.Json;
using System.Text.Json.Serialization;
using Hatchery.Server.Api;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Config;

/// <summary>
/// The operator's maintenance switch and its notice texts in Korean and English, kept in the database so the
/// operator command can turn it while the server runs.
/// </summary>
public sealed record MaintenanceState(
    [property: JsonPropertyName("on")] bool On,
    [property: JsonPropertyName("ko")] string Korean = "",
    [property: JsonPropertyName("en")] string English = "")
{
    public const string Key = "maintenance";
    public static readonly MaintenanceState Off = new(false);

    /// <summary>The notice text in <paramref name="language"/>, else in the other language.</summary>
    public string Message(MessageLanguage language)
    {
        var (wanted, other) = language == MessageLanguage.Korean ? (Korean, English) : (English, Korean);
        return wanted.Length > 0 ? wanted : other;
    }

    public static MaintenanceState Read(DbSession session)
    {
        var text = session.Scalar<string>("SELECT value FROM server_state WHERE key = $key", ("$key", Key));
        if (text == null) return Off;
        try
        {
            return JsonSerializer.Deserialize<MaintenanceState>(text) ?? Off;
        }
        catch (JsonException)
        {
            return Off;
        }
    }

    public static void Write(DbSession session, MaintenanceState state) =>
        session.Execute("INSERT INTO server_state (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = $value",
            ("$key", Key), ("$value", JsonSerializer.Serialize(state)));
}
