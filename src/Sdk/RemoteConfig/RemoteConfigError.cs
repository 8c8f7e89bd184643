/*
 * Carries a failure's kind and text to error event handlers.
 */
namespace VantorixSDK.Module.RemoteConfig;

public readonly record struct RemoteConfigError(RemoteConfigErrorType ErrorType, string Log);
