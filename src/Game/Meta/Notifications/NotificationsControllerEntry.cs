using Common.ServiceLocator;
using Engine.Core;
using VantorixSDK.Module.Notifications;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Notifications;

/// <summary>The registrar of one topic's notifications; the notifications service runs each at set-up.</summary>
public class NotificationsControllerEntry : Behaviour
{
    public virtual void Initialize(INotificationController notificationController, NotificationsConfig config) { }

    public virtual void DeInitialize() { }

    /// <summary>A notification whose title and text are looked up now, in the current language.</summary>
    public static NotificationData CreateNotificationData(string identifier, NotificationEntryConfig entry, ISpawnTime spawnTime, IChannel channel)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var localization = ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig : null;
        string Text(string term) => localization?.Text(term) ?? term;
        return new NotificationData(identifier, new Message(Text(entry.Title), Text(entry.Text)), spawnTime, channel);
    }
}
