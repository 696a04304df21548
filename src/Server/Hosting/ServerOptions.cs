using Hatchery.Server.Auth;

namespace Hatchery.Server.Hosting;

/// <summary>How to start the local game server, alone or embedded in the client.</summary>
public sealed class ServerOptions
{
    /// <summary>Addresses to listen on; port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// A loopback socket being bound and set listening, which the server takes over in place of <see cref="Urls"/>:
    /// its address is known before the server has started, and connections made meanwhile wait on it. The server is
    /// built while it is bound.
    /// </summary>
    public Task<System.Net.Sockets.Socket>? ListenSocket { get; init; }

    /// <summary>
    /// A server inside the game on this machine: its host reads no settings files or environment and has only what
    /// the server uses, which starts sooner. One started for others keeps the host's defaults.
    /// </summary>
    public bool Embedded { get; init; }

    /// <summary>The SQLite database file, or ":memory:" for a database that lives as long as the host.</summary>
    public string DbPath { get; init; } = ":memory:";

    /// <summary>The content/ folder. Empty: looked for upwards from the executable's folder.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Optional server configuration file (remote configuration, minimum versions).</summary>
    public string? ConfigPath { get; init; }

    /// <summary>The server's clock; tests pass their own.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Serve the stand-in platform sign-in, which hands out a sign-in code for any account name: only for a server that
    /// plays for one machine (the desktop's embedded one), never for one started for others.
    /// </summary>
    public bool ProviderStandIn { get; init; }

    /// <summary>PBKDF2 iterations of new password hashes; older hashes with fewer are made again at the next sign-in.</summary>
    public int PasswordIterations { get; init; } = PasswordHasher.DefaultIterations;

    /// <summary>Start the database once with the default event banners of content/board (a game played on this machine).</summary>
    public bool SeedEvents { get; init; }

    /// <summary>Seed of the rules' randomness (draws, inheritance, rewards); none for a random seed.</summary>
    public int? RandomSeed { get; init; }
}
