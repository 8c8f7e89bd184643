namespace VantorixSDK.Core.Config;

/// <summary>A module's own settings asset: the resource named after the type, or defaults when there is none.</summary>
public abstract class SingletonSettingsAsset<T> where T : SingletonSettingsAsset<T>, new()
{
    private static T? _instance;

    public static string FileName => typeof(T).Name;

    public static T Instance => _instance ??= SdkResources.Load<T>(FileName) ?? new T();

    public static bool DoesInstanceExist => _instance is not null || SdkResources.Exists(FileName);

    /// <summary>Forgets the cached asset, so the next read loads it again.</summary>
    public static void ResetInstance() => _instance = null;
}
