/*
 * Supplies the meta-locations rule and icon to the general level blocker it derives from.
 * IsBlocked asks MetaLocationsService for the verdict and the required level, and OnViewUpdated
 * swaps the button's sprite to match.
 */
using Common.ServiceLocator;
using Engine.UI;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The lock over the main screen's meta-locations button while the level number is below the unlock level.</summary>
public sealed class UIWidgetMetaBlocker : UIWidgetLevelBlocker
{
    internal Image? _iconImage;
    internal string? _normalSprite;
    internal string? _lockedSprite;

    public UIWidgetMetaBlocker() => _localizedBlockerText = "Level {0}";

    protected override bool IsBlocked(out int requiredLevel)
    {
        // Needed because the && below may stop before the service call assigns the out value.
        // Without a registered service the button counts as not blocked.
        requiredLevel = 0;
        return ServiceLocator.IsRegistered<MetaLocationsService>()
            && ServiceLocator.Resolve<MetaLocationsService>().IsMetaLocationsBlockedByCurrentLevelNumber(out requiredLevel);
    }

    protected override void OnViewUpdated(bool blocked)
    {
        if (_iconImage is not null) _iconImage.Sprite = blocked ? _lockedSprite : _normalSprite;
    }
}
