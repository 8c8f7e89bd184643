using System.Numerics;
using Engine.Input;
using RL = Raylib_cs.Raylib;
using MouseButton = Raylib_cs.MouseButton;

namespace Engine.Raylib;

/// <summary>
/// Reads the window's mouse, touches, keyboard and typed characters. The mouse is touch 0 while its
/// left button is held; real touches get ids from 1 up. Positions are flipped to the engine's
/// lower-left origin through <see cref="ScreenSpace"/>. A click that begins and ends between two polls
/// still holds its button down for one frame.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly bool[] _heldLastFrame = new bool[InputFrame.MouseButtonCount];
    private bool _wasFocused = true;
    private bool _triedPresses;
    private X11ButtonPresses? _presses;

    public void Poll(InputFrame frame)
    {
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        frame.ScreenWidth = width;
        frame.ScreenHeight = height;

        // Losing focus takes every finger away, so nothing stays stuck down behind another window.
        bool focused = RL.IsWindowFocused();
        if (_wasFocused && !focused) frame.CancelPointers = true;
        _wasFocused = focused;

        var rawMouse = RL.GetMousePosition();
        frame.MousePosition = ScreenSpace.ToEngine(rawMouse, height);
        var wheel = RL.GetMouseWheelMoveV();
        frame.ScrollDelta = new Vector2(wheel.X, wheel.Y);

        // Opened once the window has its own connection, so the two never race at start-up.
        if (!_triedPresses)
        {
            _triedPresses = true;
            _presses = X11ButtonPresses.TryOpen();
        }
        _presses?.Poll();
        for (int b = 0; b < Buttons.Length; b++)
        {
            bool held = RL.IsMouseButtonDown(Buttons[b]) || RL.IsMouseButtonPressed(Buttons[b]);
            // Down and up again since the last poll: Raylib saw nothing, the server's raw events saw the
            // press. It counts for this window only with the pointer over it, and only when Raylib had no
            // part of the press already.
            if (!held && !_heldLastFrame[b] && !RL.IsMouseButtonReleased(Buttons[b])
                && _presses is { } presses && presses.WasPressed(b) && RL.IsCursorOnScreen())
                held = true;
            _heldLastFrame[b] = held;
            frame.SetMouseButton(b, held);
        }
        bool mouseDown = frame.IsMouseButtonHeld(0);
        if (mouseDown) frame.Touches.Add(new RawTouch(0, frame.MousePosition));

        int count = RL.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            var position = RL.GetTouchPosition(i);
            // Raylib mirrors the left mouse button as touch point 0; that one is already pointer 0.
            if (i == 0 && Vector2.DistanceSquared(position, rawMouse) < 1f) continue;
            frame.Touches.Add(new RawTouch(RL.GetTouchPointId(i) + 1, ScreenSpace.ToEngine(position, height)));
        }

        foreach (var (key, primary, secondary) in RaylibKeys.All)
        {
            bool held = RL.IsKeyDown(primary) || RL.IsKeyPressed(primary)
                || (secondary != Raylib_cs.KeyboardKey.Null && (RL.IsKeyDown(secondary) || RL.IsKeyPressed(secondary)));
            if (held) frame.SetKey(key, true);
            if (RL.IsKeyPressedRepeat(primary)
                || (secondary != Raylib_cs.KeyboardKey.Null && RL.IsKeyPressedRepeat(secondary)))
                frame.AddKeyPress(key, repeat: true);
        }

        // Drained every frame: a key pressed and let go between two polls is only in this queue, and
        // the queue is short, so presses left in it would be lost.
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
            if (RaylibKeys.TryMap((Raylib_cs.KeyboardKey)k, out var key)) frame.AddKeyPress(key);

        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (c < 0x20 || c is >= 0xD800 and <= 0xDFFF || c > 0x10FFFF) continue;
            frame.AddTyped(char.ConvertFromUtf32(c));
        }
    }

    public void Dispose()
    {
        _presses?.Dispose();
        _presses = null;
    }
}
