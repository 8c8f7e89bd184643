using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Routes pointers to UI elements. A press goes to the topmost graphic that catches touches
/// (highest sort order, then latest in the hierarchy); down, up, click and drag events bubble
/// from it to the nearest object with an enabled handler. Up always follows down: on lift, on a
/// cancelled pointer, when a drag elsewhere takes the press over, and as soon as the pressed
/// element is hidden or disabled (then without click). The mouse wheel goes to the nearest
/// <see cref="IScrollHandler"/> under the mouse; Escape and Enter press the buttons of the topmost
/// <see cref="DialogKeys"/> on screen, after a focused text field has had Enter. While
/// <see cref="Enabled"/> is off no touch or key reaches the UI.
/// </summary>
public sealed class EventSystem
{
    private readonly UISystem _ui;
    private readonly Dictionary<int, PointerEventData> _presses = [];
    private readonly List<UIDrawItem> _items = [];
    private readonly List<int> _scratch = [];
    private bool _enabled = true;

    internal EventSystem(UISystem ui) => _ui = ui;

    /// <summary>Off blocks every UI touch and releases presses in progress.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) ReleaseAll();
        }
    }

    /// <summary>Movement in pixels before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The text field that has the keyboard, if any.</summary>
    public InputField? FocusedField { get; internal set; }

    public bool IsPointerPressed(int pointerId) => _presses.ContainsKey(pointerId);

    public PointerEventData? GetPress(int pointerId) => _presses.GetValueOrDefault(pointerId);

    /// <summary>The topmost element catching touches at a screen point, and its canvas's camera.</summary>
    public SceneObject? Raycast(Vector2 screenPoint, out IUICamera? camera)
    {
        _ui.CollectDrawItems(_items);
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            var g = item.Graphic;
            if (!g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            var cam = item.Canvas.EventCamera;
            if (!RectTransform.RectangleContainsScreenPoint(g.RectTransform, screenPoint, cam)) continue;
            if (!InsideMasks(item.Masks, screenPoint, cam)) continue;
            if (!CanvasGroup.BlocksRaycastsAt(g.SceneObject)) continue;
            camera = cam;
            return g.SceneObject;
        }
        camera = null;
        return null;
    }

    public SceneObject? Raycast(Vector2 screenPoint) => Raycast(screenPoint, out _);

    private static bool InsideMasks(IReadOnlyList<RectMask> masks, Vector2 screenPoint, IUICamera? camera)
    {
        foreach (var m in masks)
            if (!m.Contains(screenPoint, camera)) return false;
        return true;
    }

    internal void Process(float now)
    {
        if (!_enabled) return;
        ReleaseLostElements();

        var input = _ui.InputState;
        _scratch.Clear();
        for (var i = 0; i < input.PointerCount; i++)
        {
            var p = input.GetPointer(i);
            _scratch.Add(p.Id);
            switch (p.Phase)
            {
                case PointerPhase.Began: Press(p, now); break;
                case PointerPhase.Moved:
                case PointerPhase.Stationary: Move(p); break;
                case PointerPhase.Ended: Release(p.Id, p.Position, canClick: true); break;
                case PointerPhase.Canceled: Release(p.Id, p.Position, canClick: false); break;
            }
        }
        // A pointer that vanished without an end still releases its press.
        foreach (var id in _presses.Keys.ToArray())
            if (!_scratch.Contains(id)) Release(id, _presses[id].Position, canClick: false);

        Scroll(input);
        var enterTaken = FocusedField?.ReadKeyboard(input) ?? false;
        if (input.GetKeyDown(Key.Escape)) PressDialogKey(cancel: true);
        if (input.GetKeyDown(Key.Enter) && !enterTaken) PressDialogKey(cancel: false);
    }

    /// <summary>
    /// Presses a button from code the way a tap does: down, up and click on it, so its press
    /// animation plays and a delayed click still waits for it. False when it is hidden or takes no taps.
    /// </summary>
    public bool Click(SceneObject button)
    {
        if (!IsAvailable(button)) return false;
        var centre = ScreenCentre(button, out var camera);
        var e = new PointerEventData
        {
            PointerId = -1,
            Position = centre,
            PressPosition = centre,
            PointerPressRaycast = button,
            PointerCurrentRaycast = button,
            PointerPress = button,
            PressEventCamera = camera,
            EligibleForClick = true,
        };
        Execute<IPointerDownHandler>(button, e, static (h, ev) => h.OnPointerDown(ev), onlyEnabled: true);
        Execute<IPointerUpHandler>(button, e, static (h, ev) => h.OnPointerUp(ev), onlyEnabled: false);
        Execute<IPointerClickHandler>(button, e, static (h, ev) => h.OnPointerClick(ev), onlyEnabled: true);
        return true;
    }

    /// <summary>The keys of the topmost panel on screen that has <see cref="DialogKeys"/>, if any.</summary>
    public DialogKeys? TopDialog()
    {
        _ui.CollectDrawItems(_items);
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var g = _items[i].Graphic;
            if (!g.IsActiveAndEnabled) continue;
            for (var t = g.Transform; t is not null; t = t.Parent)
                foreach (var c in t.SceneObject.Components)
                    if (c is DialogKeys { IsActiveAndEnabled: true } keys) return keys;
        }
        return null;
    }

    private void PressDialogKey(bool cancel)
    {
        if (TopDialog() is not { } keys) return;
        if ((cancel ? keys.CancelButton : keys.SubmitButton) is { IsAlive: true } button) Click(button);
    }

    // The wheel goes to the nearest scroll handler under the mouse, as a drag would.
    private void Scroll(InputState input)
    {
        var delta = input.MouseScrollDelta;
        if (delta == Vector2.Zero) return;
        var hit = Raycast(input.MousePosition, out var cam);
        if (hit is null || FindHandler<IScrollHandler>(hit) is not { } target) return;
        var e = new PointerEventData
        {
            PointerId = 0,
            Position = input.MousePosition,
            PressPosition = input.MousePosition,
            PointerCurrentRaycast = hit,
            PressEventCamera = cam,
            ScrollDelta = delta,
        };
        Execute<IScrollHandler>(target, e, static (h, ev) => h.OnScroll(ev), onlyEnabled: true);
    }

    private static Vector2 ScreenCentre(SceneObject obj, out IUICamera? camera)
    {
        camera = obj.GetComponentInParent<Canvas>()?.EventCamera;
        if (obj.GetComponent<RectTransform>() is not { } rt) return Vector2.Zero;
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        rt.GetWorldCorners(c);
        var mid = (c[0] + c[2]) / 2f;
        return RectTransform.WorldToScreenPoint(camera, mid);
    }

    private void Press(Pointer p, float now)
    {
        if (_presses.ContainsKey(p.Id)) Release(p.Id, p.Position, canClick: false);
        var hit = Raycast(p.Position, out var cam);
        var e = new PointerEventData
        {
            PointerId = p.Id,
            Position = p.Position,
            PressPosition = p.Position,
            PressTime = now,
            PointerPressRaycast = hit,
            PointerCurrentRaycast = hit,
            PressEventCamera = cam,
            EligibleForClick = true,
        };
        _presses[p.Id] = e;

        if (FocusedField is { } field && (hit is null || !hit.Transform.IsChildOf(field.Transform)))
            field.Deselect();

        if (hit is null) return;
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down is not null) Execute<IPointerDownHandler>(down, e, static (h, ev) => h.OnPointerDown(ev), onlyEnabled: true);
        e.PointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        e.PointerDrag = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
    }

    private void Move(Pointer p)
    {
        if (!_presses.TryGetValue(p.Id, out var e)) return;
        e.Delta = p.Position - e.Position;
        e.Position = p.Position;
        if (e.PointerDrag is null) return;

        if (!e.Dragging && Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold)
        {
            e.Dragging = true;
            Execute<IBeginDragHandler>(e.PointerDrag, e, static (h, ev) => h.OnBeginDrag(ev), onlyEnabled: true);
            // A drag taken over by another element (a list under a button) ends the button's press.
            if (e.PointerPress is not null && e.PointerPress != e.PointerDrag)
            {
                SendUp(e);
                e.PointerPress = null;
            }
            if (e.PointerPress is null) e.EligibleForClick = false;
        }
        if (e.Dragging && e.Delta != Vector2.Zero && e.PointerDrag is not null)
            Execute<IDragHandler>(e.PointerDrag, e, static (h, ev) => h.OnDrag(ev), onlyEnabled: true);
    }

    private void Release(int id, Vector2 position, bool canClick)
    {
        if (!_presses.Remove(id, out var e)) return;
        e.Delta = position - e.Position;
        e.Position = position;
        var hit = canClick ? Raycast(position) : null;
        e.PointerCurrentRaycast = hit;

        var press = e.PointerPress;
        if (press is not null) SendUp(e);
        if (canClick && e.EligibleForClick && press is not null && hit is not null
            && IsAvailable(press) && FindHandler<IPointerClickHandler>(hit) == press)
            Execute<IPointerClickHandler>(press, e, static (h, ev) => h.OnPointerClick(ev), onlyEnabled: true);
        if (e.Dragging && e.PointerDrag is not null)
            Execute<IEndDragHandler>(e.PointerDrag, e, static (h, ev) => h.OnEndDrag(ev), onlyEnabled: false);
        e.Dragging = false;
    }

    private void ReleaseLostElements()
    {
        foreach (var e in _presses.Values)
        {
            if (e.PointerPress is { } press && !IsAvailable(press))
            {
                SendUp(e);
                e.PointerPress = null;
                e.EligibleForClick = false;
            }
            if (e.PointerDrag is { } drag && !IsAvailable(drag))
            {
                if (e.Dragging) Execute<IEndDragHandler>(drag, e, static (h, ev) => h.OnEndDrag(ev), onlyEnabled: false);
                e.PointerDrag = null;
                e.Dragging = false;
            }
        }
    }

    private void ReleaseAll()
    {
        foreach (var id in _presses.Keys.ToArray()) Release(id, _presses[id].Position, canClick: false);
    }

    private static void SendUp(PointerEventData e)
    {
        if (e.PointerPress is { IsAlive: true } press)
            Execute<IPointerUpHandler>(press, e, static (h, ev) => h.OnPointerUp(ev), onlyEnabled: false);
    }

    /// <summary>Shown and with at least one enabled behaviour that takes pointer events.</summary>
    private static bool IsAvailable(SceneObject obj)
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy) return false;
        foreach (var c in obj.Components)
            if (c is Behaviour { Enabled: true } and (IPointerDownHandler or IPointerClickHandler or IDragHandler or IBeginDragHandler))
                return true;
        return false;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled handler of kind T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is T && c is Behaviour { IsActiveAndEnabled: true }) return t.SceneObject;
        return null;
    }

    private static void Execute<T>(SceneObject target, PointerEventData e, Action<T, PointerEventData> call, bool onlyEnabled) where T : class
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T h) continue;
            if (onlyEnabled && c is Behaviour { IsActiveAndEnabled: false }) continue;
            if (!c.IsAlive) continue;
            try { call(h, e); }
            catch (Exception ex) { Engine.Diagnostics.Log.Exception(ex, c); }
        }
    }
}
