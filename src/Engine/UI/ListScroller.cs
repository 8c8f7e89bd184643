using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// A vertical list of any length that keeps cells only for the rows in view plus
/// <see cref="LookAhead"/> units on each side, recycling the rest. Rows run from the top; the
/// scroll position is in units from the top and the normalised position is 0 at the top and 1 at
/// the bottom. Needs a <see cref="ScrollView"/> (on the same object unless set) whose content
/// holds the cells.
/// </summary>
public sealed class ListScroller : Behaviour
{
    private readonly List<ListCellView> _active = [];
    private readonly Dictionary<string, Stack<ListCellView>> _pool = [];
    private IListScrollerDataSource? _dataSource;
    private float[] _sizes = [];
    private float[] _offsets = [];
    private float _contentHeight;
    private ScrollView? _scrollView;
    private bool _subscribed;
    private bool _refreshing;

    private Tweener<float>? _jump;

    public ScrollView? ScrollRect
    {
        get => _scrollView ??= GetComponent<ScrollView>();
        set { Unsubscribe(); _scrollView = value; if (IsActiveAndEnabled) Subscribe(); }
    }

    /// <summary>Setting a data source reloads the list at the top.</summary>
    public IListScrollerDataSource? DataSource
    {
        get => _dataSource;
        set { _dataSource = value; if (value is not null) ReloadData(); }
    }

    public bool HasDataSource => _dataSource is not null;

    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float Spacing { get; set; }

    /// <summary>Units above and below the view for which cells are kept as well.</summary>
    public float LookAhead { get; set; } = 200f;

    public RectTransform? Container => ScrollRect?.Content;

    public int NumberOfCells => _sizes.Length;

    public float ViewportHeight => ScrollRect?.ViewRect.Rect.Height ?? 0;

    /// <summary>How far the list can scroll, in units.</summary>
    public float ScrollSize => MathF.Max(0, _contentHeight - ViewportHeight);

    /// <summary>Units scrolled from the top.</summary>
    public float ScrollPosition
    {
        get => Container is { } c ? Math.Clamp(c.AnchoredPosition.Y, 0, ScrollSize) : 0;
        set
        {
            if (ScrollRect is not { Content: { } c } sv) return;
            sv.SetContentPosition(new Vector2(c.AnchoredPosition.X, Math.Clamp(value, 0, ScrollSize)));
            RefreshVisible();
        }
    }

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float NormalizedScrollPosition
    {
        get => ScrollSize > 0 ? ScrollPosition / ScrollSize : 0;
        set => ScrollPosition = Math.Clamp(value, 0, 1) * ScrollSize;
    }

    /// <summary>Vertical speed of the content in units per second (positive scrolls down the list).</summary>
    public float LinearVelocity => ScrollRect?.Velocity.Y ?? 0;

    public bool IsTweening => _jump is { IsActive: true };

    /// <summary>The cells that exist for rows now, in no particular order.</summary>
    public IReadOnlyList<ListCellView> ActiveCells => _active;

    /// <summary>Raised when a cell is shown for a row (true) or recycled (false).</summary>
    public event Action<ListCellView, bool>? CellViewVisibilityChanged;

    public ListCellView? GetCellViewAtDataIndex(int dataIndex)
    {
        foreach (var c in _active)
            if (c.DataIndex == dataIndex) return c;
        return null;
    }

    /// <summary>A recycled copy of <paramref name="template"/>, or a new one; for data sources.</summary>
    public ListCellView GetCellView(ListCellView template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var key = template.CellIdentifier ?? template.SceneObject.Name;
        if (_pool.TryGetValue(key, out var stack))
        {
            while (stack.Count > 0)
            {
                var reused = stack.Pop();
                if (!reused.IsAlive) continue;
                reused.SceneObject.SetActive(true);
                return reused;
            }
        }
        var parent = Container?.Transform ?? Transform;
        var copy = SceneObject.Instantiate(template.SceneObject, parent).GetComponent<ListCellView>()!;
        copy.CellIdentifier = key;
        copy.SceneObject.SetActive(true);
        return copy;
    }

