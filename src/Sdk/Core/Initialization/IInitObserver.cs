namespace VantorixSDK.Core.Initialization;

/// <summary>Measures SDK start-up per module and publishes one record when it ends.</summary>
public interface IInitObserver
{
    event Action<IVantorixInitInfo>? OnInitDataReady;

    /// <summary>Seconds of real time since start-up began.</summary>
    float CurrentTime { get; }

    void InitStarted();

    void InitCompleted();

    void SetModuleUnitInitTime(ModuleType type, string name, float startTime, bool isUserDependent);

    void SetModuleInitTime(ModuleType type, float startTime);

    void SubscribeToInitializer(IInitializable service, ModuleType type, string name);
}
