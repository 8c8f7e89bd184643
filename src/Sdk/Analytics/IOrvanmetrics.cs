namespace VantorixSDK.Module.Analytics;

/// <summary>The publisher's own analytics service, as other modules reach it.</summary>
public interface IOrvanmetrics
{
    void ForceSendEvents();
    void SetAbProperties(string evt, Dictionary<string, string>? properties);
    void RemoveAbProperties();
    void SetAppsFlyerId(string userId);
    void SetFirebaseId(string userId);
}
