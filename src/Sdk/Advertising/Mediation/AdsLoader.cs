using System.Collections;
using Engine.Core;
using VantorixSDK.Core.Dispatching;
using VantorixSDK.Core.Locator;

namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>
/// Loads a module's ads once the loader gate allows it: auto-loading is on, or every bit of the
/// module's type is among the active loading types.
/// </summary>
public abstract class AdsLoader : IAdsInitializer, IResolvable
{
    private Routine? _loading;
    private IRoutineRunner? _runner;
    private AdvertisingSettings? _advertisingSettings;

    public abstract AdType AdType { get; }

    protected IRoutineRunner Runner => _runner ??= Vantorix.ServiceLocator.Resolve<IRoutineRunner>()
        ?? throw new InvalidOperationException("The SDK has no routine runner.");

    protected AdvertisingSettings AdvertisingSettings => _advertisingSettings ??= Vantorix.ServiceLocator.Resolve<AdvertisingSettings>() ?? new AdvertisingSettings();

    /// <summary>True while a load waits for the gate.</summary>
    public bool IsLoadRequested => _loading is { IsRunning: true };

    public virtual void Initialize()
    {
        InitializeModule();
        LoadAd();
    }

    public virtual void ResolveDependencies()
    {
        _runner = Vantorix.ServiceLocator.Resolve<IRoutineRunner>();
        _advertisingSettings = Vantorix.ServiceLocator.Resolve<AdvertisingSettings>();
    }

    public virtual void InitializeModule() { }

    public virtual void LoadAd()
    {
        if (IsLoadRequested)
        {
            Vantorix.Logger.LogInfo(GetType().Name + " LoadAd already was requested");
            return;
        }
        Vantorix.Logger.LogInfo(GetType().Name + " LoadAd requested");
        // The wait may pass at once, inside Run; its handle then belongs to a finished routine.
        _loading = Runner.Run(WaitForGate());
    }

    public virtual void StartLoadingAd()
    {
        Vantorix.Logger.LogInfo(string.Format("{0} LoadAd {1} loading available => mediation request", GetType().Name, AdType));
        _loading = null;
    }

    public virtual bool IsAdCanBeLoaded()
    {
        var settings = AdvertisingSettings;
        return settings.IsAdAutoLoadingEnabled || (settings.ActiveLoadingAdModules & AdType) == AdType;
    }

    private IEnumerator WaitForGate()
    {
        while (!IsAdCanBeLoaded()) yield return null;
        _loading = null;
        StartLoadingAd();
    }
}
