using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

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

    public Label? _textCount;
    public CanvasGroup? _canvasPopup;
    public SceneObject? _goSunFx;
    public Transform? _trContentToScaleOnHide;
    public SceneObject? _goIconCoins;
    public SceneObject? _goIconLives;
    public SceneObject? _goIconSkipits;
    public Image? _iconBooster;
    private bool _isBoosterReward;

    public bool IsBoosterReward => _isBoosterReward;

    protected override void DoBeforeShow()
    {
        if (_canvasPopup is not null)
        {
            Tweens.Kill(_canvasPopup);
            _canvasPopup.Alpha = 0f;
        }
        _goSunFx?.SetActive(false);
        _goIconCoins?.SetActive(false);
        _goIconLives?.SetActive(false);
        _goIconSkipits?.SetActive(false);
        _iconBooster?.SceneObject.SetActive(false);
    }

    protected override void DoAfterShow(UIContext uiContext)
    {
        _canvasPopup?.TweenAlpha(1f, FadeInDurationInSec).SetEase(Ease.OutSine);
        _goSunFx?.SetActive(true);
        if (_trContentToScaleOnHide is not null)
        {
            Tweens.Kill(_trContentToScaleOnHide);
            _trContentToScaleOnHide.LocalScale = Vector3.One;
        }
        _isBoosterReward = false;
        _textCount?.SceneObject.SetActive(true);

        if (uiContext.RewardConfigList.Count == 0) return;
        var reward = uiContext.RewardConfigList[0];
        if (reward.TryGetCoins(out var coins))
            ShowCurrency(_goIconCoins, UIRewardsUtility.GetTextCountCoins(coins));
        else if (reward.TryGetInfinityLives(out var seconds))
            ShowCurrency(_goIconLives, UIRewardsUtility.GetTextCountLives(seconds, false));
        else if (reward.TryGetSkipits(out var skipits))
            ShowCurrency(_goIconSkipits, UIRewardsUtility.GetTextCountSkipits(skipits));
        else if (reward.TryGetFirstBooster(out var booster) && booster is not null)
        {
            if (_iconBooster is not null)
            {
                _iconBooster.SceneObject.SetActive(true);
                _iconBooster.Sprite = UIRewardsUtility.GetBoosterIcon(booster, true);
            }
            SetText(UIRewardsUtility.GetTextCountBooster(booster));
            _isBoosterReward = true;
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
            _autoClosePopup?.SetAdditionalIntervalBeforeCloseInSec(BoosterFlightIntervalInSec);
        }
        else
        {
            _autoClosePopup?.SetAdditionalIntervalBeforeCloseInSec(0f);
        }
    }

    private void ShowCurrency(SceneObject? icon, string text)
    {
        icon?.SetActive(true);
        SetText(text);
        StartGrantStep(CoGrantCurrency());
    }

    private IEnumerator CoGrantCurrency()
    {
        yield return Wait.Seconds(DelayToGrantCurrencyInSec);
        AcquireRewardOnce();
    }

    private void SetText(string text)
    {
        if (_textCount is not null) _textCount.Text = text;
    }
}
