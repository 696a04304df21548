namespace Hatchery.Server.Api;

public static class DeviceHeader
{
    /// <summary>The client's "X-Device-ID": bookkeeping only, never an identity.</summary>
    public static string DeviceId(this HttpRequest request)
    {
        var device = request.Headers["X-Device-ID"].ToString();
        return device.Length is > 0 and <= 128 ? device : "unknown";
    }
}
