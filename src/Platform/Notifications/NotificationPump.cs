using Engine.Core;

namespace Platform.Notifications;

/// <summary>Gives the desktop notifications their delivery ticks from the frame loop.</summary>
internal sealed class NotificationPump : Behaviour
{
    public DesktopNotifications? Owner { get; set; }

    protected override void OnUpdate() => Owner?.Tick(Time.UnscaledDeltaTime, Runtime.Current?.IsFocused ?? true);
}
