/*
 * Shows a milestone's reward as a row of item entries under a content object that is switched on
 * and off. SetUp hands over the content and the entries first; Fill then picks, fills and centres
 * the entries without changing whether the content shows. Show switches the content at once, while
 * AnimateShow and AnimateHide do it with a pop.
 */
using Common.Utility;
using Engine.Core;
using Engine.Tweening;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.WinStreak;

/// <summary>A milestone's reward beside the track: its items in a row, shown, hidden or popped in and out.</summary>
public sealed class UIWidgetWinStreakReward : Behaviour
{
    internal SceneObject? _content;
    internal UIWidgetMultipleRewardEntry[] _entries = [];

    public void SetUp(SceneObject content, UIWidgetMultipleRewardEntry[] entries)
    {
        _content = content;
        _entries = entries;
    }

    public bool IsShown => _content is { ActiveSelf: true };

    public void Fill(RewardConfig reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        foreach (var entry in _entries)
        {
            entry.Hide(false);
            entry.SceneObject.SetActive(false);
        }
        var i = 0;
        // Called only for an item the reward holds, since && tests that first, so a missing item
        // leaves no gap. Null means the row is full, and i stays at the number of entries used.
        UIWidgetMultipleRewardEntry? Next() => i < _entries.Length ? _entries[i++] : null;
        if (reward.TryGetCoins(out var coins) && Next() is { } c) { c.SceneObject.SetActive(true); c.SetCoins(coins); }
        if (reward.TryGetInfinityLives(out var seconds) && Next() is { } l) { l.SceneObject.SetActive(true); l.SetLives(seconds); }
        if (reward.TryGetSkipits(out var skipits) && Next() is { } s) { s.SceneObject.SetActive(true); s.SetSkipits(skipits); }
        foreach (var booster in reward.GetBoosters())
        {
            if (Next() is not { } b) break;
            b.SceneObject.SetActive(true);
            b.SetBooster(booster, false);
        }
        // Centre the items that show.
        const float step = 120f;
        // With i = 3 the x positions are -120, 0 and 120; with i = 2 they are -60 and 60.
        for (var k = 0; k < i; k++)
            _entries[k].Transform.LocalPosition = new((k - (i - 1) / 2f) * step, 0, 0);
    }

    public void Show(bool status)
    {
        if (_content is null) return;
        // A pop still running would go on changing the scale set below.
        Tweens.Kill(_content.Transform);
        _content.SetActive(status);
        _content.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void AnimateShow() { if (_content is not null) UIAnimationsUtility.ShowTransform(_content.Transform, 0.25f); }

    public void AnimateHide() { if (_content is { ActiveSelf: true }) UIAnimationsUtility.HideTransform(_content.Transform, 0.3f); }
}
