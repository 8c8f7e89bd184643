using Engine.Content;
using VantorixSDK.Module.Utilities.Logger;

namespace VantorixSDK.Module.Utilities;

/// <summary>
/// Base of a configuration asset with one shared instance, read from the content file named after
/// the type; without such a file the instance is made with default values (and never written back).
/// </summary>
public abstract class ScriptableSingleton<T> where T : ScriptableSingleton<T>, new()
{
    private static T? cachedInstance;

    public static string FileName => typeof(T).Name;

    public static string ResourcePath => FileName;

    public static T Instance
    {
        get
        {
            if (cachedInstance is not null) return cachedInstance;
            cachedInstance = Load();
            if (cachedInstance is null)
            {
                VXLog.LogWarning("No instance of " + FileName + " found, using default values", DebugColor.Gray);
                cachedInstance = new T();
                cachedInstance.OnCreate();
            }
            return cachedInstance;
        }
    }

    /// <summary>Runs once on an instance made with default values.</summary>
    protected virtual void OnCreate() { }

    private static T? Load()
    {
        var store = ScriptableSingletonResources.Store;
        try
        {
            return File.Exists(store.GetFullPath(ResourcePath + ".json")) ? store.LoadJson<T>(ResourcePath) : null;
        }
        catch (ContentException ex)
        {
            VXLog.LogError(ex.Message, DebugColor.Gray);
            return null;
        }
    }
}
