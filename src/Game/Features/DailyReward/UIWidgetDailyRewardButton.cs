/*
 * Shows or hides the daily reward entry on the main screen and passes a press on to EconomicsApp.
 * Enabling subscribes to the button, to the service's claim event and to the main-screen message;
 * disabling undoes all three, with _isFeatureButtonEnabled keeping the two balanced. Visibility is
 * decided in Handle when the message arrives, so a freshly built button stays hidden until then.
 * Between messages, the claim event can switch the mark off but nothing here switches it on.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using System.Numerics;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.DailyReward;

/// <summary>The daily reward's main-screen button: opens the popup, with a mark while a claim is open and the mark interval has passed.</summary>
public sealed class UIWidgetDailyRewardButton : Behaviour, IUIWidgetMainScreenFeatureButton
{
    /// <summary>
    /// Child of the root that is toggled in the root's place, so the component on the root stays
    /// enabled and can still receive the message that shows the content again.
    /// </summary>
    internal SceneObject? _goContent;
    internal SceneObject? _goNotificationContent;
    internal Button? _buttonOpenPopup;
    private DailyRewardService? _cachedService;
    private bool _isFeatureButtonEnabled;

    public bool IsShown => _goContent?.ActiveSelf ?? false;
    public bool IsMarkShown => _goNotificationContent?.ActiveSelf ?? false;

    protected override void OnEnable() => OnFeatureButtonEnabled();

    protected override void OnDisable() => OnFeatureButtonDisabled();

    public void OnFeatureButtonEnabled()
    {
        // A repeated call must not subscribe twice. When the service is not registered yet the
        // flag stays false, so a later call can still do the whole setup.
        if (_isFeatureButtonEnabled || !ServiceLocator.IsRegistered<DailyRewardService>()) return;
        _isFeatureButtonEnabled = true;
        _cachedService = ServiceLocator.Resolve<DailyRewardService>();
        if (_buttonOpenPopup is not null) _buttonOpenPopup.OnClick += OnClicked;
        _cachedService.EventAllTodayRewardsClaimed += OnAllTodayRewardsClaimed;
        this.RegisterHandler<MessageCompletedActivitiesEnterMainScreen>(Handle);
    }

    public void OnFeatureButtonDisabled()
    {
        if (!_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = false;
        if (_buttonOpenPopup is not null) _buttonOpenPopup.OnClick -= OnClicked;
        // The handler comes off the cached instance it was added to, without resolving the service
        // again.
        if (_cachedService is not null) _cachedService.EventAllTodayRewardsClaimed -= OnAllTodayRewardsClaimed;
        this.UnRegisterHandler<MessageCompletedActivitiesEnterMainScreen>(Handle);
    }

    public void Handle(MessageCompletedActivitiesEnterMainScreen message)
    {
        // Without a resolved service or a loaded save model the content and the mark keep their
        // present state.
        if (_cachedService is not { SaveModel: { } model } service) return;
        var enabled = service.IsFeatureEnabled();
        _goContent?.SetActive(enabled);
        var interval = service.Config.NotificationMarkIntervalLevels;
        var level = ServiceLocator.IsRegistered<ProgressLevelService>() ? ServiceLocator.Resolve<ProgressLevelService>().LevelNumber : 0;
        // An interval of -1 drops the level condition. Otherwise the mark waits for enough levels
        // since it was last seen: with interval 5 and last seen level 10 it shows from level 15.
        // With no progress service the level counts as 0.
        _goNotificationContent?.SetActive(enabled && service.IsCanGetRewards()
            && (interval == -1 || level >= interval + model.Data.NotificationMarkLastSeenLevel.Value));
    }

    private void OnAllTodayRewardsClaimed() => _goNotificationContent?.SetActive(false);

    private void OnClicked()
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().AsyncHandleDailyReward(true).Forget();
    }

    /// <summary>A round button with a calendar page and the attention mark; 170 wide, for a column of feature buttons.</summary>
    public static UIWidgetDailyRewardButton Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var root = Rect(parent, "DailyRewardButton", anchor, position, new(170, 190));
        var widget = root.AddComponent<UIWidgetDailyRewardButton>();
        var content = Rect(root, "Content", new(0.5f), Vector2.Zero, new(170, 190));
        widget._goContent = content;
        var round = Rect(content, "Round", new(0.5f), new(0, 10), new(156, 156));
        Rounded(round, UIStyle.HeaderBar, 78f);
        widget._buttonOpenPopup = UIButtons.On(round);
        var page = Rect(round, "Page", new(0.5f), new(0, -4), new(96, 92));
        Rounded(page, UIStyle.Card, 16f);
        Rounded(Rect(page, "Top", new(0.5f, 1f), new(0, -14), new(96, 28)), UIStyle.Alert, 12f);
        foreach (var x in new[] { -24f, 24f })
            Rounded(Rect(page, "Ring", new(0.5f, 1f), new(x, 2), new(12, 26)), UIStyle.Steel, 6f);
        Text(Rect(page, "Number", new(0.5f), new(0, -14), new(90, 60)), "7", 52f, UIStyle.DarkText);
        Text(Rect(content, "Caption", new(0.5f, 0f), new(0, 14), new(170, 44)), "<b>Daily</b>", 34f, UIStyle.LightText);
        widget._goNotificationContent = DailyRewardParts.Mark(content, new(1f, 1f), new(-24, -24));
        widget._goNotificationContent.SetActive(false);
        // Both parts start hidden, and Handle decides what to show once the service can be asked.
        content.SetActive(false);
        return widget;
    }
}
