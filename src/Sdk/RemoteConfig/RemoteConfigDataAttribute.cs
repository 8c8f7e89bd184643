namespace VantorixSDK.Module.RemoteConfig;

/// <summary>On a remote data class: a permanent one is filled once, any other on every status change.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RemoteConfigDataAttribute(bool isPermanent = true) : Attribute
{
    public bool IsPermanent { get; } = isPermanent;
}
