namespace VantorixSDK.Core.Initialization;

/// <summary>A provider service (analytics provider, ad network) that starts and then reports how it went.</summary>
public interface IInitializable
{
    event Action<IInitializable>? OnServiceInitializationStart;

    event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    int Priority { get; }

    void Initialize(bool isTrackingEnabled);
}
