/*
 * Keeps a UIWidgetAvatar in step with the saved profile. OnCreate looks up the services once,
 * OnEnable draws the current values and subscribes to EventProfileUpdated, and OnDisable
 * unsubscribes.
 */
using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>The player's own avatar and frame, kept up to date while shown.</summary>
public sealed class UIWidgetPlayerAvatar : Behaviour
{
    internal UIWidgetAvatar? _avatar;

    public void SetUp(UIWidgetAvatar avatar) => _avatar = avatar;
    private AvatarsConfig? _cachedAvatarsConfig;
    private PlayerProfileService? _cachedPlayerProfileService;

    /// <summary>
    /// Both services must be registered before this runs, since they are not looked up again;
    /// without them the widget draws nothing.
    /// </summary>
    protected override void OnCreate()
    {
        if (ServiceLocator.IsRegistered<AvatarsService>()) _cachedAvatarsConfig = ServiceLocator.Resolve<AvatarsService>().AvatarsConfig;
        if (ServiceLocator.IsRegistered<PlayerProfileService>()) _cachedPlayerProfileService = ServiceLocator.Resolve<PlayerProfileService>();
    }

    protected override void OnEnable()
    {
        if (_cachedPlayerProfileService is null) return;
        // Drawn at once because updates raised while the widget was disabled did not reach it.
        Show();
        _cachedPlayerProfileService.EventProfileUpdated += Show;
    }

    protected override void OnDisable()
    {
        if (_cachedPlayerProfileService is not null) _cachedPlayerProfileService.EventProfileUpdated -= Show;
    }

    private void Show()
    {
        // All three are needed, as SetUp and the two lookups can each leave one null.
        if (_avatar is null || _cachedAvatarsConfig is null || _cachedPlayerProfileService is null) return;
        _avatar.SetAvatarAndFrame(_cachedAvatarsConfig, _cachedPlayerProfileService.AvatarIndex, _cachedPlayerProfileService.FrameIndex);
    }
}
