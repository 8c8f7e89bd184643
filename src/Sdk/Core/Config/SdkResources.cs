using Engine.Content;
using Newtonsoft.Json.Linq;

namespace VantorixSDK.Core.Config;

/// <summary>
/// The SDK's resources: JSON files under <c>content/sdk/</c>, found by name. They are mapped as every
/// content file is (camelCase members, the code's <c>_field</c> spelling read too; an unknown or misspelt
/// member is an error that names the file and the member), onto the type the code asks for; the data
/// never chooses a type.
/// </summary>
public static class SdkResources
{
    public const string Folder = "sdk";

    private static ContentStore? _store;

    /// <summary>The content folder the SDK reads; the default content folder until a host sets one.</summary>
    public static ContentStore Store
    {
        get => _store ??= new ContentStore();
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static string KeyOf(string name) => Folder + "/" + name;

    public static bool Exists(string name) => File.Exists(Store.GetFullPath(KeyOf(name) + ".json"));

    /// <summary>The resource as an object model; null when it does not exist.</summary>
    public static JObject? LoadObject(string name) => Exists(name) ? Store.LoadJson<JObject>(KeyOf(name)) : null;

    /// <summary>The resource mapped onto <typeparamref name="T"/>; null when it does not exist.</summary>
    public static T? Load<T>(string name) where T : class => Exists(name) ? Store.LoadJson<T>(KeyOf(name)) : null;

    /// <summary>Maps one member of a loaded resource onto <typeparamref name="T"/>.</summary>
    public static T ToRecord<T>(JToken token, string resourceName) where T : class, new() =>
        Store.ToRecord<T>(token, KeyOf(resourceName) + ".json") ?? new T();
}
