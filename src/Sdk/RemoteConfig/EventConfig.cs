namespace VantorixSDK.Module.RemoteConfig;

/// <summary>A parsed filter text: the names of the events a provider must not receive.</summary>
public sealed class EventConfig
{
    private HashSet<string>? _blocked;

    public string[] BlockedEvents = [];

    public HashSet<string> BlockedEventsSet => _blocked ??= new HashSet<string>((BlockedEvents ?? []).Where(e => e is not null), StringComparer.Ordinal);
}
