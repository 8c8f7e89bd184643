using System.Reflection;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>One field of a registered remote data class and the remote key it is filled from.</summary>
public sealed record RemoteDataField(FieldInfo Field, string Key)
{
    public Type FieldType => Field.FieldType;
}
