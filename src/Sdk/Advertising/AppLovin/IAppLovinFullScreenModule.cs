using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>What a full-screen module of the desktop network gives <see cref="AppLovinFullScreenUnit{TModule}"/>: its records and the few steps in which the kinds differ.</summary>
internal interface IAppLovinFullScreenModule
{
    AppLovinMediationAdActionParams Params(AdActionResultType result, string? placement = null);

    /// <summary>Sets whether the module has an advert to show.</summary>
    void SetAvailable(bool available);

    /// <summary>The network paid the reward of the advert on screen.</summary>
    void OnRewarded(AppLovinMediationAdActionParams p);

    /// <summary>The advert was closed.</summary>
    void OnClosed(AppLovinMediationAdActionParams p);
}
