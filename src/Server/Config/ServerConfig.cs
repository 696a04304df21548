using System.Text.Json;
using Hatchery.Server.Api;

namespace Hatchery.Server.Config;

/// <summary>
/// Holds the configuration file's settings and reads the file again when it changes,
/// so maintenance can be switched while the server runs. A file that does not read keeps the last good settings.
/// </summary>
public sealed class ServerConfig(string? path, ILogger<ServerConfig> logger)
{
    private readonly Lock _gate = new();
    private ServerSettings _settings = new();
    private DateTime _readStamp = DateTime.MinValue;

    public ServerSettings Current
    {
        get
        {
            if (path == null)
                return _settings;
            lock (_gate)
            {
                var stamp = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
                if (stamp != _readStamp)
                {
                    _readStamp = stamp;
                    Read(path);
                }
                return _settings;
            }
        }
    }

    private void Read(string file)
    {
        if (!File.Exists(file))
        {
            logger.LogWarning("[Server] configuration file {Path} not found; using defaults", file);
            _settings = new ServerSettings();
            return;
        }
        try
        {
            _settings = JsonSerializer.Deserialize<ServerSettings>(File.ReadAllText(file), Json.Options) ?? new ServerSettings();
            logger.LogInformation("[Server] configuration read from {Path}", file);
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            logger.LogError("[Server] configuration file {Path} unreadable, keeping the previous settings: {Error}", file, error.Message);
        }
    }
}
