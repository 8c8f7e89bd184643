/*
 * Points the shared countdown at LuckySpinService as its source of time, or at null while none is
 * registered.
 */
using Common.ServiceLocator;
using Common.Timer;

namespace VazezeZezureduv.LuckySpin;

/// <summary>The countdown to the next free spin.</summary>
public sealed class UIWidgetLuckySpinExpireTimer : UIWidgetExpireTimer
{
    protected override IExpireTimeProvider? GetExpireTimeProvider() =>
        ServiceLocator.IsRegistered<LuckySpinService>() ? ServiceLocator.Resolve<LuckySpinService>() : null;
}