    /// <summary>Asks the data source again for every row and shows the list at a normalised position.</summary>
    public void ReloadData(float normalizedPosition = 0)
    {
        StopJump();
        foreach (var c in _active.ToArray()) Recycle(c);
        _active.Clear();

        var ds = _dataSource;
        var n = ds is null ? 0 : Math.Max(0, ds.GetNumberOfCells(this));
        _sizes = new float[n];
        _offsets = new float[n];
        var y = PaddingTop;
        for (var i = 0; i < n; i++)
        {
            _sizes[i] = MathF.Max(0, ds!.GetCellViewSize(this, i));
            _offsets[i] = y;
            y += _sizes[i] + (i < n - 1 ? Spacing : 0);
        }
        _contentHeight = y + PaddingBottom;

        if (Container is { } content)
        {
            var x = content.AnchoredPosition.X;
            content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(x, 0), new Vector2(content.SizeDelta.X, _contentHeight));
        }
        ScrollRect?.StopMovement();
        NormalizedScrollPosition = normalizedPosition;
        RefreshVisible();
    }

    /// <summary>Units from the top of the list to the top (or bottom) of a row.</summary>
    public float GetScrollPositionForDataIndex(int dataIndex, bool beforeCell = true)
    {
        if (_sizes.Length == 0) return 0;
        var i = Math.Clamp(dataIndex, 0, _sizes.Length - 1);
        return beforeCell ? _offsets[i] : _offsets[i] + _sizes[i];
    }

    /// <summary>
    /// Scrolls so that the point <paramref name="cellOffset"/> (0 top .. 1 bottom) of the row sits
    /// at <paramref name="scrollerOffset"/> (0 top .. 1 bottom) of the view, clamped to the list.
    /// With <paramref name="useSpacing"/> the gap above the row counts as part of it. A positive
    /// <paramref name="tweenTime"/> scrolls there over that many seconds of game time, eased by
    /// <paramref name="ease"/>; a new jump or reload replaces a running one, whose completion is then not called.
    /// </summary>
    public void JumpToDataIndex(int dataIndex, float scrollerOffset = 0, float cellOffset = 0, bool useSpacing = true,
        float tweenTime = 0, Ease ease = Ease.Linear, Action? jumpComplete = null)
    {
        if (_sizes.Length == 0) { jumpComplete?.Invoke(); return; }
        var i = Math.Clamp(dataIndex, 0, _sizes.Length - 1);
        var gap = useSpacing && i > 0 ? Spacing : 0;
        var cellStart = _offsets[i] - gap;
        var cellSpan = _sizes[i] + gap;
        var target = Math.Clamp(cellStart + cellOffset * cellSpan - scrollerOffset * ViewportHeight, 0, ScrollSize);

        ScrollRect?.StopMovement();
        StopJump();
        if (tweenTime <= 0)
        {
            ScrollPosition = target;
            jumpComplete?.Invoke();
            return;
        }
        _jump = Tweens.To(() => ScrollPosition, v => ScrollPosition = v, target, tweenTime).SetEase(ease).SetTarget(this);
        if (jumpComplete is not null) _jump.OnComplete(jumpComplete);
    }

    private void StopJump()
    {
        _jump?.Kill();
        _jump = null;
    }

    /// <summary>Fills every shown cell again from the data source.</summary>
    public void RefreshActiveCellViews()
    {
        foreach (var c in _active.ToArray()) Recycle(c);
        _active.Clear();
        RefreshVisible();
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable()
    {
        Unsubscribe();
        StopJump();
    }

    private void Subscribe()
    {
        if (_subscribed || ScrollRect is null) return;
        ScrollRect.OnValueChanged += OnScrolled;
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_subscribed || _scrollView is null) return;
        _scrollView.OnValueChanged -= OnScrolled;
        _subscribed = false;
    }

    private void OnScrolled(Vector2 _) => RefreshVisible();

    /// <summary>Recycles cells that left the range and asks for the rows that entered it.</summary>
    private void RefreshVisible()
    {
        if (_refreshing || _dataSource is null || Container is null) return;
        _refreshing = true;
        try
        {
            var n = _sizes.Length;
            var top = ScrollPosition - LookAhead;
            var bottom = ScrollPosition + ViewportHeight + LookAhead;
            var first = FirstRowEndingAfter(top);
            var last = first;
            while (last < n && _offsets[last] <= bottom) last++;
            last--;

            for (var k = _active.Count - 1; k >= 0; k--)
            {
                var c = _active[k];
                if (c.DataIndex < first || c.DataIndex > last || !c.IsAlive)
                {
                    _active.RemoveAt(k);
                    Recycle(c);
                }
            }
            for (var i = first; i <= last && i < n; i++)
            {
                if (GetCellViewAtDataIndex(i) is not null) continue;
                var cell = _dataSource.GetCellView(this, i, i);
                if (cell is null) continue;
                cell.DataIndex = i;
                cell.CellIndex = i;
                cell.IsVisible = true;
                if (cell.Transform.Parent != Container.Transform) cell.Transform.SetParent(Container.Transform, worldPositionStays: false);
                cell.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -_offsets[i]), new Vector2(0, _sizes[i]));
                _active.Add(cell);
                CellViewVisibilityChanged?.Invoke(cell, true);
            }
        }
        finally { _refreshing = false; }
    }

    private int FirstRowEndingAfter(float y)
    {
        int lo = 0, hi = _sizes.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (_offsets[mid] + _sizes[mid] < y) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    private void Recycle(ListCellView c)
    {
        if (!c.IsAlive) return;
        var wasVisible = c.IsVisible;
        c.IsVisible = false;
        if (wasVisible) CellViewVisibilityChanged?.Invoke(c, false);
        c.DataIndex = -1;
        c.SceneObject.SetActive(false);
        var key = c.CellIdentifier ?? c.SceneObject.Name;
        if (!_pool.TryGetValue(key, out var stack)) _pool[key] = stack = new Stack<ListCellView>();
        stack.Push(c);
    }
}
