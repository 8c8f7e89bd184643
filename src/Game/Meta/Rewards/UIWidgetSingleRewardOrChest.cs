/*
 * Shows a reward in one of two forms: a chest for two or more items, otherwise the item's own icon
 * and count. SetupView picks the form, switches the other content off and passes a single item's
 * icon and text to Show. The prefix flags choose between a bare number and the text from
 * UIRewardsUtility. ColorContent is separate, and SetupView does not undo its colours.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Rewards;

/// <summary>One item with its count, or a chest for a reward of several items.</summary>
public class UIWidgetSingleRewardOrChest : Behaviour
{
    internal SceneObject? _contentRewardSingle;
    internal Label? _textCount;
    internal Image? _iconCoins;
    internal Image? _iconLives;
    internal Image? _iconSkipits;
    internal Image? _iconBooster;
    internal SceneObject? _contentRewardMultiple;
    internal Image? _iconChest;
    /// <summary>
    /// Starts as a default config and is replaced by a new one when null is set, so SetupView can
    /// use it without a check.
    /// </summary>
    internal UIRewardChestIconConfig _chestIconConfig = new();
    /// <summary>
    /// When set, the count is written as a bare number. The flag for lives is handed to
    /// UIRewardsUtility instead, since that text is made from a duration.
    /// </summary>
    internal bool _isSkipTextPrefixCoins;
    internal bool _isSkipTextPrefixLives;
    internal bool _isSkipTextPrefixSkipits;
    internal bool _isSkipTextPrefixBooster;

    /// <summary>The single reward's content with its pictures and count, and the chest shown for several items.</summary>
    public void SetUp(SceneObject contentRewardSingle, Image iconCoins, Image iconLives, Image iconSkipits, Image iconBooster, Label textCount,
        SceneObject contentRewardMultiple, Image iconChest)
    {
        _contentRewardSingle = contentRewardSingle;
        _iconCoins = iconCoins;
        _iconLives = iconLives;
        _iconSkipits = iconSkipits;
        _iconBooster = iconBooster;
        _textCount = textCount;
        _contentRewardMultiple = contentRewardMultiple;
        _iconChest = iconChest;
    }

    public SceneObject? ContentRewardSingle => _contentRewardSingle;

    /// <summary>The chest pictures by type, for a widget that shows chests.</summary>
    public void SetChestIconConfig(UIRewardChestIconConfig chestIconConfig) => _chestIconConfig = chestIconConfig ?? new();

    public void SetupView(RewardConfig rewardConfig, RewardChestIconType chestIconType)
    {
        ArgumentNullException.ThrowIfNull(rewardConfig);
        // The count and icons of the single form keep their old values here; they are hidden with
        // their content.
        if (rewardConfig.GetItemsInRewardCount() >= 2)
        {
            _contentRewardSingle?.SetActive(false);
            _contentRewardMultiple?.SetActive(true);
            if (_iconChest is not null) _iconChest.Sprite = _chestIconConfig.GetChestIcon(chestIconType);
            return;
        }

        _contentRewardMultiple?.SetActive(false);
        _contentRewardSingle?.SetActive(true);
        // Show only switches an icon on, so the icon of the previous reward must go off first.
        foreach (var icon in new[] { _iconCoins, _iconLives, _iconSkipits, _iconBooster }) icon?.SceneObject.SetActive(false);

        // The first kind found wins, in the order coins, lives, skipits, booster. A reward with
        // none of them leaves all four icons off and the count text unchanged.
        if (rewardConfig.TryGetCoins(out var coins))
            Show(_iconCoins, _isSkipTextPrefixCoins ? Plain(coins) : UIRewardsUtility.GetTextCountCoins(coins));
        else if (rewardConfig.TryGetInfinityLives(out var seconds))
            Show(_iconLives, UIRewardsUtility.GetTextCountLives(seconds, _isSkipTextPrefixLives));
        else if (rewardConfig.TryGetSkipits(out var skipits))
            Show(_iconSkipits, _isSkipTextPrefixSkipits ? Plain(skipits) : UIRewardsUtility.GetTextCountSkipits(skipits));
        else if (rewardConfig.TryGetFirstBooster(out var booster) && booster is not null)
        {
            // Boosters share one image, so its sprite is set for each reward; the other kinds only
            // switch their image on.
            if (_iconBooster is not null) _iconBooster.Sprite = UIRewardsUtility.GetBoosterIcon(booster, false);
            Show(_iconBooster, _isSkipTextPrefixBooster ? Plain(booster.Count) : UIRewardsUtility.GetTextCountBooster(booster));
        }
    }

    /// <summary>Restyles the pictures and the count, as a claimed prize is shown.</summary>
    public void ColorContent(Vector4 iconColor, Vector4 textColor)
    {
        // Hidden pictures are coloured too, so the style holds if SetupView later changes the
        // form.
        foreach (var icon in new[] { _iconCoins, _iconLives, _iconSkipits, _iconBooster, _iconChest })
            if (icon is not null) icon.Color = iconColor;
        if (_textCount is not null) _textCount.Color = textColor;
    }

    private void Show(Image? icon, string text)
    {
        icon?.SceneObject.SetActive(true);
        if (_textCount is not null) _textCount.Text = text;
    }

    /// <summary>
    /// The invariant culture keeps the text the same under every device language.
    /// </summary>
    private static string Plain(int count) => string.Format(CultureInfo.InvariantCulture, "{0}", count);
}
