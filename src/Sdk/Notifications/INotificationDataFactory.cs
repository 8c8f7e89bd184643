/*
 * Makes a reminder for an identifier, with null meaning none was made.
 */
namespace VantorixSDK.Module.Notifications;

public interface INotificationDataFactory
{
    NotificationData? CreateRandomNotificationData(string identifier, ISpawnTime spawnTime, IChannel channel);
}
