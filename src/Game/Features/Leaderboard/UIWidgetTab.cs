/*
 * Ties one tab button to an index and a callback, so that a click reports which tab was pressed.
 * SetUp hands over the parts and has to come before Enable, which subscribes only to a button it
 * already has; Disable drops the subscription, the index and the callback.
 */
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Leaderboard;

/// <summary>One tab: its button, and the page it shows.</summary>
public sealed class UIWidgetTab : Behaviour
{
    internal Button? _button;
    internal RectTransform? _rectTransform;
    internal CanvasGroup? _contentCanvasGroup;
    private Action<int>? _cachedClickCallback;
    private int _cachedIndex = -1;

    public void SetUp(Button button, CanvasGroup contentCanvasGroup)
    {
        _button = button;
        _rectTransform = button.SceneObject.GetComponent<RectTransform>();
        _contentCanvasGroup = contentCanvasGroup;
    }

    public Button? Button => _button;
    public RectTransform? RectTransform => _rectTransform;
    public CanvasGroup? ContentCanvasGroup => _contentCanvasGroup;

    public void Enable(int index, Action<int> clickCallback)
    {
        // Unsubscribing first keeps a second Enable from stacking handlers, which would report one
        // click twice.
        Disable();
        _cachedIndex = index;
        _cachedClickCallback = clickCallback;
        if (_button is not null) _button.OnClick += OnClicked;
    }

    public void Disable()
    {
        if (_button is not null) _button.OnClick -= OnClicked;
        _cachedIndex = -1;
        _cachedClickCallback = null;
    }

    private void OnClicked() => _cachedClickCallback?.Invoke(_cachedIndex);
}
