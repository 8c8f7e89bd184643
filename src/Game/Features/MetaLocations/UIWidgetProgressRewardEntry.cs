/*
 * Presents one reward on the meta-locations progress bar. The bar shows the entry, places it,
 * gives it a reward and tells it whether it is the last one. After that SetIsAcquired sets its
 * look at once, or TransitionToIsAcquired animates the change and ends in SetIsAcquired. The
 * animations carry this entry as their id, which lets a direct set cancel them.
 */
using System.Numerics;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.MetaLocations;

/// <summary>One reward mark on the progress bar, in its not-acquired or acquired look.</summary>
public sealed class UIWidgetProgressRewardEntry : Behaviour
{
    internal SceneObject? _contentCoins;
    internal Label? _textCoinsCount;
    internal SceneObject? _contentLives;
    internal Label? _textLivesInfinityDuration;
    internal SceneObject? _contentSkipits;
    internal Label? _textSkipitsCount;
    internal SceneObject? _contentBooster;
    internal Image? _iconBooster;
    internal Label? _textBoosterCount;
    internal SceneObject? _contentMultipleReward;
    internal SceneObject? _goContentAcquired;
    internal SceneObject? _goContentNotAcquired;
    internal List<Transform> _trIconsToScaleIfLastReward = [];
    internal SceneObject? _goGlow;

    /// <summary>The entry's two states, the glow behind it, and what scales up when it is the last reward.</summary>
    public void SetUpStates(SceneObject glow, SceneObject contentNotAcquired, SceneObject contentAcquired, List<Transform> iconsToScaleIfLastReward)
    {
        _goGlow = glow;
        _goContentNotAcquired = contentNotAcquired;
        _goContentAcquired = contentAcquired;
        _trIconsToScaleIfLastReward = iconsToScaleIfLastReward;
    }

    /// <summary>One content per reward kind, with the label that shows its amount.</summary>
    public void SetUpRewards(SceneObject contentCoins, Label textCoinsCount, SceneObject contentLives, Label textLivesInfinityDuration,
        SceneObject contentSkipits, Label textSkipitsCount, SceneObject contentBooster, Image iconBooster, Label textBoosterCount,
        SceneObject contentMultipleReward)
    {
        _contentCoins = contentCoins;
        _textCoinsCount = textCoinsCount;
        _contentLives = contentLives;
        _textLivesInfinityDuration = textLivesInfinityDuration;
        _contentSkipits = contentSkipits;
        _textSkipitsCount = textSkipitsCount;
        _contentBooster = contentBooster;
        _iconBooster = iconBooster;
        _textBoosterCount = textBoosterCount;
        _contentMultipleReward = contentMultipleReward;
    }

    private UILocalizationConfig? _localizationConfig;

    /// <summary>
    /// The bar checks this before starting a transition, so hidden entries are not animated.
    /// </summary>
    public bool IsActive => SceneObject.ActiveSelf;

    public void Show(bool status)
    {
        SceneObject.SetActive(status);
        if (status && ServiceLocator.IsRegistered<EconomicsApp>()) _localizationConfig = ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig;
    }

    /// <summary>
    /// Converts a share of the bar into an offset from its centre: with width 400, a share of 0.75
    /// gives 300 - 200 = 100, while 0 and 1 give -200 and 200.
    /// </summary>
    public void SetPosition(float parentWidth, float percent) =>
        Transform.LocalPosition = new Vector3(parentWidth * percent - parentWidth / 2f, 0f, 0f);

    public void SetReward(RewardConfig rewardConfig)
    {
        // Entries are reused between locations, so the content of the previous reward is cleared
        // first.
        foreach (var c in new[] { _contentCoins, _contentLives, _contentSkipits, _contentBooster, _contentMultipleReward }) c?.SetActive(false);
        // Tested before the single kinds, so a reward with several parts gets the common content
        // and not that of the first kind that matches. A reward that matches no branch leaves all
        // contents hidden.
        if (rewardConfig.IsMultiple())
        {
            _contentMultipleReward?.SetActive(true);
        }
        else if (rewardConfig.TryGetCoins(out var coins))
        {
            _contentCoins?.SetActive(true);
            SetText(_textCoinsCount, UIRewardsUtility.GetTextCountCoins(coins));
        }
        else if (rewardConfig.TryGetInfinityLives(out var seconds))
        {
            _contentLives?.SetActive(true);
            SetText(_textLivesInfinityDuration, UIRewardsUtility.GetTextCountLives(seconds, false));
        }
        else if (rewardConfig.TryGetSkipits(out var skipits))
        {
            _contentSkipits?.SetActive(true);
            SetText(_textSkipitsCount, UIRewardsUtility.GetTextCountSkipits(skipits));
        }
        else if (rewardConfig.TryGetFirstBooster(out var booster) && booster is not null)
        {
            _contentBooster?.SetActive(true);
            SetText(_textBoosterCount, UIRewardsUtility.GetTextCountBooster(booster));
            // Without an icon for this booster the image keeps its current sprite.
            if (_iconBooster is not null && UIRewardsUtility.GetBoosterIcon(booster, false) is { } icon) _iconBooster.Sprite = icon;
        }
    }

    public void SetIsLastReward(bool isLastReward)
    {
        // The last reward is drawn 15% larger and with the glow. The scale is set in both cases,
        // because a reused entry may have been the last one before.
        var scale = isLastReward ? 1.15f : 1f;
        foreach (var t in _trIconsToScaleIfLastReward) t.LocalScale = new Vector3(scale);
        _goGlow?.SetActive(isLastReward);
    }

    public void SetIsAcquired(bool isAcquired)
    {
        // Stops a transition still running, which would go on changing the scales and later force
        // the acquired look.
        Tweens.Kill(this);
        _goContentAcquired?.SetActive(isAcquired);
        _goContentNotAcquired?.SetActive(!isAcquired);
        // A transition leaves the not-acquired content at scale 0, and one cut short can leave
        // either content part-way, so both return to full size.
        if (_goContentAcquired is not null) _goContentAcquired.Transform.LocalScale = Vector3.One;
        if (_goContentNotAcquired is not null) _goContentNotAcquired.Transform.LocalScale = Vector3.One;
    }

    public void TransitionToIsAcquired()
    {
        // The animation needs both contents; if one is missing, the acquired look is set directly.
        if (_goContentAcquired is not { } acquired || _goContentNotAcquired is not { } notAcquired)
        {
            SetIsAcquired(true);
            return;
        }
        // Both are active during the animation, and the acquired one starts at scale 0 so that it
        // is not seen until its turn.
        acquired.SetActive(true);
        notAcquired.SetActive(true);
        notAcquired.Transform.LocalScale = Vector3.One;
        acquired.Transform.LocalScale = Vector3.Zero;
        // The old look shrinks from 0.4 s to 0.65 s.
        notAcquired.Transform.TweenScale(0f, 0.25f).SetDelay(0.4f).SetEase(Ease.OutSine).SetId(this);
        // The new look grows from 0.75 s to 1.15 s, after a gap of 0.1 s, and goes slightly past
        // full size before settling. On completion SetIsAcquired switches the old look off and
        // restores its scale.
        acquired.Transform.TweenScale(1f, 0.4f).SetDelay(0.75f).SetEase(Ease.OutBack).SetId(this).OnComplete(() => SetIsAcquired(true));
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
