namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>A ready service and its module of one ad type.</summary>
public sealed class AdvertisingServiceInfo<T>(IAdvertisingService advertisingService, T controlledElement) where T : class, IEventAds
{
    public IAdvertisingService advertisingService { get; } = advertisingService;
    public T controlledElement { get; } = controlledElement;
}
