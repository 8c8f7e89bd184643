/*
 * Decides by name whether an event may go out.
 */
namespace VantorixSDK.Module.Analytics.Filters;

public interface IEventFilter
{
    bool CanSendEvent(string eventName);
    string[] GetBlockedEvents();
}
