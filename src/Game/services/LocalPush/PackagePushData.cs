namespace Hatchery.Services.LocalPush;

/// <summary>One scheduled monthly-pass reminder: its day in the short date pattern and the notification's id (none when nothing was scheduled).</summary>
public sealed class PackagePushData
{
    public string time { get; set; } = "";
    public string? id { get; set; }
}
