using Platform.Ads;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>What the desktop's full-screen modules share: the unit, retries with a growing delay, and show bookkeeping.</summary>
internal sealed class AppLovinModuleSupport(Func<AppLovinAdvertisingServiceImplementor?> service, Func<IRoutineRunner> runner)
{
    public int RetryAttempt { get; set; }

    public IAdNetwork? Network => service()?.Network;

    public string CountryCode => service()?.CountryCode ?? "";

    /// <summary>Seconds before the next load after a failure: 2, 4, 8 … up to 64.</summary>
    public float NextRetryDelay()
    {
        RetryAttempt++;
        return MathF.Pow(2, Math.Min(6, RetryAttempt));
    }

    public void Later(Action action, float seconds) => runner().Run(action, seconds);
}
