/*
 * Declares no members, so implementing it only marks a type.
 */
namespace VantorixSDK.Module.Analytics;

public interface IAppMetricaAnalytics;
