using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// The Linux sound library prints every failed probe for a device straight to the console (some thirty
/// lines on a machine without sound). This sends them to the log instead, at the info level, so a
/// player's console keeps only the one warning that sound is off.
/// </summary>
internal static unsafe class SoundSystemMessages
{
    private const string Library = "libasound.so.2";
    private static bool _installed;

    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&OnMessage);
            _installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No such library: then nothing prints through it either.
        }
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // The library's handler is variadic; the fixed arguments come first, so the format is kept unfilled.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            var where = Marshal.PtrToStringUTF8((nint)function) ?? "?";
            var what = Marshal.PtrToStringUTF8((nint)format) ?? "";
            Log.Info(error == 0 ? $"Sound system: {where}: {what}" : $"Sound system: {where}: {what} (error {error})");
        }
        catch (Exception)
        {
            // Nothing may leave a callback from native code.
        }
    }
}
