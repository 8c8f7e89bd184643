/*
 * Fixes the ad type and availability test for interstitial modules.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

public abstract class InterstitialModuleImplementor : EventAdsImplementor, IInterstitial
{
    public override AdType AdType => AdType.Interstitial;

    public abstract bool IsInterstitialAvailable { get; protected set; }

    protected override bool HasAdAvailable => IsInterstitialAvailable;

    /// <summary>
    /// Only stores the placement, null as empty, for later records; an override that presents the
    /// ad should call it.
    /// </summary>
    public virtual void ShowInterstitial(string placement) => cachedPlacement = placement ?? "";
}
