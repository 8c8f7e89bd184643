using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The input of the current frame. <see cref="BeginFrame"/> polls the source once, at the input
/// stage of the frame, and every query in that frame answers from the same snapshot.
/// </summary>
public sealed class InputState
{
    private InputFrame _current = new();
    private InputFrame _previous = new();
    private readonly List<Pointer> _pointers = [];
    private readonly List<Pointer> _scratch = [];
    private readonly HashSet<int> _suppressed = [];
    private readonly HashSet<int> _seen = [];

    public InputState(IInputSource? source = null) => Source = source;

    /// <summary>Where raw input comes from; null reads as nothing pressed.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>When off, only the first finger down is a pointer; others are ignored until they lift.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public int FrameCount { get; private set; }

    public int ScreenWidth => _current.ScreenWidth;
    public int ScreenHeight => _current.ScreenHeight;
    public Vector2 MousePosition => _current.MousePosition;
    public Vector2 MouseScrollDelta => _current.ScrollDelta;
    public string TypedText { get; private set; } = "";

    public IReadOnlyList<Pointer> Pointers => _pointers;
    public int PointerCount => _pointers.Count;

    public Pointer GetPointer(int index) => _pointers[index];

    public bool TryGetPointerById(int id, out Pointer pointer)
    {
        foreach (var p in _pointers)
        {
            if (p.Id != id) continue;
            pointer = p;
            return true;
        }
        pointer = default;
        return false;
    }

    public bool GetPointerDown(int id = 0) => TryGetPointerById(id, out var p) && p.Phase == PointerPhase.Began;
    public bool GetPointerHeld(int id = 0) => TryGetPointerById(id, out var p) && p.IsDown;
    public bool GetPointerUp(int id = 0) => TryGetPointerById(id, out var p) && !p.IsDown;

    public bool GetKey(Key key) => _current.IsKeyHeld(key);
    /// <summary>Went down this frame, or was pressed (and maybe released) since the last one; auto-repeats do not count.</summary>
    public bool GetKeyDown(Key key) => Presses(key) > 0;

    /// <summary>
    /// How many times <paramref name="key"/> was pressed since the last frame, auto-repeats of a held
    /// key included: text fields apply each one, so quick taps are never merged.
    /// </summary>
    public int GetKeyPressCount(Key key) => Presses(key) + _current.KeyRepeats(key);

    private int Presses(Key key) =>
        Math.Max(_current.KeyPresses(key), _current.IsKeyHeld(key) && !_previous.IsKeyHeld(key) ? 1 : 0);
    public bool GetKeyUp(Key key) => !_current.IsKeyHeld(key) && _previous.IsKeyHeld(key);

    public bool GetMouseButtonHeld(int button) => _current.IsMouseButtonHeld(button);
    public bool GetMouseButtonDown(int button) => _current.IsMouseButtonHeld(button) && !_previous.IsMouseButtonHeld(button);
    public bool GetMouseButtonUp(int button) => !_current.IsMouseButtonHeld(button) && _previous.IsMouseButtonHeld(button);

    /// <summary>Polls the source and derives this frame's edges and pointer phases.</summary>
    public void BeginFrame()
    {
        (_previous, _current) = (_current, _previous);
        int width = _previous.ScreenWidth, height = _previous.ScreenHeight;
        _current.Clear();
        _current.ScreenWidth = width;
        _current.ScreenHeight = height;
        Source?.Poll(_current);

        TypedText = _current.TypedText;
        UpdatePointers();
        FrameCount++;
    }

    private void UpdatePointers()
    {
        var touches = _current.Touches;
        _scratch.Clear();
        _seen.Clear();

        foreach (var old in _pointers)
        {
            if (!old.IsDown) continue; // ended last frame: gone now
            _seen.Add(old.Id);
            if (_current.CancelPointers)
            {
                _scratch.Add(old with { Delta = Vector2.Zero, Phase = PointerPhase.Canceled });
            }
            else if (TryFind(touches, old.Id, out var position))
            {
                var delta = position - old.Position;
                _scratch.Add(new Pointer(old.Id, position, delta,
                    delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved));
            }
            else
            {
                _scratch.Add(old with { Delta = Vector2.Zero, Phase = PointerPhase.Ended });
            }
        }

        if (_current.CancelPointers) _suppressed.Clear();
        _suppressed.RemoveWhere(id => !TryFind(touches, id, out _));

        foreach (var touch in touches)
        {
            if (_current.CancelPointers) break; // a cancelled frame starts nothing
            if (!_seen.Add(touch.Id) || _suppressed.Contains(touch.Id)) continue;
            if (!MultiTouchEnabled && AnyDown(_scratch))
            {
                _suppressed.Add(touch.Id);
                continue;
            }
            _scratch.Add(new Pointer(touch.Id, touch.Position, Vector2.Zero, PointerPhase.Began));
        }

        _pointers.Clear();
        _pointers.AddRange(_scratch);
    }

    private static bool AnyDown(List<Pointer> pointers)
    {
        foreach (var p in pointers)
            if (p.IsDown) return true;
        return false;
    }

    private static bool TryFind(List<RawTouch> touches, int id, out Vector2 position)
    {
        foreach (var t in touches)
        {
            if (t.Id != id) continue;
            position = t.Position;
            return true;
        }
        position = default;
        return false;
    }
}
