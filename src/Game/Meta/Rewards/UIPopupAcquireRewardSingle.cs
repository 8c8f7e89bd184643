/*
 * Shows the one item of a reward with its icon and count, and times the grant to a flight. The
 * base class calls DoBeforeShow to reset what the last show left, then DoAfterShow to pick the
 * kind of item. A currency goes through ShowCurrency and CoGrantCurrency, which start the flight
 * and grant after a wait; a booster is granted on the spot and only prepares its flight.
 * DoOnStartedClosingPopup then shrinks the content and plays that booster flight, with extra time
 * before the popup closes.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using VazezeZezureduv.Fly;

namespace VazezeZezureduv.Rewards;

/// <summary>
/// "AcquireSingleRewardPopup": one item under a glow. A currency is granted 0.65 s after the show, as
/// its flight sets off; a booster is granted at the show and flies away as the popup closes.
/// </summary>
public class UIPopupAcquireRewardSingle : UIPopupAcquireReward
{
    public const float DelayToGrantCurrencyInSec = 0.65f;
    public const float FadeInDurationInSec = 0.25f;
    public const float ContentHideDurationInSec = 0.2f;
    public const float BoosterFlightIntervalInSec = 0.5f;

    internal Label? _textCount;
    internal CanvasGroup? _canvasPopup;
    internal SceneObject? _goSunFx;
    internal Transform? _trContentToScaleOnHide;
    internal SceneObject? _goIconCoins;
    internal UIFlyInstancerWrapper? _flyInstancerCoins;
    internal SceneObject? _goIconLives;
    internal UIFlyInstancerWrapper? _flyInstancerLives;
    internal SceneObject? _goIconSkipits;
    internal UIFlyInstancerWrapper? _flyInstancerSkipits;
    internal Image? _iconBooster;
    internal UIFlyBoosterEffect? _flyBoosterEffect;

    /// <summary>The card's group, the part that shrinks on hide with its glow, the four kind icons and the count.</summary>
    public void SetUp(CanvasGroup canvasPopup, Transform contentToScaleOnHide, SceneObject sunFx, SceneObject iconCoins, SceneObject iconLives,
        SceneObject iconSkipits, Image iconBooster, Label textCount)
    {
        _canvasPopup = canvasPopup;
        _trContentToScaleOnHide = contentToScaleOnHide;
        _goSunFx = sunFx;
        _goIconCoins = iconCoins;
        _goIconLives = iconLives;
        _goIconSkipits = iconSkipits;
        _iconBooster = iconBooster;
        _textCount = textCount;
    }

    /// <summary>The flights that carry the reward to its counter.</summary>
    public void SetUpFlights(UIFlyInstancerWrapper coins, UIFlyInstancerWrapper lives, UIFlyInstancerWrapper skipits, UIFlyBoosterEffect booster)
    {
        _flyInstancerCoins = coins;
        _flyInstancerLives = lives;
        _flyInstancerSkipits = skipits;
        _flyBoosterEffect = booster;
    }
    /// <summary>
    /// Chosen at each show and read when closing starts, to decide whether the booster flight
    /// plays.
    /// </summary>
    private bool _isBoosterReward;

    protected override void DoEnable()
    {
        _flyInstancerCoins?.Enable();
        _flyInstancerLives?.Enable();
        _flyInstancerSkipits?.Enable();
        _flyBoosterEffect?.InstantHide();
    }

    protected override void DoDisable()
    {
        _flyInstancerCoins?.Disable();
        _flyInstancerLives?.Disable();
        _flyInstancerSkipits?.Disable();
    }

    protected override void DoBeforeShow()
    {
        if (_canvasPopup is not null)
        {
            // This runs before the show delay, so the card stays invisible and without an old icon
            // while the delay lasts.
            Tweens.Kill(_canvasPopup);
            _canvasPopup.Alpha = 0f;
        }
        _goSunFx?.SetActive(false);
        _goIconCoins?.SetActive(false);
        _goIconLives?.SetActive(false);
        _goIconSkipits?.SetActive(false);
        // The popup stays enabled between shows, so each show resets its flights: an emitter left on
        // from the last flight would not start again.
        foreach (var wrapper in Wrappers)
        {
            if (wrapper is null) continue;
            wrapper.SceneObject.SetActive(false);
            wrapper.Enable();
        }
        _flyBoosterEffect?.InstantHide();
        _iconBooster?.SceneObject.SetActive(false);
    }

    protected override void DoAfterShow(UIContext uiContext)
    {
        _canvasPopup?.TweenAlpha(1f, FadeInDurationInSec).SetEase(Ease.OutSine);
        _goSunFx?.SetActive(true);
        if (_trContentToScaleOnHide is not null)
        {
            // The last close shrank this part towards zero, so its tween is stopped and the full
            // size restored.
            Tweens.Kill(_trContentToScaleOnHide);
            _trContentToScaleOnHide.LocalScale = Vector3.One;
        }
        // Cleared first, or a coin reward shown after a booster would play the booster's flight on
        // closing.
        _isBoosterReward = false;
        _textCount?.SceneObject.SetActive(true);

        // An empty list starts no grant step; the base class still calls the context's action when
        // closing starts.
        if (uiContext.RewardConfigList.Count == 0) return;
        var reward = uiContext.RewardConfigList[0];
        // The first kind found wins, and only the first reward is read. That is enough for
        // contexts routed by GetPopupId, which sends several rewards, or one reward of several
        // items, to the multiple popup.
        if (reward.TryGetCoins(out var coins))
            ShowCurrency(_goIconCoins, UIRewardsUtility.GetTextCountCoins(coins), _flyInstancerCoins);
        else if (reward.TryGetInfinityLives(out var seconds))
            ShowCurrency(_goIconLives, UIRewardsUtility.GetTextCountLives(seconds, false), _flyInstancerLives);
        else if (reward.TryGetSkipits(out var skipits))
            ShowCurrency(_goIconSkipits, UIRewardsUtility.GetTextCountSkipits(skipits), _flyInstancerSkipits);
        else if (reward.TryGetFirstBooster(out var booster) && booster is not null)
        {
            if (_iconBooster is not null)
            {
                _iconBooster.SceneObject.SetActive(true);
                _iconBooster.Sprite = UIRewardsUtility.GetBoosterIcon(booster, true);
            }
            var text = UIRewardsUtility.GetTextCountBooster(booster);
            SetText(text);
            // Position, picture and text are handed over while the icon is in view; the flight
            // starts only in DoOnStartedClosingPopup.
            if (_iconBooster is not null)
                _flyBoosterEffect?.Setup(_iconBooster.Transform.Position, _iconBooster.Sprite, text);
            _isBoosterReward = true;
            // Granted here without a timed step, so the flight at closing is display only and the
            // base class's later grant calls do nothing.
            AcquireRewardOnce();
        }
    }

    protected override void DoOnStartedClosingPopup()
    {
        if (_trContentToScaleOnHide is not null)
        {
            Tweens.Kill(_trContentToScaleOnHide);
            _trContentToScaleOnHide.TweenScale(Vector3.Zero, ContentHideDurationInSec).SetEase(Ease.InSine);
        }
        if (_isBoosterReward)
        {
            _iconBooster?.SceneObject.SetActive(false);
            _textCount?.SceneObject.SetActive(false);
            // Holds the close back for 0.5 s so that the flight has time to be seen before the
            // popup goes.
            _autoClosePopup?.SetAdditionalIntervalBeforeCloseInSec(BoosterFlightIntervalInSec);
            _flyBoosterEffect?.Play();
        }
        else
        {
            // The popup is reused, so a currency show clears the interval that an earlier booster
            // show set.
            _autoClosePopup?.SetAdditionalIntervalBeforeCloseInSec(0f);
        }
    }

    private UIFlyInstancerWrapper?[] Wrappers => [_flyInstancerCoins, _flyInstancerLives, _flyInstancerSkipits];

    private void ShowCurrency(SceneObject? icon, string text, UIFlyInstancerWrapper? flight)
    {
        icon?.SetActive(true);
        SetText(text);
        StartGrantStep(CoGrantCurrency(flight));
    }

    /// <summary>
    /// Closing before the 0.65 s are over stops this routine: EffectBeforeAddCurrency is skipped
    /// and the base class grants at once. Without a flight the wait and the grant stay the same.
    /// </summary>
    private IEnumerator CoGrantCurrency(UIFlyInstancerWrapper? flight)
    {
        flight?.SceneObject.SetActive(true);
        yield return Wait.Seconds(DelayToGrantCurrencyInSec);
        // The counter freezes at the old balance before the grant, so the landing pictures count it up.
        flight?.EffectBeforeAddCurrency();
        AcquireRewardOnce();
    }

    private void SetText(string text)
    {
        if (_textCount is not null) _textCount.Text = text;
    }
}
