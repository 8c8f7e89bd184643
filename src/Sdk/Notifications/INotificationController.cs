/*
 * Declares what the game can ask of its reminders: register, complete and cancel them. In
 * NotificationController, Initialize has to create the presenter first; until then registering and
 * cancelling have no effect.
 */
namespace VantorixSDK.Module.Notifications;

public interface INotificationController
{
    Task Initialize(ILogger? logger);
    void RegisterCustomNotification(NotificationData notificationData);
    void RegisterCustomNotification(string identifier, SpawnTime spawnTime);
    void RegisterCustomNotification(string identifier, IChannel channel, SpawnTime spawnTime);
    void RegisterCustomNotification(string identifier, string channelIdentifier, SpawnTime spawnTime);
    void RegisterDailyNotification(IChannel? channel);
    void CancelNotifications();
    void CompleteAndCancelNotification(NotificationData notificationData);
    void CancelScheduledNotification(string identifier);
}
