using System.Buffers;
using System.Text.Json;

namespace Hatchery.Server.Api;

/// <summary>
/// One reply buffer and JSON writer per thread, used between <see cref="Take"/> and <see cref="Return"/> with no
/// wait in between, so a reply allocates neither; a buffer grown by an unusually large reply is let go.
/// </summary>
internal static class ReplyBuffer
{
    private const int InitialBytes = 4 * 1024;
    private const int KeptBytes = 256 * 1024;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? _writer;

    public static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer) Take()
    {
        var buffer = _buffer ??= new ArrayBufferWriter<byte>(InitialBytes);
        buffer.ResetWrittenCount();
        if (_writer == null)
            _writer = new Utf8JsonWriter(buffer);
        else
            _writer.Reset(buffer);
        return (buffer, _writer);
    }

    public static void Return()
    {
        if (_buffer is { Capacity: > KeptBytes })
        {
            _buffer = null;
            _writer = null;
        }
    }
}
