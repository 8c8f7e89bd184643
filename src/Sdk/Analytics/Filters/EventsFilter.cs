/*
 * Answers from a set built once at construction, so repeated names collapse and later changes to
 * the given list have no effect.
 */
namespace VantorixSDK.Module.Analytics.Filters;

/// <summary>Blocks the events it was given by exact, case-sensitive name.</summary>
public sealed class EventsFilter : IEventFilter
{
    private readonly HashSet<string> _blockedEvents;

    /// <summary>
    /// A null list blocks nothing.
    /// </summary>
    public EventsFilter(IEnumerable<string>? blockedEvents) =>
        _blockedEvents = new HashSet<string>(blockedEvents?.Where(e => e is not null) ?? [], StringComparer.Ordinal);

    public bool CanSendEvent(string eventName) => eventName is null || !_blockedEvents.Contains(eventName);

    public string[] GetBlockedEvents() => [.. _blockedEvents];
}
