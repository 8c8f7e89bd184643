/*
 * Spreads the items of a reward over prepared rows of entries. Fill collects the entries once,
 * resets all rows, then places coins, lives, skipits and boosters in that order, taking a cell
 * from its local function Next for each item present. Next also switches on the row and widens it.
 * Show, AnimateShow and AnimateHide act on the content as a whole and do not touch the entries.
 */
using System.Numerics;
using Common.Utility;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.Rewards;

/// <summary>
/// All items of one reward, left to right in rows of two (up to four items) or three. Each row holds
/// its entries as children and is as wide as the entries it shows.
/// </summary>
public class UIWidgetRewardsLayout : Behaviour
{
    public const float AnimateShowDurationInSec = 0.2f;
    public const float AnimateHideDurationInSec = 0.3f;

    internal SceneObject? _content;
    internal float _cellWidth = 100f;
    internal RectTransform[] _parentGrids = [];
    private readonly List<List<UIWidgetMultipleRewardEntry>> _rewardEntries = [];

    public IReadOnlyList<IReadOnlyList<UIWidgetMultipleRewardEntry>> RewardEntries => _rewardEntries;

    /// <summary>The parts, as a builder lays them out: what shows and hides, the width of an entry, and the rows holding the entries.</summary>
    public void SetUp(SceneObject content, float cellWidth, RectTransform[] parentGrids)
    {
        _content = content;
        _cellWidth = cellWidth;
        _parentGrids = parentGrids;
    }

    public void Fill(RewardConfig rewardConfig)
    {
        ArgumentNullException.ThrowIfNull(rewardConfig);
        // Collected on the first Fill and kept, so entries added to a row later are not seen. The
        // list index matches the row index in _parentGrids.
        if (_rewardEntries.Count == 0)
        {
            foreach (var grid in _parentGrids)
            {
                var entries = new List<UIWidgetMultipleRewardEntry>();
                foreach (var child in grid.Transform.Children)
                    if (child.SceneObject.GetComponent<UIWidgetMultipleRewardEntry>() is { } entry) entries.Add(entry);
                _rewardEntries.Add(entries);
            }
        }

        for (var r = 0; r < _parentGrids.Length; r++)
        {
            // Next adds one cell width per entry, so each row must start again from zero.
            SetWidth(_parentGrids[r], 0f);
            _parentGrids[r].SceneObject.SetActive(false);
            foreach (var entry in _rewardEntries[r])
            {
                entry.SceneObject.SetActive(false);
                entry.Hide(false);
            }
        }

        // Four items give two rows of two; five give a row of three and a row of two.
        var columns = rewardConfig.GetItemsInRewardCount() <= 4 ? 2 : 3;
        var placed = 0;
        var row = -1;
        var index = 0;
        UIWidgetMultipleRewardEntry? Next()
        {
            // With three columns, items 0, 3 and 6 open a new row. Row starts at -1 so that the
            // first item moves it to 0.
            if (placed % columns == 0)
            {
                row++;
                index = 0;
            }
            else
            {
                index++;
            }
            placed++;
            // A reward bigger than the layout shows what fits rather than failing the whole screen.
            if (row >= _parentGrids.Length || index >= _rewardEntries[row].Count)
            {
                Log.Error($"{nameof(UIWidgetRewardsLayout)} '{SceneObject.Name}': no entry for item {placed} of {rewardConfig.GetItemsInRewardCount()}.", this);
                return null;
            }
            var grid = _parentGrids[row];
            grid.SceneObject.SetActive(true);
            // Three entries of width 100 bring the row from 0 to 300.
            SetWidth(grid, grid.SizeDelta.X + _cellWidth);
            var entry = _rewardEntries[row][index];
            entry.SceneObject.SetActive(true);
            return entry;
        }

        // Next stands after && because it uses up a cell: a kind the reward lacks must not leave a
        // gap.
        if (rewardConfig.TryGetCoins(out var coins) && Next() is { } coinsEntry) coinsEntry.SetCoins(coins);
        if (rewardConfig.TryGetInfinityLives(out var seconds) && Next() is { } livesEntry) livesEntry.SetLives(seconds);
        if (rewardConfig.TryGetSkipits(out var skipits) && Next() is { } skipitsEntry) skipitsEntry.SetSkipits(skipits);
        foreach (var booster in rewardConfig.GetBoosters())
        {
            // Once a booster finds no entry the rest are dropped, so the error is logged once here
            // and not for each booster.
            if (Next() is not { } boosterEntry) break;
            boosterEntry.SetBooster(booster, false);
        }
    }

    public void Show(bool status)
    {
        if (_content is null) return;
        _content.SetActive(status);
        // Full size is restored whatever scale an animation left behind.
        _content.Transform.LocalScale = Vector3.One;
    }

    public void AnimateShow(AnimationCurve easeCurve)
    {
        if (_content is not null) UIAnimationsUtility.ShowTransform(_content.Transform, easeCurve, AnimateShowDurationInSec, 0f);
    }

    public void AnimateHide()
    {
        if (_content is not null) UIAnimationsUtility.HideTransform(_content.Transform, AnimateHideDurationInSec);
    }

    private static void SetWidth(RectTransform rect, float width) => rect.SizeDelta = rect.SizeDelta with { X = width };
}
