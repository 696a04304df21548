namespace Hatchery.Core.Startup;

/// <summary>Where the game finds its server, its content and its texts; given by the program that starts it.</summary>
public sealed class StartupSettings
{
    /// <summary>The game server's origin, also the content host.</summary>
    public required Uri Server { get; init; }
    /// <summary>The client's content cache.</summary>
    public required string ContentCache { get; init; }
    /// <summary>The string tables shipped with the client, one JSON file per locale.</summary>
    public required string LocaleFolder { get; init; }
    /// <summary>The app's pages in the stores, opened when this version must be updated.</summary>
    public string? AndroidStorePage { get; init; }
    public string? IosStorePage { get; init; }
    /// <summary>The scene opened when the start-up is done, instead of home: a developer tool's.</summary>
    public string? FirstScene { get; init; }
}
