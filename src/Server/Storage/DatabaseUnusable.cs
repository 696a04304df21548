namespace Hatchery.Server.Storage;

/// <summary>The database file cannot serve the game; the message is one line saying which file and why.</summary>
public sealed class DatabaseUnusable(string path, string reason, Exception? inner = null)
    : InvalidOperationException($"The database {path} cannot be used: {reason.ReplaceLineEndings(" ")}.", inner)
{
    public string Path { get; } = path;
    public string Reason { get; } = reason;
}
