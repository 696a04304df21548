namespace Hatchery.Server.Hosting;

/// <summary>How to start the local game server, alone or embedded in the client.</summary>
public sealed class ServerOptions
{
    /// <summary>Addresses to listen on, e.g. "http://127.0.0.1:5080". Empty: <see cref="Port"/> on loopback.</summary>
    public string? Urls { get; init; }

    /// <summary>Loopback port used when <see cref="Urls"/> is empty; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>The SQLite database file, or ":memory:" for a database that lives as long as the host.</summary>
    public string DbPath { get; init; } = ":memory:";

    /// <summary>The repository's content/ folder. Empty: looked for next to the executable, then upwards from the current directory.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Optional server configuration file (remote configuration, minimum versions).</summary>
    public string? ConfigPath { get; init; }

    /// <summary>The server's clock; tests pass their own.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
