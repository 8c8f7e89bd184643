/*
 * Returns a user id directly, as a string declared non-null.
 */
namespace VantorixSDK.Module.Analytics;

public interface IAppsFlyerAnalytics
{
    string GetUserId();
}
