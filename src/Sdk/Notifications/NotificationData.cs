namespace VantorixSDK.Module.Notifications;

/// <summary>
/// One reminder. <see cref="Identifier"/> is also the channel it is posted on and the preference
/// key its platform id is kept under.
/// </summary>
public sealed class NotificationData(string identifier, IMessage message, ISpawnTime spawnTime, IChannel channel)
{
    public readonly IMessage message = message ?? throw new ArgumentNullException(nameof(message));
    public readonly ISpawnTime spawnTime = spawnTime ?? throw new ArgumentNullException(nameof(spawnTime));
    public readonly IChannel channel = channel ?? throw new ArgumentNullException(nameof(channel));

    public string Identifier { get; } = identifier ?? "";
    public string NotificationTitle => message.NotificationTitle;
    public string NotificationText => message.NotificationText;
    public int NotificationHours => spawnTime.Hours;
    public int NotificationMinutes => spawnTime.Minutes;
    public int NotificationSeconds => spawnTime.Seconds;
    public bool IsNotificationCyclic => spawnTime.IsCyclic;
    public bool IsNotificationInTime => spawnTime.IsInTime;
    public IChannel Channel => channel;
}
