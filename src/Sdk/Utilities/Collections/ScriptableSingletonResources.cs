using Engine.Content;

namespace VantorixSDK.Module.Utilities;

/// <summary>Where <see cref="ScriptableSingleton{T}"/> looks for its files; tests point it at a folder of their own.</summary>
internal static class ScriptableSingletonResources
{
    public static ContentStore Store { get; set; } = new();
}
