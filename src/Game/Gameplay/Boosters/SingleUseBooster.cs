/*
 * Shows a one-use booster as hidden, waiting for a video, ready to press, or already bought.
 * LevelBoosterManager sets the state through SetBtnState, and in the Ads state the rewarded-video
 * button then switches clickability through BaseBooster.AdsAvailable and BtnInteractable. SetLook
 * changes sprites and tints alone, so a look can be set without making the button clickable.
 */
using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.UI;

namespace Game.Gameplay.Boosters;

/// <summary>A booster used once per level, paid for with a rewarded video.</summary>
public sealed class SingleUseBooster : BaseBooster
{
    public SceneObject? root;
    public SceneObject? adsState;
    public SceneObject? maxState;
    public Button? button;
    public Image? mainIconImage;
    public Image? backImage;
    public string? interactableMainIcon;
    public string? notInteractableMainIcon;
    public string? interactableBack;
    public string? notInteractableBack;

    /// <summary>Tints the faces take while their sprites have no art behind them.</summary>
    public Vector4 interactableTint = UIStyle.BoosterSingle;
    public Vector4 notInteractableTint = UIStyle.BuyLocked;

    /// <summary>
    /// Full icon alpha, kept from the first SetLook call so that repeated dimming starts from the
    /// same value: 1 always dims to 0.55.
    /// </summary>
    private float? _iconAlpha;

    public override void SetBtnState(BoosterButtonState newState)
    {
        _currentState = newState;
        switch (newState)
        {
            case BoosterButtonState.Disabled:
            // There is no coin face, so Gold hides the button as Disabled does. Free has no case
            // and would leave the look unchanged; the manager sends Disabled, Ads or Max.
            case BoosterButtonState.Gold:
                root?.SetActive(false);
                break;
            case BoosterButtonState.Ads:
                root?.SetActive(true);
                // Stays grey until the rewarded-video button reports a video.
                BtnInteractable(false);
                adsState?.SetActive(true);
                maxState?.SetActive(false);
                break;
            case BoosterButtonState.Max:
                root?.SetActive(true);
                // SetLook and not BtnInteractable, because a bought booster looks bright but must
                // not take presses.
                SetLook(true);
                if (button is not null) button.Interactable = false;
                adsState?.SetActive(false);
                maxState?.SetActive(true);
                break;
        }
    }

    public override void BtnInteractable(bool value)
    {
        SetLook(value);
        if (button is not null) button.Interactable = value;
    }

    private void SetLook(bool interactable)
    {
        if (mainIconImage is not null)
        {
            mainIconImage.Sprite = interactable ? interactableMainIcon : notInteractableMainIcon;
            _iconAlpha ??= mainIconImage.Alpha;
            mainIconImage.Alpha = interactable ? _iconAlpha.Value : _iconAlpha.Value * 0.55f;
        }
        if (backImage is null) return;
        backImage.Sprite = interactable ? interactableBack : notInteractableBack;
        backImage.Color = interactable ? interactableTint : notInteractableTint;
    }
}
