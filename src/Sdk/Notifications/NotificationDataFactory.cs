/*
 * Looks up the contents configured for an identifier, builds a reminder from a random one and
 * remembers it under that identifier. NotificationController reads the latest one back through
 * LastMadeFor to complete it before registering a replacement. The daily count, hour and minute
 * are only stored here; the controller turns them into spawn times.
 */
using Engine.Mathematics;

namespace VantorixSDK.Module.Notifications;

/// <summary>Reminder texts per identifier, and the reminders made from them so far (in memory only).</summary>
public sealed class NotificationDataFactory : INotificationDataFactory
{
    public List<IdentifierNotificationData> notificationContents = [];
    public int notificationDailyCount = 7;
    public int notificationHour = 18;
    public int notificationMinute = 55;

    private readonly Dictionary<string, List<NotificationData>> _notificationDataDictionary = new(StringComparer.Ordinal);

    /// <summary>
    /// Assigning null leaves an empty list, so ContentsFor can still loop over it.
    /// </summary>
    public List<IdentifierNotificationData> NotificationContents { get => notificationContents; set => notificationContents = value ?? []; }
    public int NotificationDailyCount { get => notificationDailyCount; set => notificationDailyCount = value; }
    public int NotificationHour { get => notificationHour; set => notificationHour = value; }
    public int NotificationMinute { get => notificationMinute; set => notificationMinute = value; }

    public NotificationData? CreateRandomNotificationData(string identifier, ISpawnTime spawnTime, IChannel channel)
    {
        var contents = ContentsFor(identifier);
        // Rules out an empty list before an index is drawn from it.
        if (contents is null || contents.Count == 0) return null;
        var content = contents[RandomSource.Shared.Range(0, contents.Count)];
        // The reminder carries the channel's identifier while the dictionary uses the requested
        // one. For "gift" on channel "promo", data.Identifier is "promo" and LastMadeFor("gift")
        // finds it.
        var data = new NotificationData(channel.Identifier, new Message(content.Title, content.Text), spawnTime, channel);
        if (!_notificationDataDictionary.TryGetValue(identifier, out var made))
            _notificationDataDictionary[identifier] = made = [];
        made.Add(data);
        return data;
    }

    /// <summary>The contents of the first entry for <paramref name="identifier"/>, or none.</summary>
    internal List<NotificationContent>? ContentsFor(string identifier)
    {
        // Null entries are skipped and case matters, so "Gift" does not match "gift". The list
        // itself is returned, not a copy.
        foreach (var entry in notificationContents)
            if (entry is not null && string.Equals(entry.Identifier, identifier, StringComparison.Ordinal)) return entry.NotificationContents;
        return null;
    }

    /// <summary>
    /// New reminders are appended, so the final element is the latest one made.
    /// </summary>
    internal NotificationData? LastMadeFor(string identifier) =>
        _notificationDataDictionary.TryGetValue(identifier, out var made) && made.Count > 0 ? made[^1] : null;
}
