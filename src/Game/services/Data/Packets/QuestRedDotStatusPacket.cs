namespace Hatchery.Services.Data;

/// <summary>The one reply wrapper without the envelope; the packet manager still reads the envelope members itself.</summary>
public sealed class QuestRedDotStatusPacket
{
    public QuestRedDotStatus? data;
}
