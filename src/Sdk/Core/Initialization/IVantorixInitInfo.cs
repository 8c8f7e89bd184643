namespace VantorixSDK.Core.Initialization;

/// <summary>What SDK start-up took, as the analytics module reports it.</summary>
public interface IVantorixInitInfo
{
    float TimeSinceStartup { get; }

    float InitTime { get; }

    IReadOnlyDictionary<ModuleType, ModuleInfo> ModuleInfos { get; }
}
