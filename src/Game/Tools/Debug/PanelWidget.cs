using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using VantorixSDK.Module.Utilities.SaveLoad;
using Engine.UI;

namespace Game.Tools.Debug;

/// <summary>
/// The console's launcher: a tap opens the console on <see cref="_tab"/>, a drag moves the launcher,
/// and where it was dropped is kept for the next run. Every launcher shares one stored position.
/// </summary>
public sealed class PanelWidget : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public const string PositionX = "DebugWidgetPositionX";
    public const string PositionY = "DebugWidgetPositionY";

    internal WidgetType _widgetType = WidgetType.Base;
    internal RectTransform? _panel;
    internal Vector2 _defaultPosition;
    internal string _tab = DebugConsole.LogTab;
    internal bool _isDrag;

    public WidgetType WidgetType => _widgetType;

    public void SetUp(RectTransform panel, Vector2 defaultPosition, string tab)
    {
        _panel = panel;
        _defaultPosition = defaultPosition;
        _tab = tab;
        if (IsActiveAndEnabled) LoadPosition();
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        Transform.SetAsFirstSibling();
        LoadPosition();
    }

    private void LoadPosition()
    {
        var store = PreferenceStorage.Store;
        if (_panel is null) return;
        if (store.HasKey(PositionX)) _panel.AnchoredPosition = new(store.GetFloat(PositionX), store.GetFloat(PositionY));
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
        store.SetFloat(PositionX, _panel.AnchoredPosition.X);
        store.SetFloat(PositionY, _panel.AnchoredPosition.Y);
        store.Save();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_isDrag) return;
        DebugConsole.Instance?.Open(_tab);
    }
}
