using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks for a reachable X display before Raylib tries one: Raylib does not survive a failed
/// window start-up, so without this a missing display is a crash instead of a message.
/// The probe's connection stays open until the window has its own: an X server started without
/// <c>-noreset</c> resets when its last client leaves, and a window connecting during that reset crashes.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    private nint _library;
    private nint _connection;
    private readonly delegate* unmanaged<nint, int> _close;

    private DisplayProbe(nint library, nint connection, delegate* unmanaged<nint, int> close)
    {
        _library = library;
        _connection = connection;
        _close = close;
    }

    /// <summary>
    /// Connects to the display. Null <paramref name="reason"/> means a window can be tried; keep the
    /// returned probe (which may be null where there is nothing to hold) until the window is open.
    /// </summary>
    public static DisplayProbe? Connect(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "There is no X display (DISPLAY is not set).";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null; // let Raylib report it
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(x11);
            return null;
        }
        var connection = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (connection == 0)
        {
            NativeLibrary.Free(x11);
            reason = $"Cannot connect to the X display '{display}'.";
            return null;
        }
        return new DisplayProbe(x11, connection, (delegate* unmanaged<nint, int>)close);
    }

    public void Dispose()
    {
        if (_connection != 0) _close(_connection);
        _connection = 0;
        if (_library != 0) NativeLibrary.Free(_library);
        _library = 0;
    }
}
