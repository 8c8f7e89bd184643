/*
 * Bundles start-up timings with the ModuleInfo kept per module type.
 */
namespace VantorixSDK.Core.Initialization;

public sealed record VantorixInitInfo(float TimeSinceStartup, float InitTime, IReadOnlyDictionary<ModuleType, ModuleInfo> ModuleInfos) : IVantorixInitInfo;
