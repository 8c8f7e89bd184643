using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Hands the C heap's free pages back to the system. Loading a font or an image frees large scratch
/// buffers (bitmaps, decoded files, the pixels before upload) that glibc would otherwise keep resident
/// for the rest of the session. Does nothing where the C library has no such call.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable;

    public static void Trim()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
