using System.Runtime.InteropServices;

namespace Beeproof.Desktop.Audio;

/// <summary>
/// Keeps the sound library's complaints off the console. On Linux, OpenAL Soft opens ALSA first, and ALSA
/// prints a block of "ALSA lib ..." lines to stderr when the machine has no sound card; the game already says
/// once in its own log that the sound is off. Installing an error handler that drops them silences ALSA for
/// the whole process. Without ALSA (another system, a machine without the library) there is nothing to do.
/// </summary>
internal static unsafe class AlsaQuiet
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    /// <summary>ALSA's handler takes a printf format and its arguments; they are dropped unread.</summary>
    [UnmanagedCallersOnly]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetErrorHandler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
