namespace Hatchery.Services.Data;

/// <summary>The envelope of every server reply; reply packets add their payload in <c>data</c>.</summary>
public class BasePacket
{
    public string? message;
    public string? message_code;
    public string? detail;
    public ErrorPacket? error;
    public User? user;
    public string? server_time;
}
