/*
 * Hands hand-built SDL event records to a detached SdlEventWatch and checks what it keeps of them.
 * Both tests go through Send, which puts the event type at byte 0, lets the caller fill in the
 * payload and passes the watch a pointer to an unmanaged copy.
 */
using System.Runtime.InteropServices;
using System.Text;
using Hatchery.Engine.MonoGame.Input;

namespace Hatchery.Engine.Tests.Window;

/// <summary>SDL's events as the window reads them, laid out as SDL 2 lays them out.</summary>
public class SdlEventWatchTests
{
    private const int EventSize = 56;

    [Theory]
    [InlineData("ㅎ")]
    [InlineData("한")]
    [InlineData("")]
    [InlineData("가나다라마바사아자차")]   // ten syllables, 30 bytes: what fits the event
    public void The_text_being_composed_is_read_from_the_editing_event(string composing)
    {
        var watch = SdlEventWatch.Detached();
        // The text starts at byte 12, after the type, timestamp and window id; the array's
        // remaining zero bytes end the string.
        Send(watch, 0x302, e => Encoding.UTF8.GetBytes(composing).CopyTo(e, 12));
        Assert.Equal(composing, watch.Composition);
    }

    [Fact]
    public void Other_events_leave_the_composition_and_button_presses_are_collected_once()
    {
        var watch = SdlEventWatch.Detached();
        Send(watch, 0x302, e => Encoding.UTF8.GetBytes("하").CopyTo(e, 12));
        Send(watch, 0x303, e => Encoding.UTF8.GetBytes("x").CopyTo(e, 12));   // committed text: MonoGame reports it
        Send(watch, 0x401, e => e[16] = 1);
        Send(watch, 0x401, e => e[16] = 3);

        Assert.Equal("하", watch.Composition);
        // Button 1 sets bit 0 and button 3 sets bit 1; taking the bits clears them, so the second
        // call returns 0.
        Assert.Equal(0b011, watch.TakePressed());
        Assert.Equal(0, watch.TakePressed());
    }

    private static void Send(SdlEventWatch watch, uint type, Action<byte[]> fill)
    {
        var bytes = new byte[EventSize];
        BitConverter.GetBytes(type).CopyTo(bytes, 0);
        fill(bytes);
        var memory = Marshal.AllocHGlobal(EventSize);
        try
        {
            Marshal.Copy(bytes, 0, memory, EventSize);
            watch.OnEvent(IntPtr.Zero, memory);
        }
        finally
        {
            // Freed even if OnEvent throws, so the watch may use the pointer only during the call.
            Marshal.FreeHGlobal(memory);
        }
    }
}
