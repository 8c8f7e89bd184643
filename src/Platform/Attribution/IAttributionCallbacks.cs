namespace Platform.Attribution;

/// <summary>What the attribution client calls back, always on the main thread.</summary>
public interface IAttributionCallbacks
{
    void OnConversionDataSuccess(string conversionData);
    void OnConversionDataFail(string error);
    void OnOpenStoreLinkGenerated(string link);
    void DidFinishValidateReceipt(string result);
    void DidFinishValidateReceiptWithError(string error);
}
