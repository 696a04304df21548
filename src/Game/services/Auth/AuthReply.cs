using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Services.Auth;

/// <summary>Reading the reply texts of the sign-in requests, and sending those requests.</summary>
public static class AuthReply
{
    public const string NotImplemented = "Not Implemented";

    /// <summary>The reply envelope in a failure text; none for the empty text, "Not Implemented" or an unreadable text.</summary>
    public static BasePacket? ReadEnvelope(string? text) => DataJson.TryParse<BasePacket>(text);

    /// <summary>
    /// The server answered and refused: a coded envelope that is neither maintenance nor a fault of the server.
    /// A time-out, no network or an outage is no refusal, so nothing that hangs on it may be thrown away.
    /// </summary>
    public static bool IsRefusal(string? text)
    {
        var code = ReadEnvelope(text)?.message_code;
        if (string.IsNullOrEmpty(code)) return false;
        return code != PacketManager.CodeMaintenance && !code.StartsWith("E9000005", StringComparison.Ordinal);
    }

    /// <summary>Queues a POST of the fields, in order, with its two callbacks.</summary>
    public static void Post(IPacketSender packets, string path, Action<string> onSuccess, Action<string> onFailed, params (string Name, string Value)[] fields)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, path);
        foreach (var (name, value) in fields) packet.AddFormField(name, value);
        packet.SetCallback(onSuccess, onFailed);
        packets.AddPacket(packet);
    }

    /// <summary>Logs "Not Implemented" and reports it as the failure.</summary>
    public static void NotImplementedFailure(string tag, Action<string>? onFailed)
    {
        Log.Info(tag, NotImplemented);
        onFailed?.Invoke(NotImplemented);
    }
}
