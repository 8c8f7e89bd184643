/*
 * Keeps the ad modules of one advertising service and passes on the outcome of its start.
 * Installers fill the list through AddSupportedAdsModule, and AdvertisingController takes from it
 * the first module of its own type, so the order of adding matters.
 */
using VantorixSDK.Core.Initialization;

namespace VantorixSDK.Module.Advertising.Mediation;

public abstract class AbstractAdvertisingService : AbstractInitializable, IAdvertisingService
{
    protected readonly List<IEventAds> _supportedAdsModules = [];

    public virtual bool IsSupportedByCurrentPlatform => true;
    public abstract string ServiceName { get; }
    public abstract string ServiceVersion { get; }
    /// <summary>
    /// A live view of the list: modules added later show up in it.
    /// </summary>
    public IReadOnlyList<IEventAds> SupportedAdsModules => _supportedAdsModules;

    public void AddSupportedAdsModule(IEventAds module)
    {
        ArgumentNullException.ThrowIfNull(module);
        // Adding the same module twice keeps one entry.
        if (!_supportedAdsModules.Contains(module)) _supportedAdsModules.Add(module);
    }

    public virtual void ValidateIntegration() { }

    /// <summary>Reports the start's outcome to whoever waits on it.</summary>
    protected void ReportInitialized(InitializationStatus status) => InvokeOnServiceInitialized(status);
}
