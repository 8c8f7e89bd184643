/*
 * Passes begin, drag, end and scroll events to the base scroll view only while a flag is set, and
 * otherwise drops them.
 */
using Engine.UI;

namespace Common;

/// <summary>A scroll view that drags only while <see cref="IsInteractable"/> is set.</summary>
public class ScrollRectInteractable : ScrollView
{
    /// <summary>
    /// Starts false, so a new view ignores input until something sets it.
    /// </summary>
    internal bool _isInteractable;

    public bool IsInteractable
    {
        get => _isInteractable;
        set => _isInteractable = value;
    }

    public override void OnBeginDrag(PointerEventData e) { if (_isInteractable) base.OnBeginDrag(e); }

    public override void OnDrag(PointerEventData e) { if (_isInteractable) base.OnDrag(e); }

    public override void OnEndDrag(PointerEventData e) { if (_isInteractable) base.OnEndDrag(e); }

    public override void OnScroll(PointerEventData e) { if (_isInteractable) base.OnScroll(e); }
}
