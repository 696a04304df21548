using System.Globalization;

namespace Hatchery.Server.Management;

/// <summary>Daily counts reset at midnight of the server clock's local time zone.</summary>
public sealed class GameDay(TimeProvider clock)
{
    public string Today() => clock.GetLocalNow().Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
