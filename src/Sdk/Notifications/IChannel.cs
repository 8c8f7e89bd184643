/*
 * Describes a notification channel by identifier, name, description and small icon.
 */
namespace VantorixSDK.Module.Notifications;

public interface IChannel
{
    string Identifier { get; }
    string ChannelName { get; }
    string ChannelDescription { get; }
    string SmallIcon { get; }
}
