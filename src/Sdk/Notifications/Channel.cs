/*
 * Carries a notification channel's four texts as read-only properties, storing an empty string for
 * any null argument so readers get no null.
 */
namespace VantorixSDK.Module.Notifications;

public sealed class Channel(string identifier, string channelName, string channelDescription, string smallIcon) : IChannel
{
    public string Identifier { get; } = identifier ?? "";
    public string ChannelName { get; } = channelName ?? "";
    public string ChannelDescription { get; } = channelDescription ?? "";
    public string SmallIcon { get; } = smallIcon ?? "";
}
