using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quiver.Desktop.Audio;

/// <summary>
/// ALSA prints dozens of lines to standard error while the audio backend looks for a sound card that
/// is not there. The host says so itself in one log line, so ALSA's own messages are silenced.
/// </summary>
internal static partial class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Installs a handler that drops ALSA's messages; does nothing where ALSA is absent.</summary>
    public static unsafe void Silence()
    {
        try
        {
            SetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
        }
        catch (DllNotFoundException)
        {
            // No ALSA on this system: nothing will print.
        }
        catch (EntryPointNotFoundException)
        {
            // A library without the handler hook: its messages stay.
        }
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(IntPtr handler);

    // ALSA's handler is variadic; the extra arguments are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
