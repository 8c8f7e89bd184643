/*
 * Turns the state of LivesTimer into scheduled notifications. Initialize builds both reminders
 * once from the current timers, then subscribes to the timer's two events, and each event runs the
 * matching update method. An update withdraws the old reminder first, reads the timer afresh and
 * registers a new one only if its moment is still worth announcing. The stored NotificationData is
 * the handle for the next withdrawal, so it has to stay in step with what the controller holds.
 */
using Common.ServiceLocator;
using Engine.Diagnostics;
using VantorixSDK.Module.Notifications;
using VazezeZezureduv.App;
using VazezeZezureduv.Notifications;

namespace VazezeZezureduv.Lives;

/// <summary>
/// Keeps two reminders in step with the lives timers: one shortly before an infinite-lives period
/// ends, and one when lives are full again (unless a period outlasts the refill). Each is rebuilt on
/// every change of its timer; at most one of each kind is registered at a time.
/// </summary>
public class LivesNotifications : NotificationsControllerEntry
{
    private INotificationController? _cachedNotificationController;
    private NotificationsConfig? _cachedConfig;
    private LivesService? _cachedLivesService;
    private IDateTimeService? _cachedDateTimeService;
    private IChannel? _livesInfinityChannel;
    private NotificationData? _livesInfinityNotification;
    private IChannel? _livesMaxRefillChannel;
    private NotificationData? _livesMaxRefillNotification;

    public NotificationData? LivesInfinityNotification => _livesInfinityNotification;
    public NotificationData? LivesMaxRefillNotification => _livesMaxRefillNotification;

    public override void Initialize(INotificationController notificationController, NotificationsConfig config)
    {
        _cachedNotificationController = notificationController ?? throw new ArgumentNullException(nameof(notificationController));
        _cachedConfig = config ?? throw new ArgumentNullException(nameof(config));
        // Without the service both fields stay null, and DeInitialize then has nothing to detach.
        if (!ServiceLocator.IsRegistered<LivesService>())
        {
            Log.Warning("Lives reminders: there is no lives service; none are registered.", this);
            return;
        }
        _cachedLivesService = ServiceLocator.Resolve<LivesService>();
        _cachedDateTimeService = ServiceLocator.IsRegistered<IDateTimeService>() ? ServiceLocator.Resolve<IDateTimeService>() : new DateTimeServiceLocal();

        // Each channel is created before its first update, because registering a reminder reads
        // the channel without a null check.
        _livesInfinityChannel = config.CreateLivesInfinityChannel();
        UpdateInfinityNotification(true);
        _cachedLivesService.LivesTimer.EventInfinityStateUpdated += UpdateInfinityNotification;

        _livesMaxRefillChannel = config.CreateLivesMaxRefillChannel();
        UpdateMaxRefillNotification();
        _cachedLivesService.LivesTimer.EventRefillToMaxStateUpdated += UpdateMaxRefillNotification;
    }

    public override void DeInitialize()
    {
        if (_cachedLivesService is not { } lives) return;
        lives.LivesTimer.EventInfinityStateUpdated -= UpdateInfinityNotification;
        lives.LivesTimer.EventRefillToMaxStateUpdated -= UpdateMaxRefillNotification;
        // With the service gone, both update methods return at their first line.
        _cachedLivesService = null;
    }

    /// <summary>
    /// The flag is ignored because the timer itself is asked: it empties its list before it reports
    /// an ended period, so the lookup below fails and the old reminder is only withdrawn.
    /// </summary>
    private void UpdateInfinityNotification(bool _)
    {
        if (_cachedLivesService is not { } lives || _cachedNotificationController is not { } controller) return;
        Withdraw(ref _livesInfinityNotification);
        if (!lives.LivesTimer.TryGetInfinityEndTime(out var end)) return;
        // With a lead of 5 minutes, a period ending at 12:30 gives 12:25; if it is already 12:26,
        // no reminder is registered.
        var at = end.AddMinutes(-_cachedConfig!.DurationBeforeInfinityEndInMin);
        if (at <= Now) return;
        _livesInfinityNotification = Register(controller, _livesInfinityChannel!, _cachedConfig.GetRandomLivesInfinityNotification(), at);
    }

    private void UpdateMaxRefillNotification()
    {
        if (_cachedLivesService is not { } lives || _cachedNotificationController is not { } controller) return;
        Withdraw(ref _livesMaxRefillNotification);
        // The span is the rest of the current refill plus a full interval for each further missing
        // life: at 2 of 5 lives, 40 s left and 60 s per life, it is 40 + 2 * 60 = 160 s. It fails
        // when no refill is running.
        if (!lives.LivesTimer.TryGetRefillToMaxTimeSpan(out var span)) return;
        var at = Now + span;
        // Lives are full before the period ends: nothing to remind of.
        if (lives.LivesTimer.TryGetInfinityEndTime(out var end) && at <= end) return;
        _livesMaxRefillNotification = Register(controller, _livesMaxRefillChannel!, _cachedConfig!.GetRandomLivesMaxRefillNotification(), at);
    }

    private void Withdraw(ref NotificationData? notification)
    {
        // Clearing the field through the ref keeps a later update from cancelling the same
        // reminder twice.
        if (notification is null) return;
        _cachedNotificationController?.CompleteAndCancelNotification(notification);
        notification = null;
    }

    // The reminder keeps its moment, not an offset from today: scheduled after midnight it still fires on time.
    private NotificationData? Register(INotificationController controller, IChannel channel, NotificationEntryConfig? entry, DateTime at)
    {
        // A null entry leaves the caller's field null, so the next withdrawal has nothing to
        // cancel.
        if (entry is null) return null;
        var data = CreateNotificationData(channel.Identifier, entry, new AbsoluteSpawnTime(at, Clock), channel);
        controller.RegisterCustomNotification(data);
        return data;
    }

    /// <summary>
    /// The moment of a reminder and its spawn time use this one clock, so both are measured on the
    /// same time base.
    /// </summary>
    private IDateTimeService Clock => _cachedDateTimeService ??= new DateTimeServiceLocal();

    private DateTime Now => Clock.Now;
}
