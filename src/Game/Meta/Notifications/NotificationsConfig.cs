/*
 * Supplies the texts, times and channels that registrars such as DailyNotifications schedule from.
 * The JsonProperty fields hold the settings, the getters expose the numbers read-only, and the
 * channel methods build a new SDK channel at each call. Daily texts are handed out as a shuffled
 * list, lives texts one at a time by random pick.
 */
using Newtonsoft.Json;
using Engine.Mathematics;
using VantorixSDK.Module.Notifications;

namespace VazezeZezureduv.Notifications;

/// <summary>The notifications section of the meta configuration: the channels, texts and times of the daily and lives reminders.</summary>
public sealed class NotificationsConfig
{
    /// <summary>
    /// The attribute is needed because Json.NET leaves non-public fields out by default; a field
    /// absent from the JSON keeps the value set here.
    /// </summary>
    [JsonProperty] internal ChannelConfig _channelDaily = new("daily_return_id", "daily_return_name", "Reminder to return to the game", "icon_0");
    [JsonProperty] internal List<NotificationEntryConfig> _dailyNotifications = [new()];
    [JsonProperty] internal int _dailyStartingFromHours = 18;
    [JsonProperty] internal int _dailyStartingFromMinutes = 40;
    /// <summary>
    /// How many times over the daily texts are laid out: 3 blocks of 5 texts make one-off reminders
    /// for days 1 to 15, and the repeating one starts on day 16.
    /// </summary>
    [JsonProperty] internal int _repeatDailyNotificationsBlockCount = 3;
    [JsonProperty] internal ChannelConfig _channelLivesInfinity = new("lives_infinity_id", "lives_infinity_name", "Reminder that lives infinity ends soon", "icon_0");
    [JsonProperty] internal List<NotificationEntryConfig> _livesInfinityNotifications = [new()];
    [JsonProperty] internal float _durationBeforeInfinityEndInMin = 30f;
    [JsonProperty] internal ChannelConfig _channelLivesMaxRefill = new("lives_max_refill_id", "lives_max_refill_name", "Reminder that lives have refilled to max", "icon_0");
    [JsonProperty] internal List<NotificationEntryConfig> _livesMaxRefillNotifications = [new()];

    public int DailyStartingFromHours => _dailyStartingFromHours;
    public int DailyStartingFromMinutes => _dailyStartingFromMinutes;
    public int RepeatDailyNotificationsBlockCount => _repeatDailyNotificationsBlockCount;
    public float DurationBeforeInfinityEndInMin => _durationBeforeInfinityEndInMin;

    public Channel CreateChannel(ChannelConfig channelConfig) =>
        new(channelConfig.Identifier, channelConfig.ChannelName, channelConfig.ChannelDescription, channelConfig.SmallIcon);

    public Channel CreateDailyChannel() => CreateChannel(_channelDaily);

    public Channel CreateLivesInfinityChannel() => CreateChannel(_channelLivesInfinity);

    public Channel CreateLivesMaxRefillChannel() => CreateChannel(_channelLivesMaxRefill);

    /// <summary>Appends every daily text and shuffles the whole list (Fisher-Yates); a new randomly seeded generator unless one is given.</summary>
    public void FillWithShuffledDailyNotifications(ref List<NotificationEntryConfig> resultList, Random? random = null)
    {
        // Entries already in the list stay and are mixed in, so DailyNotifications clears it
        // before each block.
        ArgumentNullException.ThrowIfNull(resultList);
        if (_dailyNotifications is not null) resultList.AddRange(_dailyNotifications);
        random ??= new Random();
        // Each pass fixes place n - 1 with an entry drawn from the first n. Three texts draw from
        // 3 and then from 2, giving 3 * 2 = 6 equally likely orders; a list of 0 or 1 skips the
        // loop.
        for (var n = resultList.Count; n >= 2; n--)
        {
            // k may equal n - 1 and leave the entry where it is; ruling that out would make some
            // orders impossible.
            var k = random.Next(n);
            (resultList[n - 1], resultList[k]) = (resultList[k], resultList[n - 1]);
        }
    }

    /// <summary>One of the texts, picked uniformly; none when the list is empty.</summary>
    public NotificationEntryConfig? GetRandomLivesInfinityNotification() => Pick(_livesInfinityNotifications);

    public NotificationEntryConfig? GetRandomLivesMaxRefillNotification() => Pick(_livesMaxRefillNotifications);

    /// <summary>
    /// A null or empty list gives null, which callers must check, since CreateNotificationData
    /// throws on a null entry.
    /// </summary>
    private static NotificationEntryConfig? Pick(List<NotificationEntryConfig>? list) =>
        list is { Count: > 0 } ? list[RandomSource.Shared.Range(0, list.Count)] : null;

    /// <summary>A notification channel as the designers set it.</summary>
    public sealed class ChannelConfig
    {
        public string Identifier = "";
        public string ChannelName = "";
        public string ChannelDescription = "";
        public string SmallIcon = "";

        /// <summary>
        /// Lets Json.NET create the object first and then fill its public fields.
        /// </summary>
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
