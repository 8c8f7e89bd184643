using Engine.Core;
using Engine.UI;

namespace Common;

/// <summary>
/// Hides parts of a screen while any of the listed popups is open. Open popups are tracked by id, so
/// a popup opened twice still needs only one close, and a close of one that was never open is harmless.
/// </summary>
public class UIWidgetChangeContentOnPopupOpen : Behaviour
{
    internal List<SceneObject?> _contentList = [];
    internal List<Canvas?> _canvasList = [];
    internal List<PopupNameWrapper?> _popupNameList = [];

    // Survives disable and enable, as the popups stay open meanwhile.
    private readonly HashSet<string> _openedTargetPopups = new(StringComparer.Ordinal);
    private Modules.UI.UI? _ui;

    /// <summary>How many of the listed popups are open now.</summary>
    public int OpenedTargetPopupsCount => _openedTargetPopups.Count;

    protected override void OnEnable()
    {
        _ui = Modules.UI.UI.Instance;
        if (_ui is null) return;
        _ui.OnPopupOpened += OnPopupOpened;
        _ui.OnPopupClosed += OnPopupClosed;
    }

    protected override void OnDisable()
    {
        if (_ui is not null)
        {
            _ui.OnPopupOpened -= OnPopupOpened;
            _ui.OnPopupClosed -= OnPopupClosed;
            _ui = null;
        }
        SetContentVisible(true);
    }

    private void OnPopupOpened(string id)
    {
        if (!IsTarget(id)) return;
        _openedTargetPopups.Add(id);
        SetContentVisible(false);
    }

    private void OnPopupClosed(string id)
    {
        if (!IsTarget(id)) return;
        _openedTargetPopups.Remove(id);
        if (_openedTargetPopups.Count == 0) SetContentVisible(true);
    }

    private bool IsTarget(string id) =>
        _popupNameList.Any(p => p is not null && string.Equals(p.PopupName, id, StringComparison.Ordinal));

    private void SetContentVisible(bool visible)
    {
        foreach (var obj in _contentList)
            if (obj is { IsAlive: true }) obj.SetActive(visible);
        foreach (var canvas in _canvasList)
            if (canvas is { IsAlive: true }) canvas.OverrideSorting = visible;
    }
}
