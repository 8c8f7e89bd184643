/*
 * Draws the displayed location's building progress and moves it smoothly. UpdateViewRewards must
 * run first for a location: it places the reward marks and stores the cumulative costs.
 * UpdateViewProgress then turns a filled cost into a target share, either applied at once or left
 * for OnUpdate to approach frame by frame. It also starts the acquired animation of a building's
 * mark when that building completes.
 */
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// The displayed location's progress bar: one equal segment per building whatever its cost, with the
/// progress rewards at the ends of their buildings' segments.
/// </summary>
public sealed class UIWidgetMetaLocationProgressRewards : Behaviour
{
    /// <summary>
    /// The handle icon is shown only between 1.5% and 98.5% of the bar, which keeps it off both
    /// ends.
    /// </summary>
    public const float IconHandleVisibilityThreshold = 0.015f;

    internal SceneObject? _goContent;
    internal SceneObject? _goContentProgress;
    internal RectTransform? _rectParentSlider;
    internal Image? _sliderFill;
    internal Slider? _sliderForHandle;
    internal Image? _iconSliderHandle;
    internal UIWidgetProgressRewardEntry[] _widgetRewards = [];

    /// <summary>The bar: its fill, the slider that carries the handle, and a reward entry per building.</summary>
    public void SetUp(SceneObject content, SceneObject contentProgress, RectTransform rectParentSlider, Image sliderFill,
        Slider sliderForHandle, Image iconSliderHandle, UIWidgetProgressRewardEntry[] widgetRewards)
    {
        _goContent = content;
        _goContentProgress = contentProgress;
        _rectParentSlider = rectParentSlider;
        _sliderFill = sliderFill;
        _sliderForHandle = sliderForHandle;
        _iconSliderHandle = iconSliderHandle;
        _widgetRewards = widgetRewards;
    }

    /// <summary>
    /// Running totals, not single costs: buildings costing 10, 20 and 30 are stored as 10, 30 and
    /// 60.
    /// </summary>
    private readonly List<int> _buildingCosts = [];
    /// <summary>
    /// Buildings whose completion has already been handled, so a repeated call does not replay the
    /// reward animation.
    /// </summary>
    private readonly List<int> _completedBuildingIndexes = [];
    private int _cachedFilledCost;
    private float _targetPercent;

    public float TargetPercent => _targetPercent;

    public void Show(bool status) => _goContent?.SetActive(status);

    public void UpdateViewRewards(MetaLocationEntryConfig locationConfig)
    {
        // A new layout starts with no completions handled; indexes kept from another location
        // would suppress its animations.
        _completedBuildingIndexes.Clear();
        _buildingCosts.Clear();
        var sum = 0;
        foreach (var cost in locationConfig.BuildingsCosts)
        {
            sum += cost;
            _buildingCosts.Add(sum);
        }
        var n = _buildingCosts.Count;
        var width = _rectParentSlider?.Rect.Width ?? 0f;
        var hasAny = false;
        for (var i = 0; i < _widgetRewards.Length; i++)
        {
            var entry = _widgetRewards[i];
            // Entries beyond the building count, or whose building has no progress reward, fall to
            // the else branch and are hidden.
            if (i < n && locationConfig.TryGetProgressReward(i, out var reward) && reward is not null)
            {
                entry.Show(true);
                // The mark sits at the end of its building's segment: with 4 buildings, index 1
                // lands at 2/4 = 0.5 of the width.
                entry.SetPosition(width, (i + 1f) / n);
                entry.SetReward(reward);
                entry.SetIsLastReward(i + 1 == n);
                hasAny = true;
            }
            else
            {
                entry.Show(false);
            }
        }
        // Without a single reward to show, the progress content is hidden as a whole.
        _goContentProgress?.SetActive(hasAny);
    }

    public void UpdateViewProgress(int locationFilledCost, bool isInstantSet, int buildingIndex, bool isBuildingCompleted)
    {
        // An unchanged cost is skipped unless an instant set is asked for, which must still redraw
        // after the rewards were laid out anew.
        if (locationFilledCost == _cachedFilledCost && !isInstantSet) return;
        _cachedFilledCost = locationFilledCost;
        _targetPercent = Percent(_buildingCosts, locationFilledCost);
        if (isInstantSet)
        {
            SetSliderPercent(_targetPercent);
            // A mark counts as acquired once the filled cost reaches its building's running total.
            // A gradual update leaves the marks to the completion branch below.
            for (var i = 0; i < _buildingCosts.Count && i < _widgetRewards.Length; i++)
                _widgetRewards[i].SetIsAcquired(locationFilledCost >= _buildingCosts[i]);
        }
        // The index is recorded even when its entry is hidden, so each completion is handled once
        // until the list is cleared.
        if (isBuildingCompleted && buildingIndex >= 0 && !_completedBuildingIndexes.Contains(buildingIndex))
        {
            if (buildingIndex < _widgetRewards.Length && _widgetRewards[buildingIndex].IsActive) _widgetRewards[buildingIndex].TransitionToIsAcquired();
            _completedBuildingIndexes.Add(buildingIndex);
        }
    }

    /// <summary>The bar's share for a filled cost: each building takes 1/n, partly filled by its own cost.</summary>
    public static float Percent(IReadOnlyList<int> cumulativeCosts, int filled)
    {
        // Example with totals 10 and 30 and filled 20: the first building is passed and gives 0.5,
        // the second is half paid and gives 0.5 * (20 - 10) / (30 - 10) = 0.25, so the result is
        // 0.75. No buildings gives 0.
        var n = cumulativeCosts.Count;
        if (n == 0) return 0f;
        var percent = 0f;
        for (var i = 0; i < n; i++)
        {
            var c = cumulativeCosts[i];
            if (c < filled)
            {
                percent += 1f / n;
                continue;
            }
            var a = i == 0 ? 0 : cumulativeCosts[i - 1];
            // A building of cost 0 has no share to fill part-way.
            if (a <= filled && filled <= c && c > a) percent += 1f / n * (filled - a) / (c - a);
        }
        return percent;
    }

    public void ClearCompletedBuildingIndexes() => _completedBuildingIndexes.Clear();

    public void SetSliderPercent(float percent)
    {
        if (_sliderFill is not null) _sliderFill.FillAmount = percent;
        if (_sliderForHandle is not null) _sliderForHandle.Value = percent;
        // Hidden near both ends of the bar, judged by the fill now shown and not by the target.
        if (_iconSliderHandle is not null) _iconSliderHandle.Enabled = percent >= IconHandleVisibilityThreshold && percent <= 1f - IconHandleVisibilityThreshold;
    }

    public float GetSliderPercent() => _sliderFill?.FillAmount ?? 0f;

    /// <summary>
    /// Closes a part of the remaining gap each frame: at 1/60 s that is 15/60 = 0.25 of it, so the
    /// bar slows as it nears the target. The clamp stops a long frame from overshooting.
    /// </summary>
    protected override void OnUpdate()
    {
        var current = GetSliderPercent();
        if (current == _targetPercent) return;
        var t = Math.Clamp(Time.DeltaTime * 15f, 0f, 1f);
        SetSliderPercent(current + (_targetPercent - current) * t);
    }
}
