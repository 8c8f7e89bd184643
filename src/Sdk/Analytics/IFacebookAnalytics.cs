/*
 * Has no members; it serves only to mark a type.
 */
namespace VantorixSDK.Module.Analytics;

public interface IFacebookAnalytics;
