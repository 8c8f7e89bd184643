/*
 * Draws one reward item as a kind icon with a count and animates it by scaling its content. Each
 * setter switches on one icon and writes the text that UIRewardsUtility formats, while Hide
 * switches the four icons off and leaves the text as it was. AnimShow and AnimHide drive the scale
 * of the same transform, so each first kills the tween still running on it. A part that was not
 * supplied is skipped.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using VazezeZezureduv.Boosters;

namespace VazezeZezureduv.Rewards;

/// <summary>One item of a reward: its kind's icon and its count. A setter shows its own icon only; hide the entry before refilling it.</summary>
public class UIWidgetMultipleRewardEntry : Behaviour
{
    /// <summary>
    /// The delay comes before the duration, so an entry reaches full size 0.25 + 0.6 = 0.85 seconds
    /// after AnimShow.
    /// </summary>
    public const float ShowDelayInSec = 0.25f;
    public const float ShowDurationInSec = 0.6f;
    public const float HideDurationInSec = 0.2f;

    internal Transform? _trContentToScale;
    public Label? _textCount;
    internal SceneObject? _goIconCoins;
    internal SceneObject? _goIconLives;
    internal SceneObject? _goIconSkipits;
    internal Image? _iconBooster;

    /// <summary>The part its animations scale, the four kind icons and the count.</summary>
    public void SetUp(Transform contentToScale, SceneObject iconCoins, SceneObject iconLives, SceneObject iconSkipits, Image iconBooster, Label textCount)
    {
        _trContentToScale = contentToScale;
        _goIconCoins = iconCoins;
        _goIconLives = iconLives;
        _goIconSkipits = iconSkipits;
        _iconBooster = iconBooster;
        _textCount = textCount;
    }

    public void SetCoins(int coinsCount)
    {
        _goIconCoins?.SetActive(true);
        SetText(UIRewardsUtility.GetTextCountCoins(coinsCount));
    }

    public void SetSkipits(int skipitsCount)
    {
        _goIconSkipits?.SetActive(true);
        SetText(UIRewardsUtility.GetTextCountSkipits(skipitsCount));
    }

    /// <summary>
    /// Lives are given as a time in seconds, not as a number of lives.
    /// </summary>
    public void SetLives(float durationInSec)
    {
        _goIconLives?.SetActive(true);
        SetText(UIRewardsUtility.GetTextCountLives(durationInSec, false));
    }

    public void SetBooster(BoosterCountConfig boosterCountConfig, bool isIconBig)
    {
        if (_iconBooster is not null)
        {
            _iconBooster.SceneObject.SetActive(true);
            _iconBooster.Sprite = UIRewardsUtility.GetBoosterIcon(boosterCountConfig, isIconBig);
        }
        SetText(UIRewardsUtility.GetTextCountBooster(boosterCountConfig));
    }

    public void Hide(bool isScaleToZero)
    {
        _goIconCoins?.SetActive(false);
        _goIconLives?.SetActive(false);
        _goIconSkipits?.SetActive(false);
        _iconBooster?.SceneObject.SetActive(false);
        // Zero scale keeps the entry unseen until AnimShow grows it; with false the present scale
        // stays.
        if (isScaleToZero && _trContentToScale is not null) _trContentToScale.LocalScale = Vector3.Zero;
    }

    public void AnimShow(float maxScale)
    {
        if (_trContentToScale is null) return;
        Tweens.Kill(_trContentToScale);
        // Set at once rather than by the tween, so the entry is already invisible during the
        // delay.
        _trContentToScale.LocalScale = Vector3.Zero;
        // OutBack overshoots, so the content briefly grows beyond maxScale before it settles
        // there.
        _trContentToScale.TweenScale(new Vector3(maxScale), ShowDurationInSec).SetDelay(ShowDelayInSec).SetEase(Ease.OutBack);
    }

    public void AnimHide()
    {
        if (_trContentToScale is null) return;
        Tweens.Kill(_trContentToScale);
        _trContentToScale.TweenScale(Vector3.Zero, HideDurationInSec).SetEase(Ease.InSine);
    }

    private void SetText(string text)
    {
        if (_textCount is not null) _textCount.Text = text;
    }
}
