using System.Runtime.InteropServices;
using Quiver.Desktop.Input;

namespace Quiver.Desktop.Tests.Input;

/// <summary>Linux input_event records as a gamepad's event file delivers them, each event closed by a sync report.</summary>
internal static class InputEventRecords
{
    public const ushort SyncEvent = 0x00;
    public const ushort SyncReport = 0x00;
    public const int Released = 0;
    public const int Pressed = 1;
    public const int Repeated = 2;

    public static (ushort Type, ushort Code, int Value) Key(ushort code, int value) => (EvdevPadEvents.KeyEvent, code, value);

    public static (ushort Type, ushort Code, int Value) Hat(ushort axis, int value) => (EvdevPadEvents.AbsoluteEvent, axis, value);

    public static byte[] Of(params (ushort Type, ushort Code, int Value)[] events)
    {
        var bytes = new byte[events.Length * 2 * EvdevPadEvents.RecordBytes];
        Span<byte> rest = bytes;
        foreach ((ushort type, ushort code, int value) in events)
        {
            Write(rest, type, code, value);
            Write(rest[EvdevPadEvents.RecordBytes..], SyncEvent, SyncReport, 0);
            rest = rest[(2 * EvdevPadEvents.RecordBytes)..];
        }
        return bytes;
    }

    private static void Write(Span<byte> record, ushort type, ushort code, int value)
    {
        // The timeval (the first 16 bytes) plays no part; it stays zero.
        MemoryMarshal.Write(record[16..], in type);
        MemoryMarshal.Write(record[18..], in code);
        MemoryMarshal.Write(record[20..], in value);
    }
}
