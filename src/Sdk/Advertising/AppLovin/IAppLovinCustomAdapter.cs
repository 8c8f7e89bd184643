namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>An adapter the mediation starts with it and asks before loads.</summary>
public interface IAppLovinCustomAdapter
{
    bool IsInitialized { get; }

    void Initialize();
}
