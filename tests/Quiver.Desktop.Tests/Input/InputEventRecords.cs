using System.Runtime.InteropServices;
using Quiver.Desktop.Input;

namespace Quiver.Desktop.Tests.Input;

/// <summary>Linux input_event records as a gamepad's event file delivers them, each key or axis event closed by a sync report.</summary>
internal static class InputEventRecords
{
    public const int Released = 0;
    public const int Pressed = 1;
    public const int Repeated = 2;

    public static (ushort Type, ushort Code, int Value) Key(ushort code, int value) => (EvdevPadEvents.KeyEvent, code, value);

    public static (ushort Type, ushort Code, int Value) Hat(ushort axis, int value) => (EvdevPadEvents.AbsoluteEvent, axis, value);

    public static (ushort Type, ushort Code, int Value) Dropped { get; } = (EvdevPadEvents.SyncEvent, EvdevPadEvents.SyncDropped, 0);

    public static byte[] Of(params (ushort Type, ushort Code, int Value)[] events)
    {
        var bytes = new List<byte>();
        foreach ((ushort type, ushort code, int value) in events)
        {
            Write(bytes, type, code, value);
            if (type != EvdevPadEvents.SyncEvent) Write(bytes, EvdevPadEvents.SyncEvent, EvdevPadEvents.SyncReport, 0);
        }
        return bytes.ToArray();
    }

    private static void Write(List<byte> bytes, ushort type, ushort code, int value)
    {
        Span<byte> record = stackalloc byte[EvdevPadEvents.RecordBytes];
        // The timeval (the first 16 bytes) plays no part; it stays zero.
        MemoryMarshal.Write(record[16..], in type);
        MemoryMarshal.Write(record[18..], in code);
        MemoryMarshal.Write(record[20..], in value);
        bytes.AddRange(record);
    }
}
