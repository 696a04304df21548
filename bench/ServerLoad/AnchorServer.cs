using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Hatchery.Bench.ServerLoad;

/// <summary>
/// The yardstick for the game server: a bare minimal API on the same machine and client, where every GET answers a
/// small JSON object and every POST writes one row to a SQLite file in WAL mode, on one connection under a lock (the
/// way SQLite takes writes without busy retries). Nothing of the game runs in it.
/// </summary>
public sealed class AnchorServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly SqliteConnection _connection;

    private AnchorServer(WebApplication app, SqliteConnection connection, Uri baseAddress)
    {
        _app = app;
        _connection = connection;
        BaseAddress = baseAddress;
    }

    public Uri BaseAddress { get; }

    public static async Task<AnchorServer> StartAsync(string dbPath)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = dbPath, Pooling = false }.ConnectionString);
        connection.Open();
        using (var setup = connection.CreateCommand())
        {
            setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; CREATE TABLE hits (id INTEGER PRIMARY KEY, path TEXT NOT NULL, at INTEGER NOT NULL);";
            setup.ExecuteNonQuery();
        }
        var insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO hits (path, at) VALUES ($path, $at)";
        var path = insert.Parameters.Add("$path", SqliteType.Text);
        var at = insert.Parameters.Add("$at", SqliteType.Integer);
        var gate = new Lock();

        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        builder.Services.ConfigureHttpJsonOptions(json => json.SerializerOptions.TypeInfoResolverChain.Insert(0, AnchorJson.Default));
        var app = builder.Build();
        app.MapGet("/{**route}", (string? route) => new ReadReply("success", route ?? "", DateTime.UtcNow.Ticks));
        app.MapPost("/{**route}", (string? route) =>
        {
            lock (gate)
            {
                path.Value = route ?? "";
                at.Value = DateTime.UtcNow.Ticks;
                insert.ExecuteNonQuery();
            }
            // Shaped like a sign-in reply, so the load client's first request reads a token from it too.
            return new WriteReply("success", new WriteData(new TokenData("anchor")));
        });
        await app.StartAsync();
        var address = app.Urls.First();
        return new AnchorServer(app, connection, new Uri(address.EndsWith('/') ? address : address + "/"));
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _connection.Dispose();
    }
}

public sealed record ReadReply([property: JsonPropertyName("message")] string Message,
    [property: JsonPropertyName("path")] string Path, [property: JsonPropertyName("at")] long At);

public sealed record WriteReply([property: JsonPropertyName("message")] string Message, [property: JsonPropertyName("data")] WriteData Data);

public sealed record WriteData([property: JsonPropertyName("token")] TokenData Token);

public sealed record TokenData([property: JsonPropertyName("access_token")] string AccessToken);

[JsonSerializable(typeof(ReadReply))]
[JsonSerializable(typeof(WriteReply))]
internal sealed partial class AnchorJson : JsonSerializerContext;
