using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input for tests and scripted scenarios. Calls between frames take effect at the next
/// <see cref="InputState.BeginFrame"/>; timed actions (a key held for N frames, a drag over N frames)
/// advance one step per poll, so a script replays identically. Touch 0 is the mouse: touching with
/// id 0 also moves the mouse and holds its left button, as the window does. A touch that goes down and
/// up between two frames (a quick tap) is down for the next frame and up after it, as the window
/// reports a click that is over before it polls.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _heldKeys = [];
    private readonly Dictionary<Key, int> _keyReleaseIn = [];
    private readonly bool[] _mouseButtons = new bool[InputFrame.MouseButtonCount];
    private readonly List<ScriptedTouch> _touches = [];
    private readonly List<string> _typed = [];
    private readonly List<(Key Key, bool Repeat)> _queuedPresses = [];
    private Vector2 _scroll;
    private bool _cancel;

    public ScriptedInput(int screenWidth = 540, int screenHeight = 960)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public Vector2 MousePosition { get; private set; }

    /// <summary>Moves the mouse at once; while its left button is held this drags touch 0 too.</summary>
    public ScriptedInput MoveMouse(Vector2 position)
    {
        MousePosition = position;
        FindTouch(0)?.BeginMove(position, 1);
        return this;
    }

    /// <summary>Holds <paramref name="key"/> until <see cref="ReleaseKey"/>.</summary>
    public ScriptedInput PressKey(Key key)
    {
        _heldKeys.Add(key);
        _keyReleaseIn.Remove(key);
        return this;
    }

    /// <summary>Holds <paramref name="key"/> for exactly <paramref name="frames"/> frames.</summary>
    public ScriptedInput HoldKey(Key key, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        _heldKeys.Add(key);
        _keyReleaseIn[key] = frames;
        return this;
    }

    /// <summary>Down for one frame, up the next.</summary>
    public ScriptedInput TapKey(Key key) => HoldKey(key, 1);

    /// <summary>
    /// Presses and releases <paramref name="key"/> <paramref name="times"/> times before the next frame
    /// (quick taps): the next frame counts the presses without the key held.
    /// </summary>
    public ScriptedInput QueueKeyPresses(Key key, int times = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(times, 1);
        for (int i = 0; i < times; i++) _queuedPresses.Add((key, false));
        return this;
    }

    /// <summary>Auto-repeats of a held <paramref name="key"/>, reported on the next frame.</summary>
    public ScriptedInput RepeatKey(Key key, int times = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(times, 1);
        for (int i = 0; i < times; i++) _queuedPresses.Add((key, true));
        return this;
    }

    public ScriptedInput ReleaseKey(Key key)
    {
        _heldKeys.Remove(key);
        _keyReleaseIn.Remove(key);
        return this;
    }

    /// <summary>Button 0 is touch 0: pressing it touches down at the mouse position.</summary>
    public ScriptedInput PressMouseButton(int button)
    {
        if (CheckButton(button) == 0) return FindTouch(0) is null ? TouchDown(MousePosition) : this;
        _mouseButtons[button] = true;
        return this;
    }

    public ScriptedInput ReleaseMouseButton(int button)
    {
        if (CheckButton(button) == 0) return FindTouch(0) is null ? this : TouchUp();
        _mouseButtons[button] = false;
        return this;
    }

    /// <summary>Scrolls by <paramref name="delta"/> on the next frame only.</summary>
    public ScriptedInput Scroll(Vector2 delta)
    {
        _scroll += delta;
        return this;
    }

    /// <summary>Types <paramref name="text"/> on the next frame only.</summary>
    public ScriptedInput Type(string text)
    {
        _typed.Add(text);
        return this;
    }

    public ScriptedInput TouchDown(Vector2 position, int id = 0)
    {
        if (FindTouch(id) is not null) throw new InvalidOperationException($"Touch {id} is already down.");
        _touches.Add(new ScriptedTouch(id, position));
        if (id == 0)
        {
            MousePosition = position;
            _mouseButtons[0] = true;
        }
        return this;
    }

    /// <summary>
    /// Moves a touch that is down to <paramref name="position"/>: at once, or in equal steps over the next
    /// <paramref name="frames"/> frames, arriving exactly on the last one.
    /// </summary>
    public ScriptedInput DragTo(Vector2 position, int frames = 1, int id = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        var touch = FindTouch(id) ?? throw new InvalidOperationException($"Touch {id} is not down.");
        touch.BeginMove(position, frames);
        return this;
    }

    public ScriptedInput TouchUp(int id = 0)
    {
        var touch = FindTouch(id) ?? throw new InvalidOperationException($"Touch {id} is not down.");
        // Never polled yet: the next frame still sees it, once.
        if (touch.Polled) _touches.Remove(touch);
        else touch.Lifted = true;
        if (id == 0) _mouseButtons[0] = false;
        return this;
    }

    /// <summary>Down and up before the next frame, at <paramref name="position"/>: a click quicker than a frame.</summary>
    public ScriptedInput Tap(Vector2 position, int id = 0) => TouchDown(position, id).TouchUp(id);

    /// <summary>Takes every touch away on the next frame, as a lost focus does.</summary>
    public ScriptedInput CancelTouches()
    {
        _touches.Clear();
        _mouseButtons[0] = false;
        _cancel = true;
        return this;
    }

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = ScreenWidth;
        frame.ScreenHeight = ScreenHeight;

        var tappedMouse = false;
        foreach (var touch in _touches)
        {
            touch.Advance();
            touch.Polled = true;
            if (touch.Id == 0) MousePosition = touch.Position;
            tappedMouse |= touch.Id == 0 && touch.Lifted;
            frame.Touches.Add(new RawTouch(touch.Id, touch.Position));
        }
        _touches.RemoveAll(t => t.Lifted);
        frame.MousePosition = MousePosition;
        for (int b = 0; b < _mouseButtons.Length; b++) frame.SetMouseButton(b, _mouseButtons[b] || (b == 0 && tappedMouse));

        foreach (var key in _heldKeys) frame.SetKey(key, true);
        foreach (var key in _keyReleaseIn.Keys.ToArray())
        {
            if (--_keyReleaseIn[key] > 0) continue;
            _keyReleaseIn.Remove(key);
            _heldKeys.Remove(key);
        }

        foreach (var (key, repeat) in _queuedPresses) frame.AddKeyPress(key, repeat);
        _queuedPresses.Clear();
        foreach (var text in _typed) frame.AddTyped(text);
        _typed.Clear();
        frame.ScrollDelta = _scroll;
        _scroll = Vector2.Zero;
        frame.CancelPointers = _cancel;
        _cancel = false;
    }

    private ScriptedTouch? FindTouch(int id) => _touches.Find(t => t.Id == id && !t.Lifted);

    private static int CheckButton(int button)
    {
        if ((uint)button >= InputFrame.MouseButtonCount)
            throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0, 1 and 2.");
        return button;
    }

    private sealed class ScriptedTouch(int id, Vector2 position)
    {
        private Vector2 _from, _to;
        private int _step, _steps;

        public int Id { get; } = id;
        public Vector2 Position { get; private set; } = position;

        /// <summary>Reported by at least one poll.</summary>
        public bool Polled { get; set; }

        /// <summary>Lifted before any poll saw it: reported once more, then gone.</summary>
        public bool Lifted { get; set; }

        public void BeginMove(Vector2 to, int frames)
        {
            _from = Position;
            _to = to;
            _step = 0;
            _steps = frames;
        }

        public void Advance()
        {
            if (_step >= _steps) return;
            _step++;
            Position = _step == _steps ? _to : Vector2.Lerp(_from, _to, (float)_step / _steps);
        }
    }
}
