using System.Collections;
using Engine.Core;
using Platform.Ads;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>
/// What the modules share: the network, the bids of the custom adapters before each load, and the
/// retries after a failed load (2, 4, 8 … up to 64 seconds with one ad unit).
/// </summary>
internal sealed class AppLovinModuleSupport(Func<AppLovinAdvertisingServiceImplementor?> service, Func<IRoutineRunner> runner)
{
    private Routine? _delayedReload;
    private Routine? _loading;

    public int RetryAttempt { get; set; }

    public int AdUnitCount { get; set; } = 1;

    public IAdNetwork? Network => service()?.Network;

    public string CountryCode => service()?.CountryCode ?? "";

    /// <summary>
    /// Runs the request of every custom adapter that <paramref name="requestOf"/> picks, side by side,
    /// waits for all of them, then runs <paramref name="load"/>. A load still running is stopped first.
    /// </summary>
    public void StartLoad(Func<IAppLovinCustomAdapter, IEnumerator?> requestOf, Action load)
    {
        runner().Stop(_loading);
        _loading = runner().Run(LoadRoutine(requestOf, load));
    }

    /// <summary>Counts a failed load and schedules the next one; gives the delay, 0 for at once.</summary>
    public float ScheduleRetry(string kind, Action loadAd)
    {
        runner().Stop(_delayedReload);
        _delayedReload = null;
        RetryAttempt++;
        if (RetryAttempt % AdUnitCount != 0)
        {
            loadAd();
            return 0;
        }
        var factor = Math.Min(6, RetryAttempt / AdUnitCount);
        var delay = MathF.Pow(2, factor);
        Vantorix.Logger.LogInfo(string.Format(kind + " timeout added on {0} retry with {1}, ad units count = {2}, timeout factor = {3} delay = {4}",
            RetryAttempt, RetryAttempt, AdUnitCount, factor, delay));
        _delayedReload = runner().Run(loadAd, delay);
        return delay;
    }

    private IEnumerator LoadRoutine(Func<IAppLovinCustomAdapter, IEnumerator?> requestOf, Action load)
    {
        var adapters = service()?.CustomAdapters ?? [];
        var requests = adapters.Select(requestOf).OfType<IEnumerator>().ToList();
        var running = requests.Select(r => runner().Run(r)).ToList();
        while (running.Any(r => r.IsRunning)) yield return null;
        _loading = null;
        load();
    }
}
