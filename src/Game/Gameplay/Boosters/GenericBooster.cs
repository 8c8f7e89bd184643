/*
 * Shows one upgradeable booster as a card whose look follows the state it is given. SetBtnState
 * stores the state and passes through Show, which picks one tag face and calls BtnStyle for the
 * sprites, tints and clickability. The level caption, price and finger are set separately by
 * LevelBoosterManager, so a state change alone does not refresh them, except that states other
 * than Free switch the finger off. Parts left null are skipped.
 */
using System.Globalization;
using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.UI;

namespace Game.Gameplay.Boosters;

/// <summary>An upgradeable booster button: a level caption, a price tag, and free, coin, video and max faces.</summary>
public sealed class GenericBooster : BaseBooster
{
    public enum BoostButtonStyle
    {
        NotInteractable = 0,
        Green = 1,
        Yellow = 2,
    }

    public Label? mainText;
    public Label? goldText;
    public Label? goldText2;
    public SceneObject? root;
    public SceneObject? upgradeBubble;
    public SceneObject? finger;
    public SceneObject? freeState;
    public SceneObject? adsState;
    public SceneObject? goldState;
    public SceneObject? maxState;
    public Button? button;
    public Image? mainIconImage;
    public Image? backImage;
    public string? interactableMainIcon;
    public string? notInteractableMainIcon;
    public string? interactableBackGreen;
    public string? interactableBackYellow;
    public string? notInteractableBack;

    /// <summary>Tints the faces take while their sprites have no art behind them.</summary>
    public Vector4 greenTint = UIStyle.BoosterReady;
    public Vector4 yellowTint = UIStyle.BoosterPaid;
    public Vector4 greyTint = UIStyle.BuyLocked;

    public BoostButtonStyle Style { get; private set; }

    /// <summary>
    /// The icon's full alpha, read once on the first BtnStyle call. Dimming is worked out from it
    /// and not from the current alpha: 0.8 gives 0.44 however often the card turns grey, where
    /// repeated scaling would go on to 0.242.
    /// </summary>
    private float? _iconAlpha;

    public override void SetBtnState(BoosterButtonState newState)
    {
        _currentState = newState;
        switch (newState)
        {
            case BoosterButtonState.Disabled:
                root?.SetActive(false);
                finger?.SetActive(false);
                break;
            case BoosterButtonState.Free:
                // Leaves the finger as it is, because the manager calls EnableFinger right after
                // this state to show or hide it.
                Show(BoostButtonStyle.Yellow, free: true, gold: false, ads: false, max: false, bubble: true);
                break;
            case BoosterButtonState.Gold:
                Show(BoostButtonStyle.Green, free: false, gold: true, ads: false, max: false, bubble: true);
                finger?.SetActive(false);
                break;
            case BoosterButtonState.Ads:
                // The card can be pressed as soon as it enters this state; a later
                // AdsAvailable(false) greys it through BtnInteractable without changing the state.
                Show(BoostButtonStyle.Yellow, free: false, gold: false, ads: true, max: false, bubble: false);
                finger?.SetActive(false);
                break;
            case BoosterButtonState.Max:
                Show(BoostButtonStyle.NotInteractable, free: false, gold: false, ads: false, max: true, bubble: false);
                finger?.SetActive(false);
                break;
        }
    }

    private void Show(BoostButtonStyle style, bool free, bool gold, bool ads, bool max, bool bubble)
    {
        root?.SetActive(true);
        BtnStyle(style);
        freeState?.SetActive(free);
        goldState?.SetActive(gold);
        adsState?.SetActive(ads);
        maxState?.SetActive(max);
        upgradeBubble?.SetActive(bubble);
    }

    /// <summary>
    /// Yellow fits because BaseBooster.AdsAvailable calls this in the Ads state alone, and Show
    /// gives that state the yellow style too. Calling it in the Gold state would repaint a green
    /// card.
    /// </summary>
    public override void BtnInteractable(bool value) => BtnStyle(value ? BoostButtonStyle.Yellow : BoostButtonStyle.NotInteractable);

    public void BtnStyle(BoostButtonStyle style)
    {
        Style = style;
        var interactable = style != BoostButtonStyle.NotInteractable;
        if (mainIconImage is not null)
        {
            mainIconImage.Sprite = interactable ? interactableMainIcon : notInteractableMainIcon;
            _iconAlpha ??= mainIconImage.Alpha;
            mainIconImage.Alpha = interactable ? _iconAlpha.Value : _iconAlpha.Value * 0.55f;
        }
        // Runs before the early return below, so a card without a back image still becomes
        // clickable or not.
        if (button is not null) button.Interactable = interactable;
        if (backImage is null) return;
        (backImage.Sprite, backImage.Color) = style switch
        {
            BoostButtonStyle.Green => (interactableBackGreen, greenTint),
            BoostButtonStyle.Yellow => (interactableBackYellow, yellowTint),
            _ => (notInteractableBack, greyTint),
        };
    }

    public void SetMainTextForLevel(int level)
    {
        if (mainText is not null) mainText.Text = Common.GameTexts.Format("Level {0}", level);
    }

    public void SetPrice(int price)
    {
        var text = price.ToString(CultureInfo.InvariantCulture);
        if (goldText2 is not null) goldText2.Text = text;
        if (goldText is not null) goldText.Text = text;
    }

    public void EnableFinger(bool value) => finger?.SetActive(value);
}
