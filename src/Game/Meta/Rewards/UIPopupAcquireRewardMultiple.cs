/*
 * Shows a list of rewards as separate entries copied from one template. The base class drives it:
 * DoBeforeShow empties the layouts ahead of the show delay, DoAfterShow fills them and starts the
 * timed grant, and DoOnStartedClosingPopup hides the entries once closing has begun. GetParent
 * picks the layout from the total, so the items are counted before the first entry is made.
 * Entries are display only; the payment runs through the context's action, whatever is shown.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.Rewards;

/// <summary>
/// "AcquireMultipleRewardPopup": every item of every reward as an entry, in one grid for up to four
/// items or two rows for more; granted 0.35 s after the show.
/// </summary>
public class UIPopupAcquireRewardMultiple : UIPopupAcquireReward
{
    public const float DelayToGrantInSec = 0.35f;
    public const float FadeInDurationInSec = 0.25f;
    public const float ScaleManyItems = 0.85f;

    internal CanvasGroup? _canvasPopup;
    internal UIWidgetMultipleRewardEntry? _entryTemplate;
    internal Transform? _trGrid2Or3Items;
    internal Transform? _trGrid4Items;
    public Transform[] _trGrid5Or6ItemsList = [];

    /// <summary>The card's group, the layouts for two or three, four, and five or six items, and the entry each item is copied from.</summary>
    public void SetUp(CanvasGroup canvasPopup, Transform grid2Or3Items, Transform grid4Items, Transform[] grid5Or6ItemsList, UIWidgetMultipleRewardEntry entryTemplate)
    {
        _canvasPopup = canvasPopup;
        _trGrid2Or3Items = grid2Or3Items;
        _trGrid4Items = grid4Items;
        _trGrid5Or6ItemsList = grid5Or6ItemsList;
        _entryTemplate = entryTemplate;
    }
    private readonly List<UIWidgetMultipleRewardEntry> _rewardEntryList = [];

    public IReadOnlyList<UIWidgetMultipleRewardEntry> RewardEntryList => _rewardEntryList;

    protected override void DoBeforeShow()
    {
        if (_canvasPopup is not null)
        {
            Tweens.Kill(_canvasPopup);
            _canvasPopup.Alpha = 0f;
        }
        // Every layout is emptied, not just the one used last, because the next context may have
        // another total.
        RemoveAllChildren(_trGrid2Or3Items);
        RemoveAllChildren(_trGrid4Items);
        foreach (var row in _trGrid5Or6ItemsList) RemoveAllChildren(row);
        _rewardEntryList.Clear();
    }

    protected override void DoAfterShow(UIContext uiContext)
    {
        var total = 0;
        foreach (var reward in uiContext.RewardConfigList) total += reward.GetItemsInRewardCount();
        _rewardEntryList.Clear();
        var current = 0;
        foreach (var reward in uiContext.RewardConfigList)
        {
            // The number goes up only for an item the reward has, and also when AddEntry returns
            // null, so later items keep their places.
            if (reward.TryGetInfinityLives(out var seconds)) AddEntry(total, ++current)?.SetLives(seconds);
            if (reward.TryGetCoins(out var coins)) AddEntry(total, ++current)?.SetCoins(coins);
            if (reward.TryGetSkipits(out var skipits)) AddEntry(total, ++current)?.SetSkipits(skipits);
            foreach (var booster in reward.GetBoosters()) AddEntry(total, ++current)?.SetBooster(booster, true);
        }

        var maxScale = total < 5 ? 1f : ScaleManyItems;
        foreach (var entry in _rewardEntryList) entry.AnimShow(maxScale);
        _canvasPopup?.TweenAlpha(1f, FadeInDurationInSec).SetEase(Ease.OutSine);
        // Closing within the 0.35 s stops this step, and the base class grants at that moment
        // instead.
        StartGrantStep(CoGrant());
    }

    protected override void DoOnStartedClosingPopup()
    {
        foreach (var entry in _rewardEntryList)
            if (entry.IsAlive) entry.AnimHide();
    }

    /// <summary>The parent of the <paramref name="current"/>-th of <paramref name="total"/> items.</summary>
    public Transform? GetParent(int total, int current)
    {
        if (total < 4) return _trGrid2Or3Items;
        if (total == 4) return _trGrid4Items;
        // Items 1 to 3 go to the first row and the rest to the second: of five items, the fourth
        // and fifth land in row 1.
        var row = current > 3 ? 1 : 0;
        return row < _trGrid5Or6ItemsList.Length ? _trGrid5Or6ItemsList[row] : null;
    }

    private UIWidgetMultipleRewardEntry? AddEntry(int total, int current)
    {
        var parent = GetParent(total, current);
        if (_entryTemplate is null || parent is null)
        {
            Log.Error($"{nameof(UIPopupAcquireRewardMultiple)}: no place for item {current} of {total}; it is granted but not shown.", this);
            return null;
        }
        var copy = SceneObject.Instantiate(_entryTemplate.SceneObject, parent);
        copy.SetActive(true);
        var entry = copy.GetComponent<UIWidgetMultipleRewardEntry>()!;
        // Stays hidden until DoAfterShow has made all entries and calls AnimShow with the scale
        // for the total.
        entry.Hide(true);
        _rewardEntryList.Add(entry);
        return entry;
    }

    private IEnumerator CoGrant()
    {
        yield return Wait.RealSeconds(DelayToGrantInSec);
        AcquireRewardOnce();
    }

    private static void RemoveAllChildren(Transform? parent)
    {
        if (parent is null) return;
        // Counts down because detaching a child shifts the ones after it.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).SceneObject;
            // Detached first, so the layout no longer holds it when new entries are added,
            // whenever the destroy takes effect.
            child.Transform.SetParent(null);
            SceneObject.Destroy(child);
        }
    }
}
