using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Sees mouse-button presses that Raylib misses. Raylib keeps only the state a button is in when it
/// polls, so a press and release that arrive between two polls (a quick click, a touchpad tap, an
/// <c>xdotool click</c>) leave no trace. This listens on a connection of its own for the X server's
/// raw button events, which every client may hear without taking them from the window, and says which
/// buttons went down since the last poll. Without X, or without the input extension, it sees nothing.
/// </summary>
internal sealed unsafe class X11ButtonPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIAllMasterDevices = 1;
    private const int EventSize = 192; // XEvent is a union of 24 longs
    private const int MaxButton = 3;

    private readonly nint _x11;
    private readonly nint _xi;
    private readonly nint _display;
    private readonly int _opcode;
    private readonly nint _event;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, nint, int> _nextEvent;
    private readonly delegate* unmanaged<nint, nint, int> _getEventData;
    private readonly delegate* unmanaged<nint, nint, void> _freeEventData;
    private readonly delegate* unmanaged<nint, int> _close;
    private readonly bool[] _pressed = new bool[MaxButton];
    private bool _disposed;

    private X11ButtonPresses(nint x11, nint xi, nint display, int opcode)
    {
        _x11 = x11;
        _xi = xi;
        _display = display;
        _opcode = opcode;
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        _event = Marshal.AllocHGlobal(EventSize);
    }

    /// <summary>A listener on the display in DISPLAY, or null when there is none to be had.</summary>
    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(x11);
            return null;
        }
        nint display = 0;
        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            var rootWindow = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
            var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
            var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>>)
                NativeLibrary.GetExport(x11, "XSetErrorHandler");
            var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
            var selectEvents = (delegate* unmanaged<nint, nuint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

            display = open(null);
            if (display == 0) return Fail(x11, xi, display);
            int opcode, firstEvent, firstError;
            var name = "XInputExtension\0"u8;
            fixed (byte* n = name)
                if (queryExtension(display, n, &opcode, &firstEvent, &firstError) == 0) return Fail(x11, xi, display);
            // Raw events reach every listener only from version 2.1 on.
            int major = 2, minor = 2;
            if (queryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 1)) return Fail(x11, xi, display);

            var bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            var mask = new EventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            // Xlib's own handler ends the process on an error; a refused selection only means no listener.
            _refused = false;
            var previous = setErrorHandler(&OnError);
            var selected = selectEvents(display, rootWindow(display), &mask, 1) == 0;
            sync(display, 0);
            setErrorHandler(previous);
            if (!selected || _refused) return Fail(x11, xi, display);
            return new X11ButtonPresses(x11, xi, display, opcode);
        }
        catch (EntryPointNotFoundException)
        {
            return Fail(x11, xi, display);
        }
    }

    private static bool _refused;

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        _refused = true;
        return 0;
    }

    private static X11ButtonPresses? Fail(nint x11, nint xi, nint display)
    {
        if (display != 0 && NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            ((delegate* unmanaged<nint, int>)close)(display);
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
        return null;
    }

    /// <summary>Reads what arrived since the last call; afterwards <see cref="WasPressed"/> answers for that span.</summary>
    public void Poll()
    {
        Array.Clear(_pressed);
        if (_disposed) return;
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, _event);
            var cookie = (EventCookie*)_event;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode) continue;
            if (_getEventData(_display, _event) == 0) continue;
            try
            {
                if (cookie->EventType == XIRawButtonPress && cookie->Data != 0)
                {
                    // X numbers the buttons left 1, middle 2, right 3; the engine left 0, right 1, middle 2.
                    var detail = ((RawEvent*)cookie->Data)->Detail;
                    var button = detail switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                    if (button >= 0) _pressed[button] = true;
                }
            }
            finally
            {
                _freeEventData(_display, _event);
            }
        }
    }

    /// <summary>Whether the engine's mouse button went down (anywhere on the display) before the last <see cref="Poll"/>.</summary>
    public bool WasPressed(int button) => (uint)button < MaxButton && _pressed[button];

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _close(_display);
        Marshal.FreeHGlobal(_event);
        NativeLibrary.Free(_xi);
        NativeLibrary.Free(_x11);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // XGenericEventCookie
    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public nint Data;
    }

    // The head of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }
}
