/*
 * Turns scripted finger, text and key calls into the pointers and key state that a UI reads once
 * per frame. Calls made between frames only change the held set or pending fields; BeginFrame
 * compares that set with the previous frame's, publishes the result and then saves the set.
 * Getters therefore keep their values until the next BeginFrame, and a tap needs one between Down
 * and Up to be seen.
 */
using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Scripted input for tests and tools: press, move and release fingers between frames;
/// phases are derived at <see cref="BeginFrame"/> by comparing with the previous frame.
/// </summary>
public sealed class ManualUIInput : IUIInput
{
    private readonly Dictionary<int, Vector2> _held = [];
    private readonly Dictionary<int, Vector2> _previous = [];
    private readonly List<UIPointer> _pointers = [];
    private readonly StringBuilder _typedPending = new();
    private bool _cancelPending, _backspacePending, _submitPending;

    public ManualUIInput(float width = 1080, float height = 1920) => ScreenSize = new Vector2(width, height);

    public Vector2 ScreenSize { get; set; }
    public int PointerCount => _pointers.Count;
    public UIPointer GetPointer(int index) => _pointers[index];
    public string TypedText { get; private set; } = "";
    public bool BackspacePressed { get; private set; }
    public bool SubmitPressed { get; private set; }

    public void Down(Vector2 position, int id = 0) => _held[id] = position;
    /// <summary>
    /// An id that is not down is ignored, so a move cannot start a press.
    /// </summary>
    public void Move(Vector2 position, int id = 0) { if (_held.ContainsKey(id)) _held[id] = position; }
    public void Up(int id = 0) => _held.Remove(id);

    /// <summary>Every held pointer is taken away next frame, as on focus loss.</summary>
    public void CancelAll() => _cancelPending = true;

    public void Type(string text) => _typedPending.Append(text);
    public void Backspace() => _backspacePending = true;
    public void Submit() => _submitPending = true;

    public void BeginFrame()
    {
        _pointers.Clear();
        foreach (var (id, old) in _previous)
        {
            // Ended and Canceled pointers report the last published position, since a released id
            // no longer has one in the held set.
            if (_cancelPending) { _pointers.Add(new UIPointer(id, old, UIPointerPhase.Canceled)); continue; }
            if (_held.TryGetValue(id, out var now))
                _pointers.Add(new UIPointer(id, now, now == old ? UIPointerPhase.Stationary : UIPointerPhase.Moved));
            else
                _pointers.Add(new UIPointer(id, old, UIPointerPhase.Ended));
        }
        // Must precede the loop below, or a finger pressed since the last frame would still be
        // reported as Began despite the cancel.
        if (_cancelPending) _held.Clear();
        foreach (var (id, pos) in _held)
            if (!_previous.ContainsKey(id)) _pointers.Add(new UIPointer(id, pos, UIPointerPhase.Began));

        _previous.Clear();
        foreach (var (id, pos) in _held) _previous[id] = pos;
        _cancelPending = false;

        TypedText = _typedPending.ToString();
        _typedPending.Clear();
        BackspacePressed = _backspacePending;
        SubmitPressed = _submitPending;
        _backspacePending = _submitPending = false;
    }
}
