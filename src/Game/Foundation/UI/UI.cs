using Engine.Core;
using Engine.UI;

namespace Modules.UI;

/// <summary>
/// Opens and closes screens and popups by id. Screens form a stack (opening a stacked screen pops
/// back to it); popups are shown and hidden one by one and never touch the stack. One instance,
/// kept across scene loads; set the fields on the template before it is instantiated.
/// </summary>
public sealed class UI : Behaviour
{
    /// <summary>A popup's close button goes by this name; Escape presses it (see <see cref="DialogKeys"/>).</summary>
    public const string CloseButtonName = "CloseButton";

    internal string _initScreenId = "";
    internal int _maxCountHistory = 2;
    public UIScreen[] _screens = [];
    internal SceneObject[] _panelTemplates = [];
    public UIPopup[] _popups = [];

    private List<IPanel> _cachedPopupPanels = [];
    private Canvas? _canvas;
    private Stack<IPanel> _stack = new();
    private List<string> _history = [];
    private List<IPanel> _cachedScreenPanels = [];

    public static UI? Instance { get; private set; }

    /// <summary>The screen opened at start and the panels placed under the canvas; set on the template, before it is instantiated.</summary>
    public void SetUp(string initScreenId, UIScreen[] screens, UIPopup[] popups)
    {
        _initScreenId = initScreenId;
        _screens = screens;
        _popups = popups;
    }

    public event Action<string>? OnScreenChanged;
    public event Action<string>? OnPopupOpened;
    public event Action<string>? OnPopupClosed;

    /// <summary>The screen on top of the stack.</summary>
    public string CurrentScreenId =>
        _stack.Count > 0 ? _stack.Peek().Id : throw new InvalidOperationException("No screen is open.");

    /// <summary>Open screens, top first.</summary>
    public IReadOnlyCollection<IPanel> Stack => _stack;

    public IReadOnlyList<string> History => _history;

