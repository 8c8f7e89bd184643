/*
 * Pairs an A/B test name with its group as an immutable value.
 */
namespace VantorixSDK.Module.RemoteConfig;

public readonly record struct ABTest(string Name, string Group);
