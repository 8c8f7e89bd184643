using System.Numerics;
using Engine.Core;
using Engine.UI;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Debug;

/// <summary>
/// A developer launcher: a tap runs <see cref="OnTapped"/>, a drag moves it, and where it was dropped is
/// kept under the launcher's own position keys for the next run.
/// </summary>
public abstract class DraggableLauncher : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    internal RectTransform? _panel;
    internal Vector2 _defaultPosition;
    internal bool _isDrag;

    /// <summary>The rectangle the launcher moves and the place it starts at before it was ever dropped.</summary>
    protected void Place(RectTransform panel, Vector2 defaultPosition)
    {
        _panel = panel;
        _defaultPosition = defaultPosition;
    }

    protected abstract string PositionXKey { get; }
    protected abstract string PositionYKey { get; }

    protected abstract void OnTapped();

    protected override void OnEnable()
    {
        Transform.SetAsFirstSibling();
        LoadPosition();
    }

    protected void LoadPosition()
    {
        if (_panel is null) return;
        var store = PreferenceStorage.Store;
        if (store.HasKey(PositionXKey)) _panel.AnchoredPosition = new(store.GetFloat(PositionXKey), store.GetFloat(PositionYKey));
        else ResetPosition();
    }

    public void ResetPosition()
    {
        if (_panel is not null) _panel.AnchoredPosition = _defaultPosition;
    }

    public void OnPointerDown(PointerEventData e) => _isDrag = false;

    public void OnBeginDrag(PointerEventData e) => _isDrag = true;

    public void OnDrag(PointerEventData e)
    {
        if (_panel is null) return;
        _isDrag = true;
        var scale = _panel.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor ?? 1f;
        _panel.AnchoredPosition += e.Delta / (scale > 0f ? scale : 1f);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (_panel is null) return;
        var store = PreferenceStorage.Store;
        store.SetFloat(PositionXKey, _panel.AnchoredPosition.X);
        store.SetFloat(PositionYKey, _panel.AnchoredPosition.Y);
        store.Save();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!_isDrag) OnTapped();
    }
}