    protected override void OnCreate()
    {
        if (Instance is { IsAlive: true } && !ReferenceEquals(Instance, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        if (SceneObject.Transform.Parent is null) SceneObject.KeepAcrossLoads(SceneObject);
        _canvas = GetComponent<Canvas>();
        _stack = new Stack<IPanel>();
        _cachedScreenPanels = [];
        _history = [];
        foreach (var s in _screens)
            if (s is not null) _cachedScreenPanels.Add(s);
        _cachedPopupPanels = [];
        foreach (var p in _popups)
            if (p is not null) _cachedPopupPanels.Add(p);
        OpenScreen(_initScreenId);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void OpenScreen(string id, object? data = null)
    {
        _history.Add(id);
        if (_history.Count > _maxCountHistory) _history.RemoveAt(0);

        HideTopUnless(id);

        var panel = _stack.Any(p => string.Equals(p.Id, id, StringComparison.Ordinal))
            ? FindPanel(id)
            : _cachedScreenPanels.FirstOrDefault(p => p.IsAlive && string.Equals(p.Id, id, StringComparison.Ordinal));

        if (panel is { IsAlive: true })
        {
            _stack.Push(panel);
            if (data is not null) GiveData(panel, data);
            ActivateTop();
            StartRoutine(panel.Show());
        }
        else if (MakeFromTemplate(id) is { } made)
        {
            // Popping down may have uncovered another screen.
            HideTopUnless(id);
            _cachedScreenPanels.Add(made);
            _stack.Push(made);
            ActivateTop();
            if (data is not null) GiveData(made, data);
            StartRoutine(made.Show());
        }
        OnScreenChanged?.Invoke(id);
    }

    /// <summary>Opens the nearest screen below the top whose id differs from the current one.</summary>
    public void ScreenBack()
    {
        if (_stack.Count == 0) return;
        var current = _stack.Peek().Id;
        var target = _stack.FirstOrDefault(p => !string.Equals(p.Id, current, StringComparison.Ordinal));
        if (target is not null) OpenScreen(target.Id);
    }

    /// <summary>The oldest id of the history: with two kept, the screen opened before the current one.</summary>
    public string GetPreviousScreenId() =>
        _history.Count > 0 ? _history[0] : throw new InvalidOperationException("No screen was opened yet.");

    public void OpenPopup(string popupId, object? data = null)
    {
        var popup = FindPopup(popupId);
        if (popup is null) return;
        EnsureDialogKeys(popup);
        if (data is not null) GiveData(popup, data);
        StartRoutine(popup.Show());
        OnPopupOpened?.Invoke(popupId);
    }

    public void ClosePopup(string popupId)
    {
        var popup = FindPopup(popupId);
        if (popup is null) return;
        StartRoutine(popup.Hide());
        OnPopupClosed?.Invoke(popupId);
    }

    /// <summary>Whether a screen with this id is in the game, built or to be made from a template.</summary>
    public bool HasScreen(string id) =>
        _cachedScreenPanels.Any(p => p.IsAlive && string.Equals(p.Id, id, StringComparison.Ordinal))
        || _panelTemplates.Any(t => t?.GetComponent<IPanel>() is { } p && string.Equals(p.Id, id, StringComparison.Ordinal));

    /// <summary>Whether the popup's content is showing.</summary>
    public bool IsPopupOpen(string popupId) =>
        FindPopup(popupId) is UIPanel { _content: { ActiveSelf: true } };

    // Every consumer in the panel gets the data, also those under its hidden content, before the content shows.
    private static void GiveData(IPanel panel, object data)
    {
        foreach (var consumer in panel.SceneObject.GetComponentsInChildren<IDataConsumer>(includeInactive: true)) consumer.SetData(data);
    }

    /// <summary>
    /// Every popup holds the keyboard while it is on top, so Escape never reaches a panel beneath it;
    /// unless its builder chose other keys, Escape presses the popup's close button, when it has one.
    /// </summary>
    private static void EnsureDialogKeys(IPanel popup)
    {
        var obj = popup.SceneObject;
        if (obj.GetComponentInChildren<DialogKeys>(includeInactive: true) is not null) return;
        obj.AddComponent<DialogKeys>().CancelButton = FindDescendant(obj.Transform, CloseButtonName);
    }

    private static SceneObject? FindDescendant(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name) return child.SceneObject;
            if (FindDescendant(child, name) is { } found) return found;
        }
        return null;
    }

    private IPanel? FindPopup(string id) =>
        _cachedPopupPanels.FirstOrDefault(p => p.IsAlive && string.Equals(p.Id, id, StringComparison.Ordinal));

    private void HideTopUnless(string id)
    {
        if (_stack.Count == 0) return;
        var top = _stack.Peek();
        if (!string.Equals(top.Id, id, StringComparison.Ordinal) && top.IsAlive) StartRoutine(HidePanel(top));
    }

    private void ActivateTop()
    {
        var top = _stack.Peek();
        if (top.IsAlive && !top.SceneObject.ActiveSelf) top.SceneObject.SetActive(true);
    }

    private IPanel? FindPanel(string id)
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Pop();
            if (string.Equals(top.Id, id, StringComparison.Ordinal)) return top;
        }
        return null;
    }

    private IPanel? MakeFromTemplate(string id)
    {
        foreach (var template in _panelTemplates)
        {
            if (template?.GetComponent<IPanel>() is not { } p || !string.Equals(p.Id, id, StringComparison.Ordinal)) continue;
            var parent = _canvas?.Transform ?? Transform;
            var copy = SceneObject.Instantiate(template, parent);
            return copy.GetComponent<IPanel>();
        }
        return null;
    }

    private System.Collections.IEnumerator HidePanel(IPanel panel)
    {
        if (!panel.SceneObject.ActiveSelf) yield break;
        var destroyable = panel.GetComponent<IDestroyable>();
        if (destroyable is not null) _cachedScreenPanels.Remove(panel);
        yield return panel.Hide();
        if (destroyable is null) yield break;
        destroyable.Destroy();
        if (panel.IsAlive) SceneObject.Destroy(panel.SceneObject);
    }
}
