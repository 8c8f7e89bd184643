using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Ambient access to the current frame's input. Reads <see cref="State"/>, which the runtime (or a
/// test) sets; by default it is an empty state with no source.
/// </summary>
public static class Input
{
    private static InputState _state = new();

    public static InputState State
    {
        get => _state;
        set => _state = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int ScreenWidth => _state.ScreenWidth;
    public static int ScreenHeight => _state.ScreenHeight;

    /// <summary>Pixels from the lower-left corner of the window.</summary>
    public static Vector2 MousePosition => _state.MousePosition;

    /// <summary>Wheel movement this frame; y is positive away from the user.</summary>
    public static Vector2 MouseScrollDelta => _state.MouseScrollDelta;

    /// <summary>Characters typed this frame, for text fields.</summary>
    public static string TypedText => _state.TypedText;

    public static bool MultiTouchEnabled
    {
        get => _state.MultiTouchEnabled;
        set => _state.MultiTouchEnabled = value;
    }

    public static int PointerCount => _state.PointerCount;
    public static Pointer GetPointer(int index) => _state.GetPointer(index);
    public static bool TryGetPointerById(int id, out Pointer pointer) => _state.TryGetPointerById(id, out pointer);
    public static bool GetPointerDown(int id = 0) => _state.GetPointerDown(id);
    public static bool GetPointerHeld(int id = 0) => _state.GetPointerHeld(id);
    public static bool GetPointerUp(int id = 0) => _state.GetPointerUp(id);

    public static bool GetKey(Key key) => _state.GetKey(key);
    public static bool GetKeyDown(Key key) => _state.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => _state.GetKeyUp(key);
    public static int GetKeyPressCount(Key key) => _state.GetKeyPressCount(key);

    /// <summary>Buttons 0 (left), 1 (right), 2 (middle).</summary>
    public static bool GetMouseButtonHeld(int button) => _state.GetMouseButtonHeld(button);
    public static bool GetMouseButtonDown(int button) => _state.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => _state.GetMouseButtonUp(button);
}
