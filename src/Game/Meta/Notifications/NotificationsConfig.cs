using Engine.Mathematics;
using VantorixSDK.Module.Notifications;

namespace VazezeZezureduv.Notifications;

/// <summary>The notifications section of the meta configuration: the lives reminders' channels, texts and lead time.</summary>
public sealed class NotificationsConfig
{
    public ChannelConfig _channelLivesInfinity = new("lives_infinity_id", "lives_infinity_name", "Reminder that lives infinity ends soon", "icon_0");
    public List<NotificationEntryConfig> _livesInfinityNotifications = [new()];
    public float _durationBeforeInfinityEndInMin = 30f;
    public ChannelConfig _channelLivesMaxRefill = new("lives_max_refill_id", "lives_max_refill_name", "Reminder that lives have refilled to max", "icon_0");
    public List<NotificationEntryConfig> _livesMaxRefillNotifications = [new()];

    public float DurationBeforeInfinityEndInMin => _durationBeforeInfinityEndInMin;

    public Channel CreateChannel(ChannelConfig channelConfig) =>
        new(channelConfig.Identifier, channelConfig.ChannelName, channelConfig.ChannelDescription, channelConfig.SmallIcon);

    public Channel CreateLivesInfinityChannel() => CreateChannel(_channelLivesInfinity);

    public Channel CreateLivesMaxRefillChannel() => CreateChannel(_channelLivesMaxRefill);

    /// <summary>One of the texts, picked uniformly; none when the list is empty.</summary>
    public NotificationEntryConfig? GetRandomLivesInfinityNotification() => Pick(_livesInfinityNotifications);

    public NotificationEntryConfig? GetRandomLivesMaxRefillNotification() => Pick(_livesMaxRefillNotifications);

    private static NotificationEntryConfig? Pick(List<NotificationEntryConfig>? list) =>
        list is { Count: > 0 } ? list[RandomSource.Shared.Range(0, list.Count)] : null;

    /// <summary>A notification channel as the designers set it.</summary>
    public sealed class ChannelConfig
    {
        public string Identifier = "";
        public string ChannelName = "";
        public string ChannelDescription = "";
        public string SmallIcon = "";

        public ChannelConfig() { }

        public ChannelConfig(string identifier, string channelName, string channelDescription, string smallIcon)
        {
            Identifier = identifier;
            ChannelName = channelName;
            ChannelDescription = channelDescription;
            SmallIcon = smallIcon;
        }
    }
}
