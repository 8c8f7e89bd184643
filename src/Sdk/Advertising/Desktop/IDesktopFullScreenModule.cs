using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.Desktop;

/// <summary>What a full-screen module of the desktop network gives <see cref="DesktopFullScreenUnit{TModule}"/>: its records and the few steps in which the kinds differ.</summary>
internal interface IDesktopFullScreenModule
{
    DesktopMediationAdActionParams Params(AdActionResultType result, string? placement = null);

    /// <summary>Sets whether the module has an advert to show.</summary>
    void SetAvailable(bool available);

    /// <summary>The network paid the reward of the advert on screen.</summary>
    void OnRewarded(DesktopMediationAdActionParams p);

    /// <summary>The advert was closed.</summary>
    void OnClosed(DesktopMediationAdActionParams p);
}
