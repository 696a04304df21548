namespace Hatchery.Engine.Hosting;

/// <summary>Remembers the links the game opened instead of starting a browser.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = new();

    public void Open(Uri url) => Opened.Add(url);
}
