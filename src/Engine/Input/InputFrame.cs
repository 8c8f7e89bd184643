using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>
/// One frame of raw input as an <see cref="IInputSource"/> reports it. Positions are pixels from the
/// lower-left corner of the window. Sources write into it; <see cref="InputState"/> turns two
/// consecutive frames into pressed / released edges and pointer phases.
/// </summary>
public sealed class InputFrame
{
    public const int MouseButtonCount = 3;

    private static readonly int KeyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _mouseButtons = new bool[MouseButtonCount];
    private readonly int[] _presses = new int[KeyCount];
    private readonly int[] _repeats = new int[KeyCount];
    private readonly StringBuilder _typed = new();

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public Vector2 MousePosition { get; set; }
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Pointers down this frame. The mouse, when its left button is held, is pointer 0.</summary>
    public List<RawTouch> Touches { get; } = [];

    /// <summary>Every pointer that was down is taken away this frame (for example the window lost focus).</summary>
    public bool CancelPointers { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText => _typed.ToString();

    public bool IsKeyHeld(Key key) => (uint)key < (uint)_keys.Length && _keys[(int)key];

    public void SetKey(Key key, bool held)
    {
        if ((uint)key < (uint)_keys.Length && key != Key.None) _keys[(int)key] = held;
    }

    /// <summary>Presses of <paramref name="key"/> queued since the last frame.</summary>
    public int KeyPresses(Key key) => (uint)key < (uint)_presses.Length ? _presses[(int)key] : 0;

    /// <summary>Auto-repeats of a held <paramref name="key"/> since the last frame.</summary>
    public int KeyRepeats(Key key) => (uint)key < (uint)_repeats.Length ? _repeats[(int)key] : 0;

    /// <summary>
    /// One press of <paramref name="key"/> since the last frame, also one released again before the
    /// frame that so never shows as held; or, with <paramref name="repeat"/>, one auto-repeat of a held key.
    /// </summary>
    public void AddKeyPress(Key key, bool repeat = false)
    {
        if ((uint)key >= (uint)_presses.Length || key == Key.None) return;
        if (repeat) _repeats[(int)key]++;
        else _presses[(int)key]++;
    }

    public bool IsMouseButtonHeld(int button) => (uint)button < MouseButtonCount && _mouseButtons[button];

    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button < MouseButtonCount) _mouseButtons[button] = held;
    }

    public void AddTyped(char c) => _typed.Append(c);

    public void AddTyped(string text) => _typed.Append(text);

    /// <summary>Clears everything but the screen size, which a source may leave as it was.</summary>
    public void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_presses);
        Array.Clear(_repeats);
        Array.Clear(_mouseButtons);
        _typed.Clear();
        Touches.Clear();
        MousePosition = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        CancelPointers = false;
    }
}
