namespace VantorixSDK.Module.Audio;

/// <summary>Marks a class whose constants are audio keys, so tools can offer them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AudioKeysProviderAttribute : Attribute;
