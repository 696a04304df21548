using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Support;

/// <summary>A headless host, a packet manager pointed at a server, and a record of what reached the callbacks.</summary>
public sealed class PacketRig : IDisposable
{
    private readonly LoopbackStub? _stub;

    public PacketRig(string? baseAddress = null, HttpMessageHandler? handler = null)
    {
        if (baseAddress == null)
        {
            _stub = new LoopbackStub();
            baseAddress = _stub.BaseAddress;
        }
        Host = new HeadlessHost();
        Manager = new PacketManager(Host, Context, new PacketManagerSettings { ReleaseUrl = baseAddress, DevUrl = baseAddress + "/dev", Handler = handler });
        Manager.Init();
    }

    public HeadlessHost Host { get; }
    public RecordingPacketContext Context { get; } = new();
    public PacketManager Manager { get; }
    public LoopbackStub Stub => _stub ?? throw new InvalidOperationException("This rig talks to a real server.");

    /// <summary>Sends a packet whose callbacks write "ok:text" or "fail:text" into the context's events.</summary>
    public Packet Send(Define.HTTP_TYPE method, string path, Action<Packet>? fill = null)
    {
        var packet = new Packet(method, path);
        fill?.Invoke(packet);
        packet.SetCallback(text => Context.Events.Add("ok:" + text), text => Context.Events.Add("fail:" + text));
        Manager.AddPacket(packet);
        return packet;
    }

    /// <summary>
    /// Steps frames until the condition holds. Replies arrive in real time while the clock is manual: while one is on
    /// its way the frames keep its pace, so the packet time-out on the game clock cannot run out before it; the bound
    /// is in real seconds.
    /// </summary>
    public void RunUntil(Func<bool> condition, double realSeconds = 30) =>
        Host.RunUntilInRealTime(condition, realSeconds, () => Manager.InFlightCount > 0, () => "The condition did not hold in time.");

    /// <summary>
    /// Waits in real time without running a frame, for what happens off the main loop (a request reaching the
    /// server): the game clock stands still meanwhile, so a time-out on it cannot run down however slow the machine.
    /// </summary>
    public void WaitFor(Func<bool> condition, double realSeconds = 10)
    {
        if (!SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(realSeconds))) throw new TimeoutException("The condition did not hold in time.");
    }

    public void RunUntilIdle() => RunUntil(() => Manager.InFlightCount == 0 && Manager.QueuedCount == 0);

    public void Dispose()
    {
        Host.Dispose();
        _stub?.Dispose();
    }
}
