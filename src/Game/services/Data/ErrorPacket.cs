namespace Hatchery.Services.Data;

/// <summary>The envelope's error object; nothing of it is read.</summary>
public sealed class ErrorPacket
{
}
