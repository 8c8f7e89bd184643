/*
 * Shows one kind of prize at a time: each SetupAs method hides the three icons before it shows its
 * own and writes the count, so a slot can be refilled with another kind. None of them switches the
 * slot itself on; UIStoreProduct.FillPrizes does that through Show.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.Boosters;

namespace VazezeZezureduv.Store;

/// <summary>One prize slot of a tile: a booster, coins or skip tickets with a count.</summary>
public sealed class UIStorePrize : Behaviour
{
    internal Image? _iconBooster;
    internal Label? _textCount;
    internal SceneObject? _goIconCoins;
    internal SceneObject? _goIconSkipits;

    public void SetupAsBooster(string? iconSprite, BoosterCountConfig countConfig)
    {
        HideAllIcons();
        if (_iconBooster is not null)
        {
            // The image is switched on even when iconSprite is null, which FillPrizes passes if it
            // finds no booster configuration.
            _iconBooster.Sprite = iconSprite;
            _iconBooster.SceneObject.SetActive(true);
        }
        SetCount("x" + countConfig.Count.ToString(CultureInfo.InvariantCulture));
    }

    public void SetupAsCoins(int count)
    {
        HideAllIcons();
        _goIconCoins?.SetActive(true);
        // Coins show as a bare number, such as 500, while boosters and skip tickets read x3.
        SetCount(count.ToString(CultureInfo.InvariantCulture));
    }

    public void SetupAsSkipits(int count)
    {
        HideAllIcons();
        _goIconSkipits?.SetActive(true);
        SetCount("x" + count.ToString(CultureInfo.InvariantCulture));
    }

    public void HideAllIcons()
    {
        _iconBooster?.SceneObject.SetActive(false);
        _goIconCoins?.SetActive(false);
        _goIconSkipits?.SetActive(false);
    }

    public void Show(bool status) => SceneObject.SetActive(status);

    private void SetCount(string text)
    {
        if (_textCount is not null) _textCount.Text = text;
    }
}
