/*
 * Pairs the events of an ad module with the methods that raise them, so that a service can report
 * through any module and a controller can listen to it without knowing its ad type.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>The uniform events of an ad module; the Invoke members are the only way they leave it.</summary>
public interface IEventAds
{
    event Action<IMediationAdActionParams>? OnImpressionDataReceive;
    event Action<IMediationAdActionParams>? OnAdRequested;
    event Action<IMediationAdActionParams>? OnAdRespond;
    event Action<IMediationAdActionParams>? OnAdTryShow;
    event Action<IMediationAdActionParams>? OnAdOpened;
    event Action<IMediationAdActionParams>? OnAdClosed;
    event Action<IMediationAdActionParams>? OnAdClick;
    event Action<IMediationAdActionParams>? OnAdFullyWatch;
    event Action<IMediationAdActionParams>? OnAdNeeded;

    void Invoke_OnImpressionDataReceive(AbstractMediationAdActionParams actionParams);
    void Invoke_OnAdRequested(AbstractMediationAdActionParams actionParams);
    void Invoke_OnAdRespond(AbstractMediationAdActionParams actionParams);
    void Invoke_OnAdTryShow(AbstractMediationAdActionParams actionParams);
    /// <summary>
    /// Raises OnAdOpened in EventAdsImplementor; the names differ.
    /// </summary>
    void Invoke_OnAdShow(AbstractMediationAdActionParams actionParams);
    /// <summary>
    /// Raises OnAdClosed in EventAdsImplementor, which first sets the result on the record.
    /// </summary>
    void Invoke_OnAdHide(AbstractMediationAdActionParams actionParams);
    void Invoke_OnAdClick(AbstractMediationAdActionParams actionParams);
    void Invoke_OnAdFullyWatch(AbstractMediationAdActionParams actionParams);
    /// <summary>
    /// EventAdsImplementor raises nothing here for a banner.
    /// </summary>
    void Invoke_OnAdNeeded(AbstractMediationAdActionParams actionParams);
}
