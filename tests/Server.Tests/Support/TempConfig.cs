namespace Hatchery.Server.Tests.Support;

/// <summary>A server configuration file that lives as long as the test.</summary>
public sealed class TempConfig : IAsyncDisposable
{
    private DateTime _stamp = DateTime.UtcNow;

    public TempConfig(string text)
    {
        Path = System.IO.Path.GetTempFileName();
        Write(text);
    }

    public string Path { get; }

    public void Write(string text)
    {
        File.WriteAllText(Path, text);
        // Every write gets a later time stamp, so the server sees a change even within the clock's resolution.
        _stamp = _stamp.AddSeconds(10);
        File.SetLastWriteTimeUtc(Path, _stamp);
    }

    public ValueTask DisposeAsync()
    {
        File.Delete(Path);
        return ValueTask.CompletedTask;
    }
}
