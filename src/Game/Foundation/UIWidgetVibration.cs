using Common.ServiceLocator;
using VazezeZezureduv.Vibrations;

namespace Common;

/// <summary>Plays a vibration place when the vibration service is there; without the meta game it is not.</summary>
internal static class UIWidgetVibration
{
    public static void Play(object caller, string placeId)
    {
        if (caller.IsServiceRegistered<VibrationsService>()) caller.ResolveService<VibrationsService>().Play(placeId);
    }
}
