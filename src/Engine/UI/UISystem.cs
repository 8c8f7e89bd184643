using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The UI of one runtime: keeps the canvases, routes the frame's pointers at the start of the
/// frame, and lays every canvas out before input routing and again at the end of the frame,
/// so that drawing and tests read settled rectangles. Installed by the first canvas enabled;
/// the input system must be added to the runtime before it so pointers are read first.
/// </summary>
public sealed class UISystem : IEngineSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _layers = [];
    private readonly List<ScreenCover> _covers = [];
    private Vector2 _screenSize = new(1080, 1920);

    public UISystem() => Events = new EventSystem(this);

    public static UISystem For(Runtime runtime)
    {
        var s = runtime.GetSystem<UISystem>();
        if (s is null)
        {
            s = new UISystem();
            runtime.AddSystem(s);
        }
        return s;
    }

    /// <summary>The system of the running runtime, created on first use.</summary>
    public static UISystem Current => For(Runtime.Require);

    public EventSystem Events { get; }

    /// <summary>Where pointers and typed text come from; the ambient input state when null.</summary>
    public InputState? Input { get; set; }

    public InputState InputState => Input ?? Engine.Input.Input.State;

    /// <summary>Window size in pixels; follows the input's screen size when it reports one.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var state = InputState;
            return state.ScreenWidth > 0 && state.ScreenHeight > 0 ? new Vector2(state.ScreenWidth, state.ScreenHeight) : _screenSize;
        }
        set => _screenSize = value;
    }

    /// <summary>The part of the screen free of notches and rounded corners, in pixels; null is the whole screen.</summary>
    public Rect? SafeAreaRect { get; set; }

    /// <summary>Measures text for wrapping; the window sets one that knows its font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = FixedWidthTextMeasurer.Instance;

    /// <summary>Which characters the labels' font can draw; the window sets the one of its font.</summary>
    public IFontCoverage FontCoverage { get; set; } = CodepointFontCoverage.Default;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); }
    internal void Unregister(Canvas c) => _canvases.Remove(c);
    internal void AddCover(ScreenCover c) { if (!_covers.Contains(c)) _covers.Add(c); }
    internal void RemoveCover(ScreenCover c) => _covers.Remove(c);

    /// <summary>An opaque element spans the whole screen: nothing drawn before the interface can be seen.</summary>
    public bool ScreenCovered
    {
        get
        {
            if (_covers.Count == 0) return false;
            var screen = ScreenSize;
            foreach (var c in _covers)
                if (c.Covers(screen)) return true;
            return false;
        }
    }

    /// <summary>
    /// The index in <paramref name="items"/> (in draw order) of the first graphic not hidden under a cover
    /// of the whole screen: the first graphic of the last-drawn such cover, or 0 when nothing covers it.
    /// </summary>
    public int FirstUncoveredItem(IReadOnlyList<UIDrawItem> items)
    {
        var first = 0;
        if (_covers.Count == 0) return first;
        var screen = ScreenSize;
        foreach (var c in _covers)
        {
            if (!c.Covers(screen)) continue;
            var root = c.Transform;
            for (var i = 0; i < items.Count; i++)
            {
                if (!items[i].Graphic.Transform.IsChildOf(root)) continue;
                first = Math.Max(first, i);
                break;
            }
        }
        return first;
    }

    public void OnStage(FrameStage stage, TimeState time)
    {
        switch (stage)
        {
            // Routed once new behaviours have started, so a press in their first frame is not undone by their start.
            case FrameStage.BeforeUpdate:
                UpdateLayout();
                Events.Process((float)time.UnscaledTime);
                break;
            case FrameStage.EndOfFrame:
                UpdateLayout();
                break;
        }
    }

    /// <summary>Fits root canvases to the screen, applies safe areas and layout groups, top down.</summary>
    public void UpdateLayout()
    {
        var screen = ScreenSize;
        foreach (var c in _canvases.ToArray())
        {
            if (!c.IsAlive || !c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            c.UpdateCanvas(screen);
            LayoutTree(c.Transform, screen);
        }
    }

    private void LayoutTree(Transform t, Vector2 screen)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        // By index, as below: these walks run every frame over every element.
        var components = obj.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case Canvas { Enabled: true } nested when !nested.IsRootCanvas: nested.UpdateCanvas(screen); break;
                case SafeArea { Enabled: true } sa: sa.Apply(screen, SafeAreaRect ?? new Rect(0, 0, screen.X, screen.Y)); break;
                case LayoutGroup { Enabled: true } g: g.Arrange(); break;
            }
        }
        for (var i = 0; i < t.ChildCount; i++) LayoutTree(t.GetChild(i), screen);
    }

    /// <summary>Canvases that draw as layers of their own, in draw order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> GetLayers()
    {
        _layers.Clear();
        foreach (var c in _canvases)
            if (c.IsAlive && c.IsActiveAndEnabled && c.IsSortingRoot) _layers.Add(c);
        _layers.Sort((a, b) =>
        {
            var s = a.EffectiveSortOrder.CompareTo(b.EffectiveSortOrder);
            if (s != 0) return s;
            s = Depth(a).CompareTo(Depth(b));
            return s != 0 ? s : a.Serial.CompareTo(b.Serial);
        });
        return _layers;
    }

    /// <summary>Every visible graphic of every layer, in draw order.</summary>
    public List<UIDrawItem> CollectDrawItems(List<UIDrawItem>? into = null)
    {
        var list = into ?? [];
        list.Clear();
        foreach (var layer in GetLayers()) Walk(layer.Transform, layer, [], list, root: true);
        return list;
    }

    private static void Walk(Transform t, Canvas layer, RectMask[] masks, List<UIDrawItem> output, bool root)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        if (!root && obj.GetComponent<Canvas>() is { Enabled: true } nested && nested.IsSortingRoot) return;
        RectMask? mask = null;
        var components = obj.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var comp = components[c];
            if (comp is Graphic { Enabled: true } g) output.Add(new UIDrawItem(g, layer, masks));
            else if (comp is RectMask { Enabled: true } m) mask = m;
        }
        var childMasks = mask is null ? masks : [.. masks, mask];
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), layer, childMasks, output, root: false);
    }

    private static int Depth(Canvas c)
    {
        var d = 0;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent) d++;
        return d;
    }
}
